namespace Popshot.Game.Autoplay;

/// <summary>
/// The few things that call for a fresh plan when they change: how many balls are in play, which
/// harpoons are out and whether they still rise, and what the character may do now.
/// </summary>
internal readonly record struct FieldSignals(
    int Balls, int Harpoons, bool FirstHanging, bool SecondHanging, bool CanWalk, bool FirstReady, bool SecondReady, bool HasDouble, bool Sticky, bool Protected);
