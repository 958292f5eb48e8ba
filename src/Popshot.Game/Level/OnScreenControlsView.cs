using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// Shows the level's on-screen stick, hold arrows and shoot button as the player's setting says: by
/// default while they use the mouse or a touch, fading out once they press a key or a pad button and
/// back in when the pointer moves. Faded out, the controls still take a touch where they sit (which
/// brings them back), unless the player set them never to show; the shoot button's keys press it
/// either way.
/// </summary>
public sealed class OnScreenControlsView : Behaviour
{
    private const float FadeSeconds = 0.2f;

    public required UiElement[] Controls { get; init; }

    /// <summary>How far the controls are shown, 0 to 1.</summary>
    public float Shown { get; private set; }

    protected override void OnFirstFrame()
    {
        Shown = Wanted() ? 1 : 0;
        Apply();
    }

    protected override void OnFrame()
    {
        float target = Wanted() ? 1 : 0;
        if (Shown == target)
        {
            Apply();
            return;
        }

        float step = SettingsController.Current.ReducedMotion ? 1 : Time.UnscaledDelta / FadeSeconds;
        Shown = target > Shown ? MathF.Min(target, Shown + step) : MathF.Max(target, Shown - step);
        Apply();
    }

    private bool Wanted() => SettingsController.Current.OnScreenControls switch
    {
        OnScreenControls.Always => true,
        OnScreenControls.Never => false,
        _ => World.Input.LastDevice == InputDevice.Mouse,
    };

    private void Apply()
    {
        bool reachable = SettingsController.Current.OnScreenControls != OnScreenControls.Never;
        foreach (var control in Controls)
        {
            control.Alpha = Shown;
            control.TakesPointerFaded = reachable;
        }
    }
}
