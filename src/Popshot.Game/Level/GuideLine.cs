namespace Popshot.Game.Level;

/// <summary>The lines of the controls guide: how to walk, shoot and pause.</summary>
public enum GuideLine
{
    Walk,
    Shoot,
    Pause,
}
