using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Level;

/// <summary>
/// Escape and the keys bound to pausing (P and gamepad Start unless the player chose others) press
/// the pause control during play and the resume control while paused; a window without the focus presses the pause control as soon as the level may pause. One
/// key press must do one of the two: as shortcuts of both buttons, the press that shows the pause panel
/// would also press its resume button in the same frame.
/// </summary>
public sealed class PauseShortcuts : Behaviour
{
    public required GameplayController Level { get; init; }

    public required Button PauseButton { get; init; }

    public required Button ResumeButton { get; init; }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.Focused)
        {
            // The overlay and the countdown refuse a pause: a player who went away then comes back
            // to a level that waits for them, not to one that played on.
            if (Level.CanPause)
                PauseButton.Press();
            return;
        }

        // A press that a panel over the pause panel took (Escape closing the settings) is spent.
        bool escape = input.WasPressed(InputKey.Escape) && !World.Ui.UsedByShortcut(InputKey.Escape);
        if (escape && Level.PlayerRun is { TryingOut: true })
        {
            Level.EndTry();
            return;
        }

        if (!escape && !SettingsController.Current.Bindings.WasPressed(GameAction.Pause, input)
            && !(Party.IsOn(World) && SecondPlayerControls.Pauses(input)))
            return;
        if (ResumeButton.CanPress)
            ResumeButton.Press();
        else
            PauseButton.Press();
    }
}
