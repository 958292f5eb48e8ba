namespace Popshot.Game.Tests.Services;

/// <summary>The service controllers keep static instances and providers, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServicesCollection
{
    public const string Name = "Services";
}
