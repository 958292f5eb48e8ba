using System.Buffers.Binary;
using System.IO.Hashing;
using System.Text;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Baked pictures kept on disk between runs, so a start after the first uploads the art it made last
/// time instead of painting it again. One file per picture, in a folder named for the build of the art
/// and of the baker: a new build never reads another's pictures, and older builds' folders are removed.
/// A file that does not read back whole and true is logged, baked again and rewritten; a folder that
/// cannot be written leaves the game baking at every start, and says so once.
/// </summary>
internal sealed class PictureCache
{
    private const uint Magic = 0x43505350; // "PSPC"
    private const int Version = 1;
    private const int HeaderSize = 32;

    private readonly string _folder;
    private readonly Log _log;
    private int _storesOff;

    private PictureCache(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>The cache of this build under <paramref name="root"/>; null (no cache) when the folder cannot be made.</summary>
    public static PictureCache? Open(string root, string build, Log log)
    {
        string folder = Path.Combine(root, build);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"picture cache {folder} cannot be made ({e.Message}): pictures are baked at every start");
            return null;
        }

        Task.Run(() => RemoveOtherBuilds(root, build, log));
        return new PictureCache(folder, log);
    }

    /// <summary>A name for a build made of these parts (assembly versions), safe as a folder name.</summary>
    public static string BuildName(IEnumerable<Guid> parts)
    {
        var hash = new XxHash3();
        foreach (var part in parts)
            hash.Append(part.ToByteArray());
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>The picture as it was stored, or null when it is not there or its file is damaged.</summary>
    public BakedPicture? TryLoad(Picture picture)
    {
        string path = FileOf(picture);
        try
        {
            using var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(file, picture, path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"picture cache: {path} cannot be read ({e.Message}); baking \"{picture.Name}\" again");
            return null;
        }
    }

    /// <summary>Writes the picture's file whole or not at all: a temporary file moved into place.</summary>
    public void Store(BakedPicture baked)
    {
        if (Volatile.Read(ref _storesOff) != 0)
            return;
        string path = FileOf(baked.Picture);
        string temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            var name = Encoding.UTF8.GetBytes(baked.Picture.Name);
            Span<byte> header = stackalloc byte[HeaderSize];
            WriteHeader(header, baked, name.Length, XxHash3.HashToUInt64(baked.Bytes));
            using (var file = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, FileOptions.None, HeaderSize + name.Length + baked.Size))
            {
                RandomAccess.Write(file, header, 0);
                RandomAccess.Write(file, name, HeaderSize);
                RandomAccess.Write(file, baked.Bytes, HeaderSize + name.Length);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref _storesOff, 1) == 0)
                _log.Warning($"picture cache {_folder} cannot be written ({e.Message}): pictures are baked at every start");
        }
    }

    private static void WriteHeader(Span<byte> header, BakedPicture baked, int nameBytes, ulong hash)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], baked.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], baked.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], baked.Opaque ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], nameBytes);
        BinaryPrimitives.WriteUInt64LittleEndian(header[24..], hash);
    }

    private BakedPicture? Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, Picture picture, string path)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        var name = Encoding.UTF8.GetBytes(picture.Name);
        int width = picture.Width, height = picture.Height;
        long expected = HeaderSize + name.Length + (long)BakedPicture.LevelsSize(width, height, BakedPicture.LevelCount(width, height));
        if (RandomAccess.GetLength(file) != expected || RandomAccess.Read(file, header, 0) != HeaderSize
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Version
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height
            || BinaryPrimitives.ReadInt32LittleEndian(header[20..]) != name.Length)
        {
            return Damaged(picture, path);
        }

        Span<byte> storedName = stackalloc byte[name.Length];
        if (RandomAccess.Read(file, storedName, HeaderSize) != name.Length || !storedName.SequenceEqual(name))
            return Damaged(picture, path);

        var baked = BakedPicture.Blank(picture, width, height, BinaryPrimitives.ReadInt32LittleEndian(header[16..]) == 1);
        try
        {
            if (RandomAccess.Read(file, baked.Bytes, HeaderSize + name.Length) != baked.Size
                || XxHash3.HashToUInt64(baked.Bytes) != BinaryPrimitives.ReadUInt64LittleEndian(header[24..]))
            {
                baked.Dispose();
                return Damaged(picture, path);
            }
        }
        catch
        {
            baked.Dispose();
            throw;
        }

        return baked;
    }

    private BakedPicture? Damaged(Picture picture, string path)
    {
        _log.Warning($"picture cache: {path} is damaged; baking \"{picture.Name}\" again");
        return null;
    }

    // Named by a hash of the picture's name, which may hold any character; the name inside the file
    // tells two pictures apart should their hashes ever meet.
    private string FileOf(Picture picture) =>
        Path.Combine(_folder, $"{XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(picture.Name)):x16}.picture");

    private static void RemoveOtherBuilds(string root, string build, Log log)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(root))
            {
                if (Path.GetFileName(folder) != build)
                    Directory.Delete(folder, recursive: true);
            }

            // Half-written files of a run that was killed; this run's own are newer than its start.
            var started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
            foreach (var leftover in Directory.EnumerateFiles(Path.Combine(root, build), "*.tmp"))
            {
                if (File.GetLastWriteTimeUtc(leftover) < started)
                    TryDelete(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"picture cache: older builds under {root} could not be removed ({e.Message})");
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
}
