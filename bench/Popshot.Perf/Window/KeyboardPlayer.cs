using Popshot.Testing.Display;

namespace Popshot.Perf.Window;

/// <summary>
/// A person at the keyboard, as far as a script can be one without seeing the screen: walks left and
/// right in turn and taps the shoot key ten times a second, until stopped.
/// </summary>
internal sealed class KeyboardPlayer : IDisposable
{
    private static readonly TimeSpan Tap = TimeSpan.FromMilliseconds(50);
    private const int TapsPerWalk = 15;

    private readonly CancellationTokenSource _stop = new();
    private readonly Task _playing;

    public KeyboardPlayer(string display) => _playing = Task.Run(() => Play(display, _stop.Token));

    public void Dispose()
    {
        _stop.Cancel();
        _playing.Wait();
        _stop.Dispose();
    }

    private static void Play(string display, CancellationToken stop)
    {
        using var keys = XInput.Open(display);

        // Without a window manager the window under the pointer has the keyboard.
        keys.MoveTo(640, 360);
        bool right = true;
        while (!stop.IsCancellationRequested)
        {
            keys.Key(right ? XKeys.Left : XKeys.Right, false);
            keys.Key(right ? XKeys.Right : XKeys.Left, true);
            for (int i = 0; i < TapsPerWalk && !stop.IsCancellationRequested; i++)
            {
                keys.Key(XKeys.Space, true);
                Thread.Sleep(Tap);
                keys.Key(XKeys.Space, false);
                Thread.Sleep(Tap);
            }

            right = !right;
        }

        keys.Key(XKeys.Left, false);
        keys.Key(XKeys.Right, false);
    }
}
