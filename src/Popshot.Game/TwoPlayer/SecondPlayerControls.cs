using Popshot.Engine.Input;
using Popshot.Game.Settings;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// What player two does this frame, read from their own keys: player one keeps the input's walking axis,
/// the on-screen controls and the first pad.
/// </summary>
public static class SecondPlayerControls
{
    private static ControlBindings Bindings => SettingsController.Current.SecondBindings;

    /// <summary>-1 walking left, 1 walking right, 0 standing (both held, or neither).</summary>
    public static float Horizontal(InputState input)
    {
        var bindings = Bindings;
        float walk = 0;
        if (bindings.KeyHeld(GameAction.WalkRight, input))
            walk += 1;
        if (bindings.KeyHeld(GameAction.WalkLeft, input))
            walk -= 1;
        return walk;
    }

    public static bool Shoots(InputState input) => Bindings.KeyPressed(GameAction.Shoot, input);

    public static bool Pauses(InputState input) => Bindings.KeyPressed(GameAction.Pause, input);
}
