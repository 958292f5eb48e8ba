namespace Popshot.Engine.Core;

/// <summary>
/// A named factory for an object tree with its components and design values. The engine names each
/// copy after the template with "(Clone)" appended.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;
    private readonly Lazy<CopyRestorer> _restorer;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        CloneName = name + "(Clone)";
        _build = build;
        _restorer = new Lazy<CopyRestorer>(() => new CopyRestorer(this), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>
    /// Reuses the object trees of spent copies, so copies made during play allocate nothing. Only for
    /// templates whose copies the rules never show again once they hid them, for that is the contract:
    /// <list type="bullet">
    /// <item>A copy is spent the moment it becomes hidden. It stays in the world, hidden, until another
    /// copy of the template is made; then it is destroyed, gone at the end of that frame like any
    /// destroyed object. A copy destroyed any other way, or by a scene change, is spent too.</item>
    /// <item>Once gone, its tree may be given to a later copy, which is then exactly what a new copy would
    /// be: named afresh; every object's name, tag, place, scale and shown flag and every component's fields
    /// set back to the template's own (references into the tree pointing into the new copy's own); no
    /// timed sequence and no delayed destruction; creation moments run again, then its first frame.</item>
    /// <item>So nothing may keep a reference to a copy once it is spent: the reference may come to name a
    /// new copy. A spent tree whose shape the rules changed (a component or child added or taken away) is
    /// not reused.</item>
    /// <item>The factory must give every copy the same values and share every other object it refers to,
    /// apart from references into the copy's own tree: one that makes a fresh list, dictionary or array for
    /// each copy, or differing values, cannot be pooled, and the first copy says so by throwing.</item>
    /// </list>
    /// </summary>
    public bool Pooled { get; init; }

    /// <summary>The name of every copy, made once.</summary>
    internal string CloneName { get; }

    /// <summary>The template's own values, taken from a copy built for the purpose, for the reuse of spent copies.</summary>
    internal CopyRestorer Restorer => _restorer.Value;

    /// <summary>Builds the tree, not yet in any world: no moment has run.</summary>
    internal GameObject Build()
    {
        var root = _build();
        root.Name = CloneName;
        return root;
    }

    public override string ToString() => Name;
}
