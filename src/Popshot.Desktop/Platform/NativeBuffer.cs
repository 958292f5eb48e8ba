using System.Runtime.InteropServices;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Bytes outside the managed heap for as long as one kept file is packed or unpacked: a picture's packed
/// pixels or the music's samples would otherwise be garbage the collector has to find during start-up.
/// </summary>
internal readonly unsafe struct NativeBuffer(int length) : IDisposable
{
    private readonly byte* _bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, length));

    public Span<byte> Span => new(_bytes, length);

    public void Dispose() => NativeMemory.Free(_bytes);
}
