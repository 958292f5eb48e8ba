namespace Popshot.Engine.Graphics;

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
