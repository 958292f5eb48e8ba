using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Microsoft.Win32.SafeHandles;
using Popshot.Engine.Platform;
using ZstdSharp;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Things the game made at one start and keeps for the next, one file each, in a folder named for the
/// build that made them: a new build never reads another's files, and older builds' folders are
/// removed. Each file holds four numbers that describe it, the name of what it holds (so two names
/// whose hashes meet are told apart), its contents packed with zstd (a full-screen picture takes a
/// fifteenth of its room and unpacks in under two milliseconds) and a hash of the numbers and the
/// packed contents, checked before anything is unpacked; a file that does not
/// read back whole and true is reported damaged and left to be made again, and anything but a file in
/// its place (a directory, a named pipe) is removed so that it can be. Files are written whole or not at all; a
/// folder that cannot be written turns storing off and says so once. The same files, made when the
/// game was built, ship beside it: those are only read.
/// </summary>
internal sealed class KeptFiles
{
    private const uint Magic = 0x4B535050; // "PPSK"
    // 2: the hash covers the header's numbers too, not only the contents. 3: the contents are packed,
    // and the header gives their unpacked length.
    private const int Version = 3;
    private const int HashedHeaderSize = 32;
    private const int HeaderSize = 40;

    // What ships is packed once, when the game is built, as tightly as zstd goes: seconds of the build
    // for a third off the download. What a run keeps is packed quickly, as it may be on the main thread
    // right after painting. Unpacking is as quick either way.
    private const int TightPacking = 19;
    private const int QuickPacking = 3;

    private readonly string _folder;
    private readonly string _what;
    private readonly string _damagedThen;
    private readonly bool _shipped;
    private readonly int _packing;
    private readonly Log _log;
    private int _storesOff;

    private KeptFiles(string folder, string what, Log log, bool shipped = false, bool packTightly = false, Task? cleaning = null)
    {
        _packing = packTightly ? TightPacking : QuickPacking;
        CleanedUp = cleaning ?? Task.CompletedTask;
        _folder = folder;
        _what = shipped ? $"shipped {what}s" : $"kept {what}s";
        _log = log;
        _damagedThen = shipped ? "it is not used" : "making it again";
        _shipped = shipped;
        _storesOff = shipped ? 1 : 0;
    }

    /// <summary>
    /// The files of this build under <paramref name="root"/>, <paramref name="what"/> naming them in the
    /// log ("picture"); null when the folder cannot be made. <paramref name="packTightly"/> for a set made
    /// once to be shipped, which may take its time.
    /// </summary>
    public static KeptFiles? Open(string root, string build, string what, Log log, bool packTightly = false)
    {
        string folder = Path.Combine(root, build);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"kept {what}s: {folder} cannot be made ({e.Message}); they are made at every start");
            return null;
        }

        return new KeptFiles(folder, what, log, packTightly: packTightly, cleaning: Task.Run(() => RemoveOtherBuilds(root, build, what, log)));
    }

    /// <summary>
    /// The files this build shipped with under <paramref name="root"/>, to be read and never written;
    /// null when there are none for this build (a build made without them, or another build's).
    /// </summary>
    public static KeptFiles? OpenShipped(string root, string build, string what, Log log)
    {
        string folder = Path.Combine(root, build);
        return Directory.Exists(folder) ? new KeptFiles(folder, what, log, shipped: true) : null;
    }

    /// <summary>Done once the older builds' folders, and the half-written files of runs that were killed, are removed (or could not be).</summary>
    public Task CleanedUp { get; }

    /// <summary>A name for a build made of these parts (assembly versions), safe as a folder name.</summary>
    public static string BuildName(IEnumerable<Guid> parts)
    {
        var hash = new XxHash3();
        foreach (var part in parts)
            hash.Append(part.ToByteArray());
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>The file kept for <paramref name="name"/>, or null when there is none or it cannot be read (logged).</summary>
    public KeptFile? OpenRead(string name)
    {
        string path = PathOf(name);
        SafeFileHandle? handle = null;
        try
        {
            if (SetAsideNonFile(name, path))
                return null;

            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var file = KeptFile.Read(handle, name, this);
            if (file is null)
                handle.Dispose();
            return file;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            handle?.Dispose();
            _log.Warning($"{_what}: {path} cannot be read ({e.Message}); making \"{name}\" again");
            return null;
        }
    }

    /// <summary>
    /// True when a file is kept for <paramref name="name"/>, whether or not it will read back true;
    /// anything else in its place is dealt with as when reading it, so that the thing can be kept anew.
    /// </summary>
    public bool Contains(string name)
    {
        string path = PathOf(name);
        return !SetAsideNonFile(name, path) && File.Exists(path);
    }

    /// <summary>
    /// True, logged, when something other than a file (a directory, a named pipe) stands where the
    /// file of <paramref name="name"/> belongs: removed from the data folder so that the file can be
    /// written again, and left alone in what the game shipped with, which is only read.
    /// </summary>
    private bool SetAsideNonFile(string name, string path)
    {
        if (RegularFile.KindOf(path) is not { } kind)
            return false;
        _log.Warning($"{_what}: the file of \"{name}\" ({path}) is damaged: it is {kind}; {(_shipped ? "it is not used" : "removing it and making it again")}");
        if (!_shipped)
            RemoveNonFile(path);
        return true;
    }

    /// <summary>Keeps <paramref name="contents"/> under <paramref name="name"/>, described by four numbers.</summary>
    public void Store(string name, ReadOnlySpan<int> numbers, ReadOnlySpan<byte> contents)
    {
        if (Volatile.Read(ref _storesOff) != 0)
            return;
        string path = PathOf(name);
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        using var packed = new NativeBuffer(Compressor.GetCompressBound(contents.Length));
        try
        {
            int packedLength;
            using (var packer = new Compressor(_packing))
                packedLength = packer.Wrap(contents, packed.Span);
            var packedContents = packed.Span[..packedLength];
            var nameBytes = Encoding.UTF8.GetBytes(name);
            Span<byte> header = stackalloc byte[HeaderSize];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], Version);
            for (int i = 0; i < KeptFile.Numbers; i++)
                BinaryPrimitives.WriteInt32LittleEndian(header[(8 + 4 * i)..], numbers[i]);
            BinaryPrimitives.WriteInt32LittleEndian(header[24..], nameBytes.Length);
            BinaryPrimitives.WriteInt32LittleEndian(header[28..], contents.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header[HashedHeaderSize..], Hash(header[..HashedHeaderSize], packedContents));
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.None, HeaderSize + nameBytes.Length + packedContents.Length))
            {
                RandomAccess.Write(file, header, 0);
                RandomAccess.Write(file, nameBytes, HeaderSize);
                RandomAccess.Write(file, packedContents, HeaderSize + nameBytes.Length);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _storesOff, 1) == 0)
                _log.Warning($"{_what}: {_folder} cannot be written ({e.Message}); they are made at every start");
        }
    }

    /// <summary>Reports a file that is not what it should be; the caller makes the thing again.</summary>
    public void Damaged(string name) => _log.Warning($"{_what}: the file of \"{name}\" ({PathOf(name)}) is damaged; {_damagedThen}");

    // Named by a hash of the name, which may hold any character.
    private string PathOf(string name) => Path.Combine(_folder, $"{XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(name)):x16}.kept");

    private static void RemoveOtherBuilds(string root, string build, string what, Log log)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root))
            {
                if (Path.GetFileName(folder) != build)
                    Directory.Delete(folder, recursive: true);
            }

            // Half-written files of a run that was killed; this run's own are newer than its start.
            foreach (var leftover in Directory.EnumerateFiles(Path.Combine(root, build), "*.tmp"))
            {
                if (File.GetLastWriteTimeUtc(leftover) < ProcessAge.StartedUtc)
                    TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"kept {what}s: older builds under {root} could not be removed ({e.Message})");
        }
    }

    private static ulong Hash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> contents)
    {
        var hash = new XxHash3();
        hash.Append(header);
        hash.Append(contents);
        return hash.GetCurrentHashAsUInt64();
    }

    private static void RemoveNonFile(string path)
    {
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
                Directory.Delete(path, recursive: true);
            else
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Storing over it fails too, and turns storing off with its own line.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>One kept file, its header read and checked; its contents are read, checked against their hash and unpacked on demand.</summary>
    internal sealed class KeptFile : IDisposable
    {
        public const int Numbers = 4;

        private readonly SafeFileHandle _handle;
        private readonly KeptFiles _owner;
        private readonly string _name;
        private readonly long _contentsAt;
        private readonly ulong _hash;
        private readonly byte[] _hashedHeader;
        private readonly int[] _numbers;
        private readonly int _packedLength;

        private KeptFile(SafeFileHandle handle, KeptFiles owner, string name, int[] numbers, byte[] hashedHeader, long contentsAt, int packedLength, int length, ulong hash)
        {
            _hashedHeader = hashedHeader;
            _handle = handle;
            _owner = owner;
            _name = name;
            _numbers = numbers;
            _contentsAt = contentsAt;
            _packedLength = packedLength;
            Length = length;
            _hash = hash;
        }

        /// <summary>Bytes of contents, unpacked.</summary>
        public long Length { get; }

        public int Number(int index) => _numbers[index];

        /// <summary>Reads the contents into <paramref name="into"/>, which must be exactly their unpacked length; false (logged) when they do not match their hash or do not unpack whole.</summary>
        public bool ReadContents(Span<byte> into)
        {
            using var packed = new NativeBuffer(_packedLength);
            try
            {
                if (into.Length == Length
                    && RandomAccess.Read(_handle, packed.Span, _contentsAt) == _packedLength
                    && Hash(_hashedHeader, packed.Span) == _hash
                    && Unpack(packed.Span, into) == into.Length)
                {
                    return true;
                }
            }
            catch (Exception e) when (e is IOException or ZstdException)
            {
            }

            _owner.Damaged(_name);
            return false;
        }

        public void Dispose() => _handle.Dispose();

        private static int Unpack(ReadOnlySpan<byte> packed, Span<byte> into)
        {
            using var unpacker = new Decompressor();
            return unpacker.Unwrap(packed, into);
        }

        internal static KeptFile? Read(SafeFileHandle handle, string name, KeptFiles owner)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            long length = RandomAccess.GetLength(handle);
            Span<byte> header = stackalloc byte[HeaderSize];
            Span<byte> storedName = stackalloc byte[nameBytes.Length];
            if (length < HeaderSize + nameBytes.Length
                || RandomAccess.Read(handle, header, 0) != HeaderSize
                || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Version
                || BinaryPrimitives.ReadInt32LittleEndian(header[24..]) != nameBytes.Length
                || RandomAccess.Read(handle, storedName, HeaderSize) != nameBytes.Length
                || !storedName.SequenceEqual(nameBytes))
            {
                owner.Damaged(name);
                return null;
            }

            long packedLength = length - HeaderSize - nameBytes.Length;
            int unpackedLength = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
            if (packedLength > int.MaxValue || unpackedLength < 0)
            {
                owner.Damaged(name);
                return null;
            }

            var numbers = new int[Numbers];
            for (int i = 0; i < Numbers; i++)
                numbers[i] = BinaryPrimitives.ReadInt32LittleEndian(header[(8 + 4 * i)..]);
            return new KeptFile(handle, owner, name, numbers, header[..HashedHeaderSize].ToArray(), HeaderSize + nameBytes.Length, (int)packedLength, unpackedLength, BinaryPrimitives.ReadUInt64LittleEndian(header[HashedHeaderSize..]));
        }
    }
}
