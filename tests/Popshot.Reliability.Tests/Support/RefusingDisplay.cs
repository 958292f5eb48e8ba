using System.Globalization;
using System.Net.Sockets;

namespace Popshot.Reliability.Tests.Support;

/// <summary>
/// A local X display that takes every connection and closes it at once, as a server does while it
/// resets: the socket answers, but no window can be opened on it.
/// </summary>
internal sealed class RefusingDisplay : IDisposable
{
    private readonly Socket _listener;
    private readonly Task _accepting;

    private RefusingDisplay(Socket listener, string name)
    {
        _listener = listener;
        Name = name;
        _accepting = Task.Run(Accept);
    }

    public string Name { get; }

    /// <summary>Listens at the abstract socket of the first display number nothing else uses.</summary>
    public static RefusingDisplay Start()
    {
        for (int number = 700; ; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || Path.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            try
            {
                listener.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{number}"));
                listener.Listen(8);
                return new RefusingDisplay(listener, ":" + number.ToString(CultureInfo.InvariantCulture));
            }
            catch (SocketException)
            {
                listener.Dispose();
            }
        }
    }

    private async Task Accept()
    {
        try
        {
            while (true)
                (await _listener.AcceptAsync()).Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        _accepting.Wait();
    }
}
