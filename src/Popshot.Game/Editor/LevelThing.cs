namespace Popshot.Game.Editor;

/// <summary>What a thing of a level is: a ball, a brick, a pushing wall or the special item.</summary>
public enum ThingKind
{
    Ball,
    Brick,
    PushingWall,
    SpecialItem,
}

/// <summary>One thing of the level being made, by its kind and its place in the level's list of that kind.</summary>
public readonly record struct LevelThing(ThingKind Kind, int Index)
{
    public static LevelThing SpecialItem { get; } = new(ThingKind.SpecialItem, 0);
}
