namespace Popshot.Desktop.Hosting;

/// <summary>Ctrl+C in the terminal: the frame loop finishes its frame and shuts down cleanly.</summary>
internal sealed class StopSignal : IDisposable
{
    private volatile bool _requested;

    private StopSignal()
    {
    }

    public bool Requested => _requested;

    public static StopSignal FromConsole()
    {
        var signal = new StopSignal();
        Console.CancelKeyPress += signal.OnCancel;
        return signal;
    }

    public static StopSignal Never() => new();

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        _requested = true;
    }
}
