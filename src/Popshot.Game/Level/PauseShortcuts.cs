using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// Escape, P and gamepad Start press the pause control during play and the resume control while
/// paused; losing the window's focus presses the pause control. One key press must do one of the two:
/// as shortcuts of both buttons, the press that shows the pause panel would also press its resume
/// button in the same frame.
/// </summary>
public sealed class PauseShortcuts : Behaviour
{
    public Button PauseButton { get; init; } = null!;

    public Button ResumeButton { get; init; } = null!;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.FocusLost)
        {
            PauseButton.Press();
            return;
        }

        if (!input.WasPressed(InputKey.Escape) && !input.WasPressed(InputKey.P) && !input.WasPressed(InputKey.GamepadStart))
            return;
        if (ResumeButton.CanPress)
            ResumeButton.Press();
        else
            PauseButton.Press();
    }
}
