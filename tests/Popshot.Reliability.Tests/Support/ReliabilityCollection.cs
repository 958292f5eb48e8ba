namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// The runs of the executable go one at a time: several at once would measure the machine, and the
/// window runs share one display and its pointer.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReliabilityCollection
{
    public const string Name = "Reliability";
}
