namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// The counts of the long runs: a few minutes in the everyday run, the full counts with
/// POPSHOT_RELIABILITY_HEAVY=1 (1,000 kills, ten minutes of random input).
/// </summary>
internal static class Heavy
{
    public const string Variable = "POPSHOT_RELIABILITY_HEAVY";

    public static bool On => Environment.GetEnvironmentVariable(Variable) is "1" or "true";

    public static int Pick(int everyday, int heavy) => On ? heavy : everyday;
}
