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

    /// <summary>Clicks at a point of the reference screen (1280x720), then steps until <paramref name="done"/>.</summary>
    public void ClickAt(Vector2 point, Func<bool> done)
    {
        MoveTo(point, $"the point {point}");
        _devices.Button(down: true);
        Assert.True(StepUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), $"the press at {point} never arrived");
        _devices.Button(down: false);
        Assert.True(StepUntil(() => done() && !session.World.Input.PointerHeld), $"the click at {point} did not do what it should");
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few steps holding the button, and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, Func<bool> done)
    {
        MoveTo(from, $"the point {from}");
        _devices.Button(down: true);
        Assert.True(StepUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), $"the press at {from} never arrived");
        for (int step = 1; step <= 4; step++)
            MoveTo(Vector2.Lerp(from, to, step / 4f), $"the drag towards {to}");
        _devices.Button(down: false);
        Assert.True(StepUntil(() => done() && !session.World.Input.PointerHeld), $"the drag to {to} did not do what it should");
    }

    /// <summary>Holds <paramref name="held"/> while pressing <paramref name="symbol"/>, as Ctrl+Z is pressed, then steps until <paramref name="done"/>.</summary>
    public void Chord(ulong held, ulong symbol, Func<bool> done)
    {
        _devices.Key(held, down: true);
        Assert.True(StepUntil(() => session.World.Input.AnyHeld), $"the key {held:x} never arrived");
        _devices.Key(symbol, down: true);
        StepUntil(() => false, 3);
        _devices.Key(symbol, down: false);
        _devices.Key(held, down: false);
        Assert.True(StepUntil(done), $"the keys {held:x}+{symbol:x} did not do what they should");
    }

    private void MoveTo(Vector2 reference, string what)
    {
        var inWindow = GameWindow.CurrentLetterbox.ToWindow(reference);
        var origin = Raylib.GetWindowPosition();
        _devices.MoveTo((int)(origin.X + inWindow.X), (int)(origin.Y + inWindow.Y));
        Assert.True(StepUntil(() => Vector2.Distance(Raylib.GetMousePosition(), inWindow) < 2), $"the pointer never reached {what}");
    }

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
