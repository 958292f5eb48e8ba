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

    /// <summary>
    /// The addresses of <paramref name="names"/> in the library that holds <paramref name="exported"/>, one
    /// of its exported functions, read in one pass over the library's file; zero for a name not found.
    /// </summary>
    public static nint[] Find(nint exported, params string[] names)
    {
        var found = new nint[names.Length];
        if (!OperatingSystem.IsLinux() || dladdr(exported, out var info) == 0 || info.FileName == 0 || info.Base == 0)
            return found;
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null || !File.Exists(path))
            return found;
        try
        {
            var offsets = Offsets(File.ReadAllBytes(path), [.. names.Select(Encoding.ASCII.GetBytes)]);
            for (int i = 0; i < names.Length; i++)
                found[i] = offsets[i] == 0 ? 0 : info.Base + (nint)offsets[i];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Array.Clear(found);
        }

        return found;
    }

    /// <summary>The symbols' values (offsets from where the library is loaded) in a 64-bit little-endian ELF file; zero for one absent.</summary>
    private static ulong[] Offsets(byte[] file, byte[][] names)
    {
        var offsets = new ulong[names.Length];
        if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[4] != 2 || file[5] != 1)
            return offsets;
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
                for (int n = 0; n < names.Length; n++)
                {
                    var name = names[n];
                    if (offsets[n] == 0 && text.Length > name.Length && text[name.Length] == 0 && text.StartsWith(name))
                        offsets[n] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                }
            }
        }

        return offsets;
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
