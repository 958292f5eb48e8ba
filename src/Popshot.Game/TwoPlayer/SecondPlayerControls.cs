using Popshot.Engine.Input;
using Popshot.Game.Settings;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// What player two does this frame, read from their own keys and their pad (the input's second pad,
/// whichever pad that is): player one keeps the input's walking axis, the on-screen controls and the
/// input's first pad.
/// </summary>
public static class SecondPlayerControls
{
    private static ControlBindings Bindings => SettingsController.Current.SecondBindings;

    /// <summary>-1 walking left, 1 walking right, 0 standing (both held, or neither).</summary>
    public static float Horizontal(InputState input)
    {
        float walk = 0;
        if (Held(GameAction.WalkRight, input))
            walk += 1;
        if (Held(GameAction.WalkLeft, input))
            walk -= 1;
        return walk;
    }

    public static bool Shoots(InputState input) => Pressed(GameAction.Shoot, input);

    public static bool Pauses(InputState input) => Pressed(GameAction.Pause, input);

    /// <summary>Whether a key or a button of player two's pad bound to the action went down this frame.</summary>
    public static bool Pressed(GameAction action, InputState input) =>
        Bindings.KeyPressed(action, input) || PadButton(action) is not InputKey.None and var button && input.WasPressed(button);

    private static bool Held(GameAction action, InputState input) =>
        Bindings.KeyHeld(action, input) || PadButton(action) is not InputKey.None and var button && input.IsHeld(button);

    private static InputKey PadButton(GameAction action) => InputKeys.OnSecondPad(Bindings[BindingSlot.Pad(action)]);
}
