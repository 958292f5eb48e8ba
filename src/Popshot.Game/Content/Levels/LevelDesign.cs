namespace Popshot.Game.Content.Levels;

/// <summary>
/// One level as its file describes it; positions are world units (field interior x -8.59..8.59,
/// floor top y -3.8, ceiling underside y 4.7).
/// </summary>
public sealed record LevelDesign(
    string Name,
    float Time,
    int Theme,
    IReadOnlyList<BallDesign> Balls,
    IReadOnlyList<BrickDesign> Bricks,
    IReadOnlyList<PushingWallDesign> PushingWalls,
    SpecialItemDesign? SpecialItem);

/// <summary>A ball placed in the level: its class tag, centre, first direction and speed flags.</summary>
public sealed record BallDesign(
    string Class,
    float X,
    float Y,
    bool MoveLeft,
    bool Heavy = false,
    bool Fast = false,
    bool Ultrafast = false);

public enum BrickKind
{
    Unbreakable,
    Breakable,
}

public enum BrickOrientation
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A brick: centre and size; <see cref="Speed"/> moves it up (positive) or down every frame; a brick with
/// <see cref="FollowsPlayer"/> keeps its x on the character's.
/// </summary>
public sealed record BrickDesign(
    BrickKind Kind,
    BrickOrientation Orientation,
    float X,
    float Y,
    float Width,
    float Height,
    float Speed = 0,
    bool FollowsPlayer = false);

/// <summary>A surface that pushes balls down, e.g. a low ceiling band over part of the field.</summary>
public sealed record PushingWallDesign(float X, float Y, float Width, float Height);

/// <summary>The level's special item, which stays where it is placed until it is taken.</summary>
public sealed record SpecialItemDesign(float X, float Y);
