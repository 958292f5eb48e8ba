using System.Numerics;

namespace Popshot.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a place in a tree of objects, a shown/hidden flag and its components.
/// A child's position and scale are relative to its parent's; hiding a parent hides its children.
/// A destroyed object counts as absent at once (<see cref="IsAlive"/>) and leaves its world at the end
/// of the frame.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];
    private World? _world;
    private string _tag = "";
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private bool _shownSelf = true;
    private bool _shownInScene = true;

    public GameObject(string name, string tag = "")
    {
        Name = name;
        _tag = tag;
    }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            if (value == _tag)
                return;
            _world?.Retag(this, _tag, value);
            _tag = value;
        }
    }

    public World World => _world ?? throw new InvalidOperationException($"\"{Name}\" is not in a world yet");

    public bool IsInWorld => _world is not null;

    /// <summary>False from the moment the object is destroyed (or its world is gone).</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool SurvivesSceneChange { get; private set; }

    internal int Id { get; private set; }

    /// <summary>Counts the times the object became shown, so contacts can tell a fresh appearance from a lasting one.</summary>
    internal int ShownEpoch { get; private set; }

    /// <summary>Its creation moments have run (or are running).</summary>
    internal bool IsCreated { get; set; }

    /// <summary>The pooled template this tree is a copy of, when it is the root of one.</summary>
    internal Template? Source { get; set; }

    /// <summary>Counts the times a pooled copy's tree was reused, so what was meant for an earlier copy does not reach a later one.</summary>
    internal int Incarnation { get; private set; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The lists themselves, so the engine's loops over them use the list's own enumerator rather than a boxed one.</summary>
    internal List<Component> ComponentList => _components;

    internal List<GameObject> ChildList => _children;

    /// <summary>The object's own flag.</summary>
    public bool IsShownSelf => _shownSelf;

    /// <summary>Shown as seen in the scene: its own flag and every ancestor's are set.</summary>
    public bool IsShown => _shownInScene;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Position in the world (or, for screen controls, in reference pixels).</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Parent.Position + _localPosition * Parent.Scale;
        set
        {
            if (Parent is null)
            {
                _localPosition = value;
                return;
            }

            var parentScale = Parent.Scale;
            _localPosition = (value - Parent.Position) / new Vector3(
                parentScale.X == 0 ? 1 : parentScale.X,
                parentScale.Y == 0 ? 1 : parentScale.Y,
                parentScale.Z == 0 ? 1 : parentScale.Z);
        }
    }

    /// <summary>Scale in the world: the product of the scales up the tree.</summary>
    public Vector3 Scale => Parent is null ? _localScale : Parent.Scale * _localScale;

    public void Move(Vector3 offset) => Position += offset;

    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        if (_world is not null)
            _world.RegisterLate(this, component);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public T Require<T>()
        where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    /// <summary>The first component of that kind on this object or its nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            if (o.Get<T>() is { } found)
                return found;
        }

        return null;
    }

    public void AddChild(GameObject child)
    {
        if (child.Parent is not null)
            throw new InvalidOperationException($"\"{child.Name}\" already has a parent");
        child.Parent = this;
        _children.Add(child);

        // Visibility first, so a new child of a hidden parent is created hidden rather than shown and then hidden.
        child.RefreshShown(_shownInScene);
        if (_world is not null && !child.IsInWorld)
            _world.Adopt(child);
    }

    /// <summary>The first child of that name, searching the whole subtree depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
            if (child.FindChild(name) is { } deeper)
                return deeper;
        }

        return null;
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void SetShown(bool shown)
    {
        if (_shownSelf == shown)
            return;
        _shownSelf = shown;
        RefreshShown(Parent?._shownInScene ?? true);

        // After the whole tree has had its hidden moments.
        if (!shown && Source is not null && Parent is null && IsAlive && _world is not null)
            _world.Spent(this);
    }

    /// <summary>Destroys the object and its children at the end of the frame; absent at once.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        if (_world is null)
        {
            MarkDead();
            return;
        }

        _world.Destroy(this);
    }

    /// <summary>Destroys the object once this much game time has passed.</summary>
    public void Destroy(float delaySeconds) => World.DestroyLater(this, delaySeconds);

    /// <summary>Keeps this object (its whole tree) when the scene changes.</summary>
    public void SurviveSceneChanges()
    {
        var root = this;
        while (root.Parent is not null)
            root = root.Parent;
        root.SurvivesSceneChange = true;
    }

    public override string ToString() => $"{Name} [{_tag}]";

    internal void JoinWorld(World world, int id)
    {
        _world = world;
        Id = id;
    }

    internal void MarkDead()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        foreach (var child in _children)
            child.MarkDead();
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void LeaveWorld() => _world = null;

    /// <summary>Makes a spent object, out of any world, what <paramref name="pristine"/> is: alive, not yet created.</summary>
    internal void Revive(GameObject pristine)
    {
        Name = pristine.Name;
        _tag = pristine._tag;
        _localPosition = pristine._localPosition;
        _localScale = pristine._localScale;
        _shownSelf = pristine._shownSelf;
        _shownInScene = pristine._shownInScene;
        SurvivesSceneChange = pristine.SurvivesSceneChange;
        IsAlive = true;
        IsCreated = false;
        Incarnation++;
    }

    private void RefreshShown(bool parentShown)
    {
        bool now = parentShown && _shownSelf;
        if (now == _shownInScene)
            return;
        _shownInScene = now;
        if (now)
            ShownEpoch++;
        if (_world is not null)
            _world.ShownChanged(this, now);
        foreach (var child in _children)
            child.RefreshShown(now);
    }
}
