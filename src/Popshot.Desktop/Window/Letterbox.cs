using System.Numerics;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Window;

/// <summary>
/// Where the reference screen (1280x720) sits in a window of any size: scaled as large as fits without
/// stretching, centred, with bars on the two sides that are left over. Offsets are whole pixels so the
/// field's edges stay sharp.
/// </summary>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale)
{
    public static Letterbox Fit(float windowWidth, float windowHeight)
    {
        // A minimised window may report a zero size; keep the mapping invertible all the same.
        windowWidth = MathF.Max(windowWidth, 1);
        windowHeight = MathF.Max(windowHeight, 1);
        float scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        return new Letterbox(
            MathF.Round((windowWidth - Camera.ReferenceWidth * scale) / 2),
            MathF.Round((windowHeight - Camera.ReferenceHeight * scale) / 2),
            scale);
    }

    public float Width => Camera.ReferenceWidth * Scale;

    public float Height => Camera.ReferenceHeight * Scale;

    public Vector2 ToReference(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 reference) => new(OffsetX + reference.X * Scale, OffsetY + reference.Y * Scale);
}
