using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Ui;

/// <summary>
/// An on-screen stick dragged with the pointer. Its horizontal value is snapped to -1, 0 or 1: inside
/// the dead zone it reads 0, outside it the side the knob is pushed to.
/// </summary>
public sealed class Joystick : Component
{
    public const float DeadZone = 0.2f;

    /// <summary>How far the knob can travel from the centre, in reference pixels.</summary>
    public float Radius { get; set; } = 60;

    /// <summary>The knob's object, moved with the drag so the player sees it.</summary>
    public GameObject? Knob { get; set; }

    public bool IsDragged { get; internal set; }

    /// <summary>-1, 0 or 1 after snapping.</summary>
    public float Horizontal { get; private set; }

    /// <summary>Sets the stick as a drag to this horizontal offset (-1..1 of the radius) would.</summary>
    public void SetRaw(float x)
    {
        x = Math.Clamp(x, -1f, 1f);
        Horizontal = MathF.Abs(x) < DeadZone ? 0 : MathF.Sign(x);
        if (Knob is not null)
            Knob.LocalPosition = new Vector3(x * Radius, 0, 0);
    }

    internal override void Register(World world) => world.Ui.AddJoystick(this);

    internal override void Unregister(World world) => world.Ui.RemoveJoystick(this);

    internal override void ShownChanged(bool shown)
    {
        if (!shown)
        {
            IsDragged = false;
            SetRaw(0);
        }
    }
}
