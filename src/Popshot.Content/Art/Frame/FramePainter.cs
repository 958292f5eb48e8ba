using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>
/// Draws one theme's field frame. The floor tile's top edge is the walking surface, the ceiling tile's
/// bottom edge faces the field, and every tile repeats seamlessly along its long side.
/// </summary>
public abstract class FramePainter
{
    /// <summary>Colours of the theme's pushing wall: its metal and its warning stripes.</summary>
    public abstract SKColor PanelMetal { get; }

    public abstract SKColor PanelStripe { get; }

    public abstract void DrawFloor(SKCanvas canvas, float width, float height);

    public abstract void DrawCeiling(SKCanvas canvas, float width, float height);

    public abstract void DrawWall(SKCanvas canvas, float width, float height);
}
