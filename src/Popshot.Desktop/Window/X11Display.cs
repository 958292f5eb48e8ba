using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Popshot.Desktop.Window;

/// <summary>
/// Asks the X server in DISPLAY whether it answers, before anything of the game is started. Only a
/// local display (":0", "unix:1.0") is asked, at its socket: no X library is touched before the
/// window's own, which must be the first to use it. The connection that asked stays open until the
/// window has its own (<see cref="Release"/>): a server that resets once its last client has gone, as
/// Xvfb does unless told not to, would otherwise reset between the two, and the window would wait for it.
/// </summary>
internal static partial class X11Display
{
    private const string SocketFolder = "/tmp/.X11-unix/X";

    private static Socket? _held;

    /// <summary>False when <paramref name="name"/> is a local display nobody listens on; true otherwise.</summary>
    public static bool Answers(string name)
    {
        if (LocalDisplay().Match(name) is not { Success: true } local)
            return true; // a remote display is for the window to reach
        string path = SocketFolder + local.Groups[1].Value;
        foreach (var endPoint in new[] { new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path) })
        {
            var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                socket.Connect(endPoint);
                Interlocked.Exchange(ref _held, socket)?.Dispose();
                return true;
            }
            catch (SocketException)
            {
                // Not at this address; the server may listen at the other one.
                socket.Dispose();
            }
        }

        return false;
    }

    /// <summary>Closes the connection that asked, once the window has opened its own (or will not).</summary>
    public static void Release() => Interlocked.Exchange(ref _held, null)?.Dispose();

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
