/*
 * Exercises PictureBaker with and without a PictureCache behind it, using small painted pictures
 * whose own TimesBaked counter shows how often the painting ran. With a cache, workers paint ahead
 * while the test takes pictures as a frame would; without one, painting waits for the request.
 * Take checks and disposes each picture handed over, and each test gets its own cache folder,
 * since xUnit makes a new instance of the class per test.
 */
using Popshot.Desktop.Rendering;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>The baker's workers that fill the cache ahead of the frames, and the frames that take pictures from it.</summary>
public sealed class PictureBakerTests : IDisposable
{
    private readonly string _cache = Directory.CreateTempSubdirectory("popshot-baker-").FullName;

    [Fact]
    public void With_a_cache_each_picture_is_painted_once_by_a_worker_or_a_frame_and_read_back_whenever_a_frame_asks()
    {
        // Widths run from 16 to 75, so no two of the sixty pictures have the same size.
        var pictures = Enumerable.Range(0, 60).Select(i => Solid($"p{i}", 16 + i, 8)).ToList();
        var log = new Log();
        using (var baker = PictureBaker.Start(pictures, log, PictureCache.Open(null, _cache, "build", log)))
        {
            // A frame asks for every third picture, last first, while the workers go front to back.
            for (int i = pictures.Count - 1; i >= 0; i -= 3)
                Take(baker, pictures[i]);

            // Up to here the test races the workers for 20 of the pictures (59, 56, down to 2);
            // after the wait, the takes below have to be served by reading back.
            baker.WaitUntilFinished();

            // Then every picture, twice, as after a screen's textures were given back.
            foreach (var picture in pictures.Concat(pictures))
                Take(baker, picture);
            // 20 early takes and 120 later ones still leave the count at one painting per picture,
            // whichever side did it.
            Assert.Equal(60, baker.Painted);
        }

        Assert.All(pictures, p => Assert.Equal(1, p.TimesBaked));
    }

    [Fact]
    public void Without_a_cache_nothing_is_painted_ahead_and_a_picture_is_painted_when_a_frame_asks()
    {
        var pictures = new[] { Solid("a", 4, 4), Solid("b", 4, 4) };
        using var baker = PictureBaker.Start(pictures, new Log());

        Assert.True(baker.Finished);
        Assert.False(baker.CanReadBack);
        Assert.All(pictures, p => Assert.Equal(0, p.TimesBaked));
        Take(baker, pictures[1]);
        Assert.Equal([0, 1], pictures.Select(p => p.TimesBaked));
    }

    [Fact]
    public void A_picture_that_cannot_be_baked_is_logged_once_and_never_handed_over()
    {
        // The paint function throws when the picture is baked, not here, so the failure happens
        // inside a worker.
        var broken = new Picture("broken", 4, 4, () => throw new InvalidOperationException("no paint"));
        var pictures = new[] { Solid("before", 4, 4), broken, Solid("after", 4, 4) };
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        using (var baker = PictureBaker.Start(pictures, log, PictureCache.Open(null, _cache, "build", log)))
        {
            baker.WaitUntilFinished();

            Assert.False(baker.TryTakeNow(broken, out _));
            Assert.False(baker.TryTakeNow(broken, out _));
            Take(baker, pictures[0]);
            Take(baker, pictures[2]);
        }

        var error = Assert.Single(sink.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"broken\"", error.Line);
        // Two refused requests after the worker's attempt add no bake: a failure is remembered,
        // not retried.
        Assert.Equal(1, broken.TimesBaked);
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    [InlineData(0, false)]
    public void A_picture_is_opaque_only_when_every_pixel_is(byte lastAlpha, bool opaque)
    {
        var picture = new Picture("edge", 3, 2, () =>
        {
            var rgba = Enumerable.Repeat((byte)255, 3 * 2 * 4).ToArray();
            // The last byte is the alpha of the sixth and last pixel, so 254 makes one pixel
            // barely see-through and catches a check that stops early.
            rgba[^1] = lastAlpha;
            return new PixelImage(3, 2, rgba);
        });

        using var baked = BakedPicture.Of(picture);

        Assert.Equal(opaque, baked.Opaque);
    }

    public void Dispose() => Directory.Delete(_cache, recursive: true);

    private static void Take(PictureBaker baker, Picture picture)
    {
        // The picture handed over belongs to the caller, who has to dispose it.
        Assert.True(baker.TryTakeNow(picture, out var baked), picture.Name);
        using (baked)
            Assert.Same(picture, baked.Picture);
    }

    private static Picture Solid(string name, int w, int h) =>
        new(name, w, h, () => new PixelImage(w, h, Enumerable.Repeat((byte)200, w * h * 4).ToArray()));
}
