using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// What drew the picture on the screen now, kept so that a frame that would draw exactly the same (a
/// paused level, a screen at rest) is not drawn again: with no vsync, or with a software renderer, every
/// picture costs whole cores even when nothing moved. The picture is still drawn anew a few times a
/// second whatever, so a window uncovered or moved between monitors never shows a stale picture long.
/// </summary>
internal sealed class ShownFrame
{
    /// <summary>At most this many frames in a row are left undrawn: at 60 a second, four pictures a second at rest.</summary>
    public const int MaxKeptFrames = 14;

    private DrawCommand[] _commands = new DrawCommand[256];
    private char[] _text = new char[4096];
    private int _count;
    private Color32 _background;
    private Letterbox _box;
    private bool _held;
    private int _kept;

    /// <summary>
    /// True when <paramref name="list"/>, laid out in <paramref name="box"/>, would draw what is shown now, and the
    /// shown picture may be kept once more; counts the frame as kept.
    /// </summary>
    public bool Keeps(RenderList list, Letterbox box)
    {
        if (!_held || _kept >= MaxKeptFrames || box != _box || list.Background != _background || list.Count != _count)
            return false;
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (!Same(items[i], _commands[i]))
                return false;
        }

        _kept++;
        return true;
    }

    /// <summary>Takes <paramref name="list"/> as what is shown now (its texts copied, since a label reuses its own).</summary>
    public void Shown(RenderList list, Letterbox box)
    {
        var items = list.Items;
        if (_commands.Length < items.Length)
            _commands = new DrawCommand[items.Length * 2];
        int chars = 0;
        foreach (ref readonly var command in items)
            chars += command.Text.Length;
        if (_text.Length < chars)
            _text = new char[chars * 2];
        int at = 0;
        for (int i = 0; i < items.Length; i++)
        {
            _commands[i] = items[i];
            var text = items[i].Text.Span;
            text.CopyTo(_text.AsSpan(at));
            _commands[i].Text = _text.AsMemory(at, text.Length);
            at += text.Length;
        }

        _count = items.Length;
        _background = list.Background;
        _box = box;
        _held = true;
        _kept = 0;
    }

    /// <summary>Forgets the shown picture: the next frame is drawn whatever it holds.</summary>
    public void Forget() => _held = false;

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Picture, b.Picture) && ReferenceEquals(a.Font, b.Font)
        && a.X == b.X && a.Y == b.Y && a.Width == b.Width && a.Height == b.Height
        && a.OriginX == b.OriginX && a.OriginY == b.OriginY && a.Rotation == b.Rotation
        && a.Tint == b.Tint && a.FlipX == b.FlipX && a.RepeatY == b.RepeatY
        && a.Slices == b.Slices && a.Edges == b.Edges && a.FontSize == b.FontSize && a.Align == b.Align
        && a.Text.Span.SequenceEqual(b.Text.Span);
}
