using System.Numerics;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Window;
using Raylib_cs;

namespace Popshot.Desktop.Tests.Support;

/// <summary>Clicks the window's controls with the X server's own pointer, and presses its keys, as a person would, stepping the session meanwhile.</summary>
internal sealed class WindowPointer(DesktopSession session) : IDisposable
{
    private readonly XInput _devices = XInput.Open(TestDisplay.Require().Name);

    /// <summary>Moves onto the middle of the object named <paramref name="control"/>, presses and releases, then steps until <paramref name="done"/>.</summary>
    public void Click(string control, Func<bool> done)
    {
        MoveOnto(control);
        _devices.Button(down: true);
        Assert.True(StepUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), $"the press on {control} never arrived");
        _devices.Button(down: false);
        Assert.True(StepUntil(done), $"the click on {control} did not do what it should");
    }

    /// <summary>Moves onto the control and clicks it as a quick tap does, released before the window draws again, then steps until <paramref name="done"/>.</summary>
    public void Tap(string control, Func<bool> done)
    {
        MoveOnto(control);
        _devices.Button(down: true);
        _devices.Button(down: false);
        Assert.True(StepUntil(done), $"the tap on {control} did not do what it should");
    }

    /// <summary>Presses and releases a key (an X key symbol, see <see cref="XKeys"/>), then steps until <paramref name="done"/>.</summary>
    public void Key(ulong symbol, Func<bool> done)
    {
        _devices.Key(symbol, down: true);
        Assert.True(StepUntil(() => session.World.Input.AnyHeld), $"the key {symbol:x} never arrived");
        _devices.Key(symbol, down: false);
        Assert.True(StepUntil(done), $"the key {symbol:x} did not do what it should");
    }

    /// <summary>Presses and releases a key before the window draws again, as a quick typist does, then steps until <paramref name="done"/>.</summary>
    public void TapKey(ulong symbol, Func<bool> done)
    {
        _devices.Key(symbol, down: true);
        _devices.Key(symbol, down: false);
        Assert.True(StepUntil(done), $"the tap of the key {symbol:x} did not do what it should");
    }

    /// <summary>Puts a key (an X key symbol) down or lets it up, and leaves the stepping to the caller.</summary>
    public void Hold(ulong symbol, bool down) => _devices.Key(symbol, down);

    /// <summary>Moves the pointer onto the middle of the object named <paramref name="control"/>; the window under it has the keyboard.</summary>
    public void MoveOnto(string control)
    {
        var target = session.World.FindByName(control)?.Position ?? throw new InvalidOperationException($"there is no {control}");
        var inWindow = GameWindow.CurrentLetterbox.ToWindow(new Vector2(target.X, target.Y));
        var origin = Raylib.GetWindowPosition();
        _devices.MoveTo((int)(origin.X + inWindow.X), (int)(origin.Y + inWindow.Y));
        Assert.True(StepUntil(() => Vector2.Distance(Raylib.GetMousePosition(), inWindow) < 2), $"the pointer never reached {control}");
    }

    /// <summary>Draws frames until the condition holds, for at most <paramref name="frames"/> game frames.</summary>
    public bool StepUntil(Func<bool> condition, int frames = GameFrames.Limit) => GameFrames.StepUntil(session, condition, frames);

    public void Dispose() => _devices.Dispose();
}
