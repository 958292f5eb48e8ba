namespace Popshot.Engine.Core;

/// <summary>
/// A world's spent copies of pooled templates (the contract is on <see cref="Template.Pooled"/>): first
/// those hidden in the world, waiting for the next copy of their template, then the trees of those that
/// have left the world, ready for reuse.
/// </summary>
internal sealed class CopyPool
{
    private readonly Dictionary<Template, List<GameObject>> _waiting = [];
    private readonly Dictionary<Template, Stack<GameObject>> _reusable = [];
    private readonly CopyParts _parts = new();

    /// <summary>Notes a copy that has just been hidden, and so is spent.</summary>
    public void Hidden(GameObject root)
    {
        var template = root.Source!;
        if (!_waiting.TryGetValue(template, out var waiting))
            _waiting[template] = waiting = [];
        waiting.Add(root);
    }

    /// <summary>
    /// Destroys the spent copies of the template still hidden in the world, so their trees come back for
    /// reuse at the end of the frame; one that has been destroyed since, or shown again, is left alone.
    /// Every copy is made after this, so none of these can have been reused yet.
    /// </summary>
    public void Retire(Template template)
    {
        if (!_waiting.TryGetValue(template, out var waiting))
            return;
        foreach (var copy in waiting)
        {
            if (copy.IsAlive && !copy.IsShownSelf)
                copy.Destroy();
        }

        waiting.Clear();
    }

    /// <summary>A spent copy of the template set back to the template's values, or null when none is left with its shape.</summary>
    public GameObject? Take(Template template)
    {
        var restorer = template.Restorer;
        if (!_reusable.TryGetValue(template, out var shells))
            return null;
        while (shells.TryPop(out var shell))
        {
            bool restored = restorer.Restore(shell, _parts);
            _parts.Clear();
            if (restored)
                return shell;
        }

        return null;
    }

    /// <summary>Keeps a copy that has left its world, unless the rules changed the shape of its tree.</summary>
    public void Return(GameObject root)
    {
        var template = root.Source!;
        bool fits = template.Restorer.Fits(root, _parts);
        _parts.Clear();
        if (!fits)
            return;
        if (!_reusable.TryGetValue(template, out var shells))
            _reusable[template] = shells = new Stack<GameObject>();
        shells.Push(root);
    }
}
