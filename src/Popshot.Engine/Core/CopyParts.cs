namespace Popshot.Engine.Core;

/// <summary>The objects and components of a tree in one fixed walk: each object, its components, then its children.</summary>
internal sealed class CopyParts
{
    public List<GameObject> Objects { get; } = [];

    public List<Component> Components { get; } = [];

    public void Clear()
    {
        Objects.Clear();
        Components.Clear();
    }

    public void Gather(GameObject o)
    {
        Objects.Add(o);
        foreach (var c in o.ComponentList)
            Components.Add(c);
        foreach (var child in o.ChildList)
            Gather(child);
    }
}
