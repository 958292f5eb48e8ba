using Popshot.Desktop.Rendering;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>The start-up baker's hand-over between its workers and the frames that cannot wait for them.</summary>
public sealed class PictureBakerTests
{
    [Fact]
    public void Every_picture_is_baked_once_and_handed_over_once_whether_a_worker_or_a_frame_gets_there_first()
    {
        var pictures = Enumerable.Range(0, 60).Select(i => Solid($"p{i}", 16 + i, 8)).ToList();
        var taken = new List<Picture>();
        using (var baker = PictureBaker.Start(pictures, new Log()))
        {
            // A frame asks for every third picture it has not been handed yet, last first, while the
            // workers go front to back.
            for (int i = pictures.Count - 1; i >= 0; i -= 3)
            {
                if (taken.Contains(pictures[i]))
                    continue;
                Assert.True(baker.TryTakeNow(pictures[i], out var now));
                Take(now, taken);
                Drain(baker, taken);
            }

            var wait = new SpinWait();
            while (!baker.Finished)
            {
                Drain(baker, taken);
                wait.SpinOnce();
            }

            Drain(baker, taken);
        }

        Assert.Equal(pictures.OrderBy(p => p.Name), taken.OrderBy(p => p.Name));
        Assert.All(pictures, p => Assert.Equal(1, p.TimesBaked));
    }

    [Fact]
    public void A_picture_that_cannot_be_baked_is_logged_once_and_never_handed_over()
    {
        var broken = new Picture("broken", 4, 4, () => throw new InvalidOperationException("no paint"));
        var pictures = new[] { Solid("before", 4, 4), broken, Solid("after", 4, 4) };
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);
        var taken = new List<Picture>();
        using (var baker = PictureBaker.Start(pictures, log))
        {
            var wait = new SpinWait();
            while (!baker.Finished)
            {
                Drain(baker, taken);
                wait.SpinOnce();
            }

            Drain(baker, taken);
            Assert.False(baker.TryTakeNow(broken, out _));
        }

        Assert.Equal(["after", "before"], taken.Select(p => p.Name).Order());
        var error = Assert.Single(sink.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("\"broken\"", error.Line);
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
            rgba[^1] = lastAlpha;
            return new PixelImage(3, 2, rgba);
        });

        using var baked = BakedPicture.Of(picture);

        Assert.Equal(opaque, baked.Opaque);
    }

    private static void Drain(PictureBaker baker, List<Picture> taken)
    {
        while (baker.TryTakeReady(out var baked))
            Take(baked, taken);
    }

    private static void Take(BakedPicture baked, List<Picture> taken)
    {
        using (baked)
            taken.Add(baked.Picture);
    }

    private static Picture Solid(string name, int w, int h) =>
        new(name, w, h, () => new PixelImage(w, h, Enumerable.Repeat((byte)200, w * h * 4).ToArray()));
}
