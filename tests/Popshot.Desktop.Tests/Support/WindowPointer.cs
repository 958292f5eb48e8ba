using System.Numerics;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Window;
using Raylib_cs;

namespace Popshot.Desktop.Tests.Support;

/// <summary>Clicks the window's controls with the X server's own pointer, as a person's mouse would, stepping the session meanwhile.</summary>
internal sealed class WindowPointer(DesktopSession session) : IDisposable
{
    private readonly XInput _mouse = XInput.Open(TestDisplay.Require().Name);

    /// <summary>Moves onto the middle of the object named <paramref name="control"/>, presses and releases, then steps until <paramref name="done"/>.</summary>
    public void Click(string control, Func<bool> done)
    {
        var target = session.World.FindByName(control)?.Position ?? throw new InvalidOperationException($"there is no {control}");
        var inWindow = GameWindow.CurrentLetterbox.ToWindow(new Vector2(target.X, target.Y));
        var origin = Raylib.GetWindowPosition();
        _mouse.MoveTo((int)(origin.X + inWindow.X), (int)(origin.Y + inWindow.Y));
        Assert.True(StepUntil(() => Vector2.Distance(Raylib.GetMousePosition(), inWindow) < 2), $"the pointer never reached {control}");

        _mouse.Button(down: true);
        Assert.True(StepUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), $"the press on {control} never arrived");
        _mouse.Button(down: false);
        Assert.True(StepUntil(done), $"the click on {control} did not do what it should");
    }

    /// <summary>Draws frames until the condition holds, for at most <paramref name="frames"/> game frames.</summary>
    public bool StepUntil(Func<bool> condition, int frames = GameFrames.Limit) => GameFrames.StepUntil(session, condition, frames);

    public void Dispose() => _mouse.Dispose();
}
