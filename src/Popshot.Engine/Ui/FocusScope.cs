namespace Popshot.Engine.Ui;

/// <summary>Marks a panel whose buttons take the keyboard and gamepad focus while it is shown.</summary>
public sealed class FocusScope : Core.Component
{
    /// <summary>When the scope was last shown, as a count that only grows: the largest shown one takes the focus.</summary>
    internal long ShownAt { get; private set; }

    internal override void ShownChanged(bool shown)
    {
        if (shown)
            ShownAt = Owner.World.Ui.NextShownStamp();
    }

    internal override void Register(Core.World world)
    {
        world.Ui.AddScope(this);
        ShownAt = world.Ui.NextShownStamp();
    }

    internal override void Unregister(Core.World world) => world.Ui.RemoveScope(this);
}
