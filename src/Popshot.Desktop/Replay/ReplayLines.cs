namespace Popshot.Desktop.Replay;

/// <summary>
/// A replay file's lines as UTF-8 bytes, one at a time, each refused once it grows past the length
/// its caller allows: a file with no line ends is never held whole.
/// </summary>
internal sealed class ReplayLines(Stream stream, string path)
{
    private const int Chunk = 64 * 1024;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private byte[] _buffer = new byte[Chunk];
    private int _start;
    private int _end;
    private bool _atEnd;

    /// <summary>The number of the line <see cref="Next"/> gave last, from 1.</summary>
    public int Number { get; private set; }

    /// <summary>
    /// The next line without its line end, valid until the next call; null at the end of the file.
    /// Throws <see cref="ReplayFileException"/> when the line is longer than <paramref name="maxBytes"/>.
    /// </summary>
    public ReadOnlyMemory<byte>? Next(int maxBytes)
    {
        int searched = _start;
        while (true)
        {
            int lineEnd = Array.IndexOf(_buffer, (byte)'\n', searched, _end - searched);
            int length = (lineEnd < 0 ? _end : lineEnd) - _start;
            if (length > maxBytes)
                throw new ReplayFileException($"{path}, line {Number + 1}: the line is longer than the {maxBytes} bytes a replay's line may have");
            if (lineEnd >= 0 || (_atEnd && length > 0))
                return Take(length, lineEnd >= 0 ? 1 : 0);
            if (_atEnd)
                return null;
            searched = Fill();
        }
    }

    private ReadOnlyMemory<byte> Take(int length, int lineEndBytes)
    {
        var line = _buffer.AsMemory(_start, length);
        _start += length + lineEndBytes;
        if (++Number == 1 && line.Span.StartsWith(ByteOrderMark))
            line = line[ByteOrderMark.Length..];
        return line;
    }

    /// <summary>Reads more of the file after what is held; returns where the search for a line end goes on.</summary>
    private int Fill()
    {
        int held = _end - _start;
        if (_start > 0)
        {
            Buffer.BlockCopy(_buffer, _start, _buffer, 0, held);
            _start = 0;
            _end = held;
        }

        if (_end == _buffer.Length)
            Array.Resize(ref _buffer, _buffer.Length * 2);
        int read = stream.Read(_buffer, _end, _buffer.Length - _end);
        if (read == 0)
            _atEnd = true;
        _end += read;
        return held;
    }
}
