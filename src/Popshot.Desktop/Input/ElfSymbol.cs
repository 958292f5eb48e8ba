using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Popshot.Desktop.Input;

/// <summary>
/// Finds a function a loaded native library holds but does not export, by its name in the library
/// file's own symbol table: raylib keeps its windowing library's functions to itself.
/// </summary>
internal static partial class ElfSymbol
{
    private const uint SymbolTable = 2;
    private const int SymbolSize = 24;

    /// <summary>The address of <paramref name="name"/> in the library that holds <paramref name="exported"/>, one of its exported functions; zero when it cannot be found.</summary>
    public static nint Find(nint exported, string name)
    {
        if (!OperatingSystem.IsLinux() || dladdr(exported, out var info) == 0 || info.FileName == 0 || info.Base == 0)
            return 0;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null || !File.Exists(path))
            return 0;
        try
        {
            ulong offset = Offset(File.ReadAllBytes(path), Encoding.ASCII.GetBytes(name));
            return offset == 0 ? 0 : info.Base + (nint)offset;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    /// <summary>The symbol's value (its offset from where the library is loaded) in a 64-bit little-endian ELF file; zero when absent.</summary>
    private static ulong Offset(byte[] file, byte[] name)
    {
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
            return 0;
        var span = file.AsSpan();
        long sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = span[(int)(sections + (i * entrySize))..];
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable)
                continue;
            var symbols = Slice(span, section);
            var strings = Slice(span, span[(int)(sections + (BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * entrySize))..]);
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols[at..];
                var text = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                if (text.Length > name.Length && text[name.Length] == 0 && text.StartsWith(name))
                    return BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }

        return 0;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ReadOnlySpan<byte> section) =>
        file.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int dladdr(nint address, out LoadedAt info);
}
