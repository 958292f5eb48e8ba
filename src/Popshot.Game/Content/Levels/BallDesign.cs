namespace Popshot.Game.Content.Levels;

/// <summary>A ball placed in the level: its class tag, centre, first direction and speed flags.</summary>
public sealed record BallDesign(
    string Class,
    float X,
    float Y,
    bool MoveLeft,
    bool Heavy = false,
    bool Fast = false,
    bool Ultrafast = false);
