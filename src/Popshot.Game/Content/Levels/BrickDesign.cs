namespace Popshot.Game.Content.Levels;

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
