namespace Popshot.Game.Content.Levels;

/// <summary>
/// One level as its file describes it; positions are world units (field interior x -8.59..8.59,
/// floor top y -3.8, ceiling underside y 4.7). <see cref="Notes"/> is the designer's word on the level,
/// which play never reads.
/// </summary>
public sealed record LevelDesign(
    string Name,
    float Time,
    int Theme,
    IReadOnlyList<BallDesign> Balls,
    IReadOnlyList<BrickDesign> Bricks,
    IReadOnlyList<PushingWallDesign> PushingWalls,
    SpecialItemDesign? SpecialItem,
    string Notes = "");
