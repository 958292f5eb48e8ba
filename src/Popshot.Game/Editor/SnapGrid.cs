namespace Popshot.Game.Editor;

/// <summary>The grid things snap to as they are placed, moved and sized: a quarter of a unit, the field's finest step.</summary>
public static class SnapGrid
{
    public const float Step = 0.25f;

    public static float Snap(float value, bool on) => on ? MathF.Round(value / Step) * Step : MathF.Round(value, 2);
}
