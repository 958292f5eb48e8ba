namespace Popshot.Game.Tests.Menus;

/// <summary>Tests that set the game's class-wide instances run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInstancesCollection
{
    public const string Name = "game instances";
}
