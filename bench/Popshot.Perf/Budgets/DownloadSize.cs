using System.Formats.Tar;
using System.IO.Compression;
using Popshot.Bench;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budget 8, what a player downloads and installs: the published game's folder, its size and its count
/// of files, and the folder packed as a .tar.gz at gzip's tightest, as it would be offered; against the bare Raylib-cs
/// window published alike, the floor of any program of this runtime and library.
/// </summary>
internal static class DownloadSize
{
    private const double MiB = 1048576.0;
    private const double DownloadLimitMiB = 30;
    private const double InstalledLimitMiB = 120;

    public static IEnumerable<BudgetRow> Measure()
    {
        try
        {
            return Rows(Folder.Of(Published("src/Popshot.Desktop/Popshot.Desktop.csproj", "popshot")), Folder.Of(Published("bench/Popshot.BareRaylib/Popshot.BareRaylib.csproj", "bare")));
        }
        catch (InvalidOperationException e)
        {
            return [BudgetRow.NotMeasured("8", "Download and installed size", $"< {DownloadLimitMiB} MiB; < {InstalledLimitMiB} MiB", e.Message)];
        }
    }

    /// <summary>The project published as the start-up benchmark publishes it, into a folder emptied first, so nothing an older publish left is counted.</summary>
    private static string Published(string project, string name)
    {
        string root = StartupPrograms.RepositoryRoot();
        string output = Path.Combine(root, "bench", "Popshot.Perf", "bin", "size", name);
        if (Directory.Exists(output))
            Directory.Delete(output, recursive: true);
        StartupPrograms.PublishInto(root, project, output);
        return output;
    }

    private static IEnumerable<BudgetRow> Rows(Folder game, Folder bare)
    {
        yield return new BudgetRow(
            "8a", "Download: the published folder as a .tar.gz", $"< {DownloadLimitMiB} MiB",
            $"{Number(game.ArchiveBytes / MiB, "N1")} MiB",
            $"bare Raylib-cs window {Number(bare.ArchiveBytes / MiB, "N1")} MiB",
            Ratio(game.ArchiveBytes / (double)bare.ArchiveBytes),
            game.ArchiveBytes / MiB < DownloadLimitMiB);
        yield return new BudgetRow(
            "8b", "Installed: the published folder", $"< {InstalledLimitMiB} MiB",
            $"{Number(game.Bytes / MiB, "N1")} MiB (kept pictures {Number(game.BytesUnder("kept/pictures") / MiB, "N1")} MiB, sounds {Number(game.BytesUnder("kept/sounds") / MiB, "N1")} MiB; largest: {game.Largest})",
            $"bare Raylib-cs window {Number(bare.Bytes / MiB, "N1")} MiB",
            Ratio(game.Bytes / (double)bare.Bytes),
            game.Bytes / MiB < InstalledLimitMiB);
        yield return new BudgetRow(
            "8c", "Installed: files in the published folder", "as few as the game needs",
            $"{Number(game.Files.Count)} files ({Number(game.FilesUnder("kept"))} of them kept pictures and sounds)",
            $"bare Raylib-cs window {Number(bare.Files.Count)} files",
            Ratio(game.Files.Count / (double)bare.Files.Count),
            null);
    }

    /// <summary>A published folder's files and their sizes, and the size of the folder as a .tar.gz.</summary>
    private sealed record Folder(IReadOnlyList<(string Path, long Bytes)> Files, long ArchiveBytes)
    {
        public long Bytes => Files.Sum(f => f.Bytes);

        public string Largest => string.Join(", ", Files.OrderByDescending(f => f.Bytes).Take(3).Select(f => $"{f.Path} {Number(f.Bytes / MiB, "N1")} MiB"));

        public static Folder Of(string folder)
        {
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => (Path.GetRelativePath(folder, f).Replace('\\', '/'), new FileInfo(f).Length))
                .ToList();
            var counting = new CountingStream();
            // Packed once for everyone who downloads it, so as tightly as gzip goes.
            using (var gzip = new GZipStream(counting, CompressionLevel.SmallestSize, leaveOpen: true))
                TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
            return new Folder(files, counting.Length);
        }

        public long BytesUnder(string prefix) => Files.Where(f => f.Path.StartsWith(prefix + "/", StringComparison.Ordinal)).Sum(f => f.Bytes);

        public int FilesUnder(string prefix) => Files.Count(f => f.Path.StartsWith(prefix + "/", StringComparison.Ordinal));
    }

    /// <summary>Counts what is written to it and keeps none of it: the archive's size is all that is wanted.</summary>
    private sealed class CountingStream : Stream
    {
        private long _length;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => _length;

        public override long Position { get => _length; set => throw new NotSupportedException(); }

        public override void Write(byte[] buffer, int offset, int count) => _length += count;

        public override void Write(ReadOnlySpan<byte> buffer) => _length += buffer.Length;

        public override void Flush()
        {
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
