/*
 * Checks the disk cache of baked pictures through its two sources: the data folder (_root), which
 * is read and written, and an optional shipped folder (_shipped), which is read and left as it
 * was. Tests store a picture, open the cache again to stand for a later run, and use TimesBaked on
 * a new Gradient to tell a read from a new painting. Tests that need the fallback from a bad file
 * to painting go through PictureBaker, which joins the two steps. Log lines gather in _sink, where
 * the tests look for warnings or for silence.
 */
using Popshot.Desktop.Rendering;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>Baked pictures kept on disk for the next start of the same build, and what happens when they are not fit to use.</summary>
public sealed class PictureCacheTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("popshot-cache-").FullName;
    private readonly string _shipped = Directory.CreateTempSubdirectory("popshot-shipped-").FullName;
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();

    public PictureCacheTests() => _log.AddSink(_sink);

    /// <summary>
    /// Each entry names a kind of harm and does it to the file at the given path. Both damage tests
    /// use the list, one on the data folder and one on the shipped set. A mask of 1 changes a
    /// single bit, which leaves the number one step from its stored value, a subtler error than the
    /// default mask makes.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^7]) },
        { "a pixel changed", path => Flip(path, ^3) },
        { "the header changed", path => Flip(path, 9) },
        { "emptied", path => File.WriteAllBytes(path, []) },
        { "the opaque flag flipped", path => Flip(path, 16, 1) },
        { "the spare number changed", path => Flip(path, 21, 1) },
        { "the unpacked length changed", path => Flip(path, 28, 1) },
        { "a directory in its place", path => { File.Delete(path); Directory.CreateDirectory(path); } },
        { "a named pipe in its place", path => { File.Delete(path); Assert.True(NamedPipe.Make(path)); } },
    };

    [Fact]
    public void A_picture_stored_by_one_run_is_read_back_by_the_next_without_baking_it()
    {
        var first = Gradient("ui/panel");
        var cache = Open("build-a");
        using (var baked = BakedPicture.Of(first))
        {
            cache.Store(baked);
            // A separate Picture with the same name and pixels starts its own TimesBaked at zero,
            // so the zero below proves that loading painted nothing.
            var again = Gradient("ui/panel");
            using var read = Open("build-a").TryLoad(again);

            Assert.NotNull(read);
            Assert.Equal(0, again.TimesBaked);
            Assert.Equal((baked.Width, baked.Height, baked.Levels, baked.Opaque), (read.Width, read.Height, read.Levels, read.Opaque));
            // The level count already matches before this call, but the bytes are compared after
            // it, once the levels have been made.
            read.MakeLevels();
            Assert.True(baked.Bytes.SequenceEqual(read.Bytes));
        }

        Assert.Null(Open("build-a").TryLoad(Gradient("ui/other")));
        // Asking for a picture that was not stored is an ordinary miss: null, with nothing logged.
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void A_kept_picture_takes_a_fraction_of_the_room_of_its_pixels()
    {
        var picture = new Picture("backdrop/sky", 320, 180, () =>
        {
            var rgba = new byte[320 * 180 * 4];
            // Dividing by 4 and then by the width of 320 gives the row, so byte 1280 begins row 1
            // and gets red 1. Each row is one flat colour, which packs well.
            for (int i = 0; i < rgba.Length; i += 4)
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(i / 4 / 320), 90, 200, 255);
            return new PixelImage(320, 180, rgba);
        });
        using var baked = BakedPicture.Of(picture);
        Open("build-a").Store(baked);

        Assert.InRange(new FileInfo(Assert.Single(Directory.GetFiles(Path.Combine(_root, "build-a")))).Length, 0, baked.Size / 10);
        using var read = Open("build-a").TryLoad(picture);
        read!.MakeLevels();
        Assert.True(read.Bytes.SequenceEqual(baked.Bytes));
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_logged_and_the_picture_is_baked_again_and_stored_anew(string what, Action<string> damage)
    {
        var cache = Open("build-a");
        var picture = Gradient("field/floor");
        using (var baked = BakedPicture.Of(picture))
            cache.Store(baked);
        damage(Assert.Single(Directory.GetFiles(Path.Combine(_root, "build-a"))));

        // An empty list leaves the workers nothing to paint, so the request below is what meets
        // the damaged file, paints the picture and stores it.
        using (var baker = PictureBaker.Start([], _log, cache))
        {
            Assert.True(baker.TryTakeNow(picture, out var again), what);
            again.Dispose();
        }

        // Once before the damage and once after it, on the same Picture object.
        Assert.Equal(2, picture.TimesBaked);
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("damaged") && l.Line.Contains("field/floor"));
        // Opening the cache anew shows that a good file has replaced the damaged one, even where a
        // directory or a pipe stood.
        using var mended = Open("build-a").TryLoad(Gradient("field/floor"));
        Assert.NotNull(mended);
    }

    [Fact]
    public void A_picture_the_game_shipped_with_is_read_from_there_and_nothing_is_kept_in_the_data_folder()
    {
        string shipped = Shipped("build-a", Gradient("ui/panel"));
        var again = Gradient("ui/panel");

        using (var baker = PictureBaker.Start([], _log, Open("build-a", shipped)))
        {
            Assert.True(baker.TryTakeNow(again, out var read));
            read.Dispose();
        }

        Assert.Equal(0, again.TimesBaked);
        // GetFiles throws if the folder is missing, so this also relies on opening the cache
        // having created it.
        Assert.Empty(Directory.GetFiles(Path.Combine(_root, "build-a")));
        Assert.Empty(_sink.Lines);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_shipped_picture_is_not_trusted_but_painted_and_kept_in_the_data_folder(string what, Action<string> damage)
    {
        string shipped = Shipped("build-a", Gradient("field/floor"));
        string file = Assert.Single(Directory.GetFiles(Path.Combine(shipped, "build-a")));
        damage(file);

        // What is there now, as it is: a file's bytes, or what else stands in its place.
        string? kind = RegularFile.KindOf(file);
        // Bytes are read when KindOf gives null, meaning a regular file; reading a directory would
        // throw, and opening a pipe with no writer would block.
        var damaged = kind is null ? File.ReadAllBytes(file) : null;
        var picture = Gradient("field/floor");

        using (var baker = PictureBaker.Start([], _log, Open("build-a", shipped)))
        {
            Assert.True(baker.TryTakeNow(picture, out var made), what);
            made.Dispose();
        }

        Assert.Equal(1, picture.TimesBaked);
        Assert.Contains(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("shipped pictures") && l.Line.Contains("field/floor"));
        // The shipped entry keeps its kind and, below, its bytes: the repaired picture goes to the
        // data folder instead.
        Assert.Equal(kind, RegularFile.KindOf(file));
        if (damaged is not null)
            Assert.Equal(damaged, File.ReadAllBytes(file));
        var later = Gradient("field/floor");
        // With no shipped folder given, this load can be answered by the data folder alone.
        using var kept = Open("build-a").TryLoad(later);
        Assert.NotNull(kept);
        Assert.Equal(0, later.TimesBaked);
    }

    [Fact]
    public async Task Another_build_reads_none_of_the_pictures_and_removes_the_older_folder()
    {
        using (var baked = BakedPicture.Of(Gradient("ui/panel")))
            Open("build-a").Store(baked);

        string shipped = Shipped("build-a", Gradient("ui/panel"));
        // The older build's picture now lies in both folders, so the null below covers both
        // sources.
        var next = Open("build-b", shipped);

        Assert.Null(next.TryLoad(Gradient("ui/panel")));
        // The old folder is removed in the background; checking before this task ends could still
        // find it there.
        await next.CleanedUp;
        Assert.False(Directory.Exists(Path.Combine(_root, "build-a")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_game_baking_and_says_so_once()
    {
        // Opening creates the build's folder, still empty, which is why the plain Delete below
        // succeeds.
        var cache = Open("build-a");
        string folder = Path.Combine(_root, "build-a");

        // A file where the folder was: no write into it can succeed, not even as root.
        Directory.Delete(folder);
        File.WriteAllText(folder, "");
        foreach (var name in new[] { "a", "b", "c" })
        {
            using var baked = BakedPicture.Of(Gradient(name));
            cache.Store(baked);
        }

        // Three failed stores share one warning, and none of them throws.
        Assert.Single(_sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("cannot be written"));
        Assert.Null(cache.TryLoad(Gradient("a")));
    }

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
        Directory.Delete(_shipped, recursive: true);
    }

    /// <summary>
    /// Open can return null; the tests count on their temporary folders giving a cache.
    /// </summary>
    private PictureCache Open(string build, string? shipped = null) => PictureCache.Open(shipped, _root, build, _log)!;

    /// <summary>A shipped set of this build holding these pictures, as the build makes it.</summary>
    private string Shipped(string build, params Picture[] pictures)
    {
        // The set is made by an ordinary cache that has the shipped folder as its data folder. The
        // root is returned, not the build's subfolder, because Open adds the build name itself.
        var maker = PictureCache.Open(null, _shipped, build, _log)!;
        foreach (var picture in pictures)
        {
            using var baked = BakedPicture.Of(picture);
            maker.Store(baked);
        }

        return _shipped;
    }

    /// <summary>
    /// XOR with a mask that is not zero changes the byte whatever it held, so the damage cannot
    /// turn out to be no change.
    /// </summary>
    private static void Flip(string path, Index at, byte bits = 0x5A)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= bits;
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Each call gives a new Picture with the same pixels. The values wrap at 256, so byte 37 is
    /// 259 - 256 = 3, and the alpha bytes vary too, which makes the picture not opaque.
    /// </summary>
    private static Picture Gradient(string name) => new(name, 24, 10, () =>
    {
        var rgba = new byte[24 * 10 * 4];
        for (int i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 7);
        return new PixelImage(24, 10, rgba);
    });
}
