namespace Popshot.Testing;

/// <summary>
/// Whether this is a CI run (CI=true), where .ci/run has installed what the tests need: there a missing
/// display or a refused chattr fails the tests instead of skipping them.
/// </summary>
public static class Ci
{
    public static bool Running => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
