namespace Popshot.Engine.Core;

/// <summary>
/// A named factory for an object tree with its components and design values. The engine names each
/// copy after the template with "(Clone)" appended.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds the tree, not yet in any world: no moment has run.</summary>
    internal GameObject Build()
    {
        var root = build();
        root.Name = Name + "(Clone)";
        return root;
    }

    public override string ToString() => Name;
}
