using System.Runtime.InteropServices;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Ctrl+C in the terminal, or a polite stop from the system (SIGTERM, as at log-out or from a process
/// manager): the frame loop finishes its frame and shuts down cleanly, as when the window is closed.
/// </summary>
internal sealed class StopSignal : IDisposable
{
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
        if (!OperatingSystem.IsWindows())
            signal._registrations.Add(PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal.OnSignal));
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
}
