using Popshot.Engine.Core;

namespace Popshot.Engine.Graphics;

/// <summary>A component that draws: drawn in <see cref="Layer"/> order, then in the order it was added.</summary>
public abstract class Drawable : Component
{
    private int _layer;
    private DrawableSet? _set;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            _set?.MarkUnsorted();
        }
    }

    internal long Order { get; set; }

    internal abstract void Emit(RenderList list, Camera camera);

    internal override void Register(World world)
    {
        _set = world.Drawables;
        _set.Add(this);
    }

    internal override void Unregister(World world)
    {
        world.Drawables.Remove(this);
        _set = null;
    }
}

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

    public void Remove(Drawable d) => _items.Remove(d);

    public void MarkUnsorted() => _sorted = false;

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
