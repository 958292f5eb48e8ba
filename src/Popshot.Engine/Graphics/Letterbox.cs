using System.Numerics;

namespace Popshot.Engine.Graphics;

/// <summary>
/// How the fixed reference screen fits a window of any size: scaled as large as fits whole, centred,
/// with bars on the two sides that are left over. Window and reference pixels both have y down.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        if (!(scale > 0))
            return new Letterbox(1, Vector2.Zero);
        var offset = new Vector2(
            (windowWidth - Camera.ReferenceWidth * scale) / 2,
            (windowHeight - Camera.ReferenceHeight * scale) / 2);
        return new Letterbox(scale, offset);
    }

    /// <summary>Where a window pixel lands on the reference screen (outside it when over a bar).</summary>
    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;
}
