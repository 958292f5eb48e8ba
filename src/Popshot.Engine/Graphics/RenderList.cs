namespace Popshot.Engine.Graphics;

public enum DrawKind : byte
{
    /// <summary>A picture, or a plain rectangle when there is none.</summary>
    Picture,

    /// <summary>A picture stretched by nine slices, so its corners keep their size.</summary>
    NineSlice,

    Text,
}

public enum TextAlign : byte
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// One thing to draw, in reference pixels. (X, Y) is where the quad's origin point lands; the quad is
/// rotated about it, clockwise in degrees. Text is drawn with its line's left, centre or right at X and
/// its vertical middle at Y.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Picture? Picture;
    public float X;
    public float Y;
    public float Width;
    public float Height;
    public float OriginX;
    public float OriginY;
    public float Rotation;
    public Color32 Tint;
    public bool FlipX;

    /// <summary>How many times the picture repeats down the quad (1 for a plain stretch).</summary>
    public float RepeatY;

    /// <summary>A nine-slice's kept bands in picture pixels.</summary>
    public Insets Slices;

    /// <summary>Where those bands land: their widths on the screen, in reference pixels.</summary>
    public Insets Edges;

    public string? Text;
    public GlyphFont? Font;
    public float FontSize;
    public TextAlign Align;

    /// <summary>True when the picture repeats down the quad rather than stretching over it once.</summary>
    public readonly bool IsTiled => RepeatY > 0 && MathF.Abs(RepeatY - 1) > 1e-3f;
}

/// <summary>What to draw this frame, back to front; reused from frame to frame so drawing allocates nothing.</summary>
public sealed class RenderList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public Color32 Background { get; set; } = Color32.Black;

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        item.RepeatY = 1;
        return ref item;
    }
}

/// <summary>A screen: the desktop window, or a recorder headless.</summary>
public interface IRenderer
{
    void Present(RenderList list);
}
