using System.Security.Cryptography;
using Popshot.Desktop.Platform;
using Popshot.Engine.Input;

namespace Popshot.Desktop.Replay;

/// <summary>
/// Writes what the game reads from its input, one game frame at a time, to a replay file: it sits
/// between the input (the person's devices, or the built-in player) and the world. A line is written
/// only when the input changes, and each is flushed, so a session that ends badly keeps its input up
/// to the last change. Disposing it writes the last run and how the session ended.
/// </summary>
internal sealed class InputRecorder : IInputSource, IDisposable
{
    private readonly IInputSource _source;
    private readonly StreamWriter _file;
    private readonly string _savePath;
    private InputRun? _run;
    private long _frames;
    private bool _disposed;

    private InputRecorder(IInputSource source, StreamWriter file, string savePath)
    {
        _source = source;
        _file = file;
        _savePath = savePath;
    }

    /// <summary>Starts the file at <paramref name="path"/> with the session's start; <paramref name="savePath"/> is the save it will leave.</summary>
    /// <exception cref="BadValueException">The file cannot be made there: the path is the user's.</exception>
    public static InputRecorder Start(string path, ReplayHeader header, IInputSource source, string savePath)
    {
        StreamWriter file;
        try
        {
            file = new StreamWriter(path, append: false) { AutoFlush = true, NewLine = "\n" };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadValueException($"--record {path} cannot be made: {e.Message}", e);
        }

        file.WriteLine(ReplayFile.HeaderLine(header));
        return new InputRecorder(source, file, savePath);
    }

    public void Poll(InputFrame frame)
    {
        _source.Poll(frame);
        _frames++;
        if (_run is { } run && run.Matches(frame))
        {
            _run = run with { Frames = run.Frames + 1 };
            return;
        }

        if (_run is not null)
            _file.WriteLine(ReplayFile.RunLine(_run));
        _run = InputRun.Of(frame, 1);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (_run is not null)
            _file.WriteLine(ReplayFile.RunLine(_run));
        _file.WriteLine(ReplayFile.EndLine(new ReplayEnd(_frames, HashOf(_savePath))));
        _file.Dispose();
    }

    /// <summary>The SHA-256 of the save file in hexadecimal, or null when there is none.</summary>
    public static string? HashOf(string savePath) =>
        DataFileSnapshot.Read(savePath) is { } bytes ? Convert.ToHexStringLower(SHA256.HashData(bytes)) : null;
}
