using System.Numerics;

namespace Popshot.Engine.Graphics;

/// <summary>
/// How the fixed reference screen fits a window of any size: scaled as large as fits whole, centred,
/// with bars on the two sides that are left over. Offsets are whole pixels so the field's edges stay
/// sharp. Window and reference pixels both have y down.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        // A minimised window may report a zero size; keep the mapping invertible all the same.
        windowWidth = MathF.Max(windowWidth, 1);
        windowHeight = MathF.Max(windowHeight, 1);
        float scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        var offset = new Vector2(
            MathF.Round((windowWidth - Camera.ReferenceWidth * scale) / 2),
            MathF.Round((windowHeight - Camera.ReferenceHeight * scale) / 2));
        return new Letterbox(scale, offset);
    }

    /// <summary>Size in window pixels of the reference screen.</summary>
    public float Width => Camera.ReferenceWidth * Scale;

    public float Height => Camera.ReferenceHeight * Scale;

    /// <summary>Where a window pixel lands on the reference screen (outside it when over a bar).</summary>
    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;
}
