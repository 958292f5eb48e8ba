using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Popshot.Engine.Core;

/// <summary>
/// A pooled template's own values: a copy built once and never put into a world, read field by field,
/// so that a spent copy's tree can be set back to exactly what a new copy would be, allocating nothing.
/// Built from two copies, which must agree: see <see cref="Template.Pooled"/>.
/// </summary>
internal sealed class CopyRestorer
{
    private readonly Template _template;
    private readonly GameObject[] _objects;
    private readonly Component[] _components;
    private readonly FieldSlot[][] _fields;

    public CopyRestorer(Template template)
    {
        _template = template;
        var pristine = Flatten(template.Build());
        var second = Flatten(template.Build());
        if (!SameShape(pristine, second))
            throw Unpoolable("its factory builds trees of different shapes");
        _objects = [.. pristine.Objects];
        _components = [.. pristine.Components];
        var objectIndex = Index(pristine.Objects);
        var componentIndex = Index(pristine.Components);
        _fields = new FieldSlot[_components.Length][];
        for (int i = 0; i < _components.Length; i++)
            _fields[i] = Slots(_components[i], second.Components[i], second, objectIndex, componentIndex);
    }

    /// <summary>Whether the spent tree still has the template's shape, gathering its parts into <paramref name="into"/>.</summary>
    public bool Fits(GameObject root, CopyParts into)
    {
        into.Clear();
        into.Gather(root);
        if (into.Objects.Count != _objects.Length || into.Components.Count != _components.Length)
            return false;
        for (int i = 0; i < _objects.Length; i++)
        {
            if (into.Objects[i].ChildList.Count != _objects[i].ChildList.Count
                || into.Objects[i].ComponentList.Count != _objects[i].ComponentList.Count)
                return false;
        }

        for (int i = 0; i < _components.Length; i++)
        {
            if (into.Components[i].GetType() != _components[i].GetType())
                return false;
        }

        return true;
    }

    /// <summary>
    /// Sets a spent tree back to the template's values, ready to join a world as a new copy; false, leaving
    /// it as it is, when it no longer has the template's shape.
    /// </summary>
    public bool Restore(GameObject root, CopyParts parts)
    {
        if (!Fits(root, parts))
            return false;
        for (int i = 0; i < _objects.Length; i++)
            parts.Objects[i].Revive(_objects[i]);
        for (int i = 0; i < _components.Length; i++)
        {
            var target = parts.Components[i];
            foreach (var slot in _fields[i])
                slot.Field.SetValue(target, slot.ObjectPart >= 0 ? parts.Objects[slot.ObjectPart] : slot.ComponentPart >= 0 ? parts.Components[slot.ComponentPart] : slot.Value);
        }

        return true;
    }

    private static CopyParts Flatten(GameObject root)
    {
        var parts = new CopyParts();
        parts.Gather(root);
        return parts;
    }

    private static bool SameShape(CopyParts a, CopyParts b)
    {
        if (a.Objects.Count != b.Objects.Count || a.Components.Count != b.Components.Count)
            return false;
        for (int i = 0; i < a.Components.Count; i++)
        {
            if (a.Components[i].GetType() != b.Components[i].GetType())
                return false;
        }

        return true;
    }

    private static Dictionary<object, int> Index<T>(List<T> parts)
        where T : class
    {
        var index = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < parts.Count; i++)
            index[parts[i]] = i;
        return index;
    }

    /// <summary>
    /// Every instance field of the component, from its own class down to <see cref="Component"/>, with the
    /// value to restore: a part of the tree by its place, or the value itself, boxed once here.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Every class from a component's own down to Component is a component, and Component keeps the fields of all of them.")]
    private FieldSlot[] Slots(Component pristine, Component second, CopyParts secondParts, Dictionary<object, int> objects, Dictionary<object, int> components)
    {
        var slots = new List<FieldSlot>();
        for (var type = pristine.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsDefined(typeof(KeptOnReuseAttribute)))
                    continue;
                object? value = field.GetValue(pristine);
                object? other = field.GetValue(second);
                string where = $"{type.Name}.{field.Name}";
                if (value is not null && objects.TryGetValue(value, out int o))
                {
                    if (!ReferenceEquals(other, secondParts.Objects[o]))
                        throw Unpoolable($"{where} does not point to the same part in every copy");
                    slots.Add(new FieldSlot(field, null, o, -1));
                }
                else if (value is not null && components.TryGetValue(value, out int c))
                {
                    if (!ReferenceEquals(other, secondParts.Components[c]))
                        throw Unpoolable($"{where} does not point to the same part in every copy");
                    slots.Add(new FieldSlot(field, null, -1, c));
                }
                else if (field.FieldType.IsValueType || value is string)
                {
                    if (!Equals(value, other))
                        throw Unpoolable($"{where} differs from copy to copy");
                    slots.Add(new FieldSlot(field, value, -1, -1));
                }
                else
                {
                    if (!ReferenceEquals(value, other))
                        throw Unpoolable($"{where} holds a new object in each copy");
                    slots.Add(new FieldSlot(field, value, -1, -1));
                }
            }
        }

        return [.. slots];
    }

    private InvalidOperationException Unpoolable(string why) => new($"template \"{_template.Name}\" cannot be pooled: {why}");

    /// <summary>A field and what to put back in it: a part of the tree (by its place in the walk), or <see cref="Value"/>.</summary>
    private readonly record struct FieldSlot(FieldInfo Field, object? Value, int ObjectPart, int ComponentPart);
}
