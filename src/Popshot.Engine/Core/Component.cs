using System.Diagnostics.CodeAnalysis;

namespace Popshot.Engine.Core;

/// <summary>A part attached to a scene object: a behaviour, a body, a shape, a picture, a control.</summary>
// A pooled template's copies are set back field by field (CopyRestorer): a natively compiled build keeps
// every component's fields for that.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)]
public abstract class Component
{
    private GameObject? _owner;

    public GameObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public World World => Owner.World;

    internal bool IsAttached => _owner is not null;

    internal void Attach(GameObject owner) => _owner = owner;

    /// <summary>Called once the owner is part of a world, before any creation moment runs.</summary>
    internal virtual void Register(World world)
    {
    }

    /// <summary>Called when the owner leaves its world for good.</summary>
    internal virtual void Unregister(World world)
    {
    }

    /// <summary>Called when the owner becomes shown or hidden as seen from the scene.</summary>
    internal virtual void ShownChanged(bool shown)
    {
    }
}
