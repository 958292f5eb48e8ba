using System.Net.Sockets;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests;

/// <summary>The check that a display answers, against a listener standing in for an X server at a display number of its own.</summary>
public sealed class X11DisplayTests : IDisposable
{
    private readonly int _number = 40000 + Random.Shared.Next(20000);
    private readonly Socket _server = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    public X11DisplayTests()
    {
        // Where an X server listens besides its socket file: the abstract name, which leaves no file behind.
        _server.Bind(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{_number}"));
        _server.Listen(1);
    }

    [Fact]
    public void The_connection_that_asked_stays_open_until_the_window_has_its_own()
    {
        Assert.True(X11Display.Answers($":{_number}"));
        using var asked = _server.Accept();

        // A server that resets once its last client has gone would reset here, before the window connects.
        Assert.False(Left(asked), "the asking connection closed before the window opened its own");
        X11Display.Release();
        Assert.True(Left(asked));
    }

    [Fact]
    public void A_local_display_nobody_listens_on_does_not_answer()
    {
        Assert.False(X11Display.Answers($":{_number + 1}"));
        Assert.True(X11Display.Answers("remote.example:0"));
    }

    public void Dispose()
    {
        X11Display.Release();
        _server.Dispose();
    }

    /// <summary>True when the client has closed its end: readable with nothing to read. A local socket's close is seen at once.</summary>
    private static bool Left(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
}
