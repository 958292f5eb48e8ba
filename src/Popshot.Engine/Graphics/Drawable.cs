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

    internal override void Unregister(World world) => _set = null;
}
