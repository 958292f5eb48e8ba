namespace Popshot.Engine.Graphics;

/// <summary>
/// One thing to draw, in reference pixels. (X, Y) is where the quad's origin point lands; the quad is
/// rotated about it, clockwise in degrees. Text is drawn with its line's left, centre or right at X and
/// its vertical middle at Y.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind { get; set; }
    public Picture? Picture { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    public float OriginX { get; set; }
    public float OriginY { get; set; }
    public float Rotation { get; set; }
    public Color32 Tint { get; set; }
    public bool FlipX { get; set; }

    /// <summary>How many times the picture repeats down the quad (1 for a plain stretch).</summary>
    public float RepeatY { get; set; }

    /// <summary>A nine-slice's kept bands in picture pixels.</summary>
    public Insets Slices { get; set; }

    /// <summary>Where those bands land: their widths on the screen, in reference pixels.</summary>
    public Insets Edges { get; set; }

    /// <summary>The line of text: a string's characters, or a label's own, which stay as they are until the frame is drawn.</summary>
    public ReadOnlyMemory<char> Text { get; set; }
    public GlyphFont? Font { get; set; }
    public float FontSize { get; set; }
    public TextAlign Align { get; set; }

    /// <summary>True when the picture repeats down the quad rather than stretching over it once.</summary>
    public readonly bool IsTiled => RepeatY > 0 && MathF.Abs(RepeatY - 1) > 1e-3f;
}
