using Popshot.Content;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Game.Field;

namespace Popshot.Perf.Headless;

/// <summary>
/// The scripted player of the measured runs: walks from wall to wall and back, taps the shoot key every
/// other frame (a press only fires when a slot is free), and cannot be hit, so the whole ball tree of a
/// level is split and popped rather than the run ending at the first touch. It allocates nothing.
/// </summary>
internal sealed class WalkAndShoot(HeadlessHost host)
{
    private const float TurnMargin = 1.5f;
    private bool _goingRight = true;
    private long _frame;

    public void BeforeFrame()
    {
        _frame++;
        var input = host.Input;
        if ((_frame & 1) == 0)
            input.Hold(InputKey.Space);
        else
            input.Release(InputKey.Space);

        if (PlayerScript.instance is not { } player || !player.Owner.IsAlive)
            return;
        player.isInvincible = true;
        float x = player.Owner.Position.X;
        if (_goingRight && x >= FieldGeometry.InnerRight - TurnMargin)
            _goingRight = false;
        else if (!_goingRight && x <= FieldGeometry.InnerLeft + TurnMargin)
            _goingRight = true;
        input.Release(_goingRight ? InputKey.A : InputKey.D);
        input.Hold(_goingRight ? InputKey.D : InputKey.A);
    }
}
