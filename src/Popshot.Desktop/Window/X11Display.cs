using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Popshot.Desktop.Window;

/// <summary>
/// Asks the X server in DISPLAY whether it answers, before anything of the game is started. Only a
/// local display (":0", "unix:1.0") is asked, at its socket: no X library is touched before the
/// window's own, which must be the first to use it.
/// </summary>
internal static partial class X11Display
{
    private const string SocketFolder = "/tmp/.X11-unix/X";

    /// <summary>False when <paramref name="name"/> is a local display nobody listens on; true otherwise.</summary>
    public static bool Answers(string name)
    {
        if (LocalDisplay().Match(name) is not { Success: true } local)
            return true; // a remote display is for the window to reach
        string path = SocketFolder + local.Groups[1].Value;
        foreach (var endPoint in new[] { new UnixDomainSocketEndPoint(path), new UnixDomainSocketEndPoint("\0" + path) })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(endPoint);
                return true;
            }
            catch (SocketException)
            {
                // Not at this address; the server may listen at the other one.
            }
        }

        return false;
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
