using Popshot.Engine.Core;

namespace Popshot.Engine.Graphics;

/// <summary>Every drawable of the world, kept sorted, so a frame only walks the list.</summary>
internal sealed class DrawableSet
{
    private readonly List<Drawable> _items = [];
    private long _next;
    private bool _sorted = true;

    public void Add(Drawable d)
    {
        d.Order = _next++;
        _items.Add(d);
        _sorted = false;
    }

    public void MarkUnsorted() => _sorted = false;

    /// <summary>Drops the drawables of objects that have left the world, all in one pass.</summary>
    public void Compact() => _items.RemoveAll(static d => !d.Owner.IsInWorld);

    public void Collect(World world, RenderList list)
    {
        if (!_sorted)
        {
            _items.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order.CompareTo(b.Order));
            _sorted = true;
        }

        foreach (var d in _items)
        {
            var owner = d.Owner;
            if (owner.IsAlive && owner.IsShown)
                d.Emit(list, world.Camera);
        }
    }
}
