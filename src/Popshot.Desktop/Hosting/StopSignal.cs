using System.Runtime.InteropServices;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Ctrl+C in the terminal, a polite stop from the system (SIGTERM, as at log-out or from a process
/// manager), or the terminal that started the game closing (SIGHUP): the frame loop finishes its frame
/// and shuts down cleanly, as when the window is closed. SIGUSR1, SIGUSR2 and SIGALRM, which would end
/// the process where it stands, are ignored: the game uses none of them, so one that arrives is stray
/// (a script's or a tool's meant for another process) and must not cost a player their session.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    // Linux's numbers for the signals .NET does not name.
    private const PosixSignal SigUsr1 = (PosixSignal)10;
    private const PosixSignal SigUsr2 = (PosixSignal)12;
    private const PosixSignal SigAlrm = (PosixSignal)14;

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _requested;

    private StopSignal()
    {
    }

    public bool Requested => _requested;

    public static StopSignal FromConsole()
    {
        var signal = new StopSignal();
        Console.CancelKeyPress += signal.OnCancel;
        if (OperatingSystem.IsWindows())
            return signal;
        signal._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal.OnSignal));
        signal._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal.OnSignal));
        if (OperatingSystem.IsLinux())
        {
            foreach (var stray in new[] { SigUsr1, SigUsr2, SigAlrm })
                signal._registrations.Add(PosixSignalRegistration.Create(stray, Ignore));
        }

        return signal;
    }

    /// <summary>A signal that only <see cref="Request"/> sets.</summary>
    public static StopSignal Manual() => new();

    /// <summary>Asks the frame loop to stop, as Ctrl+C or SIGTERM does.</summary>
    public void Request() => _requested = true;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Request();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        Request();
    }

    private static void Ignore(PosixSignalContext context) => context.Cancel = true;
}
