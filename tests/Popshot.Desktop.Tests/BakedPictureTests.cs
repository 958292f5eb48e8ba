/*
 * Checks the chain of ever smaller levels that BakedPicture keeps one after another in Bytes, full
 * size first. The test computes each level itself with Halved, compares it with the matching slice
 * and moves on by its length until it reaches one pixel. The final offset must equal Size, so
 * nothing may follow the last level.
 */
using Popshot.Desktop.Rendering;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Tests;

/// <summary>A baked picture's smaller levels, which are made when it is painted and when one read back is to be drawn small.</summary>
public sealed class BakedPictureTests
{
    [Theory]
    [InlineData(24, 10)]
    [InlineData(7, 5)]
    [InlineData(33, 17)]
    [InlineData(1, 9)]
    [InlineData(9, 1)]
    [InlineData(2, 2)]
    public void Each_level_is_the_rounded_average_of_the_two_by_two_blocks_of_the_one_above(int width, int height)
    {
        // Seeding from the size gives each case the same noise on every run.
        var random = new Random(width * 100 + height);
        var rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        for (int i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        using var baked = BakedPicture.Of(new Picture("noise", width, height, () => new PixelImage(width, height, rgba)));

        var level = baked.Bytes[..(width * height * 4)].ToArray();
        int at = level.Length;
        // A side that has reached 1 stays there while the other goes on halving: 24×10 gives 12×5,
        // 6×2, 3×1 and 1×1.
        while (width > 1 || height > 1)
        {
            level = Halved(level, width, height);
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            Assert.Equal(level, baked.Bytes.Slice(at, level.Length).ToArray());
            at += level.Length;
        }

        Assert.Equal(baked.Size, at);
    }

    private static byte[] Halved(byte[] above, int width, int height)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        var below = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                for (int k = 0; k < 4; k++)
                {
                    int sum = 0;
                    foreach (int dy in new[] { 0, 1 })
                    {
                        // Clamping matters when a side is 1: the same row or column is then read
                        // twice. With an odd side above 1 the last one is left out, so a width of
                        // 7 uses columns 0 to 5.
                        foreach (int dx in new[] { 0, 1 })
                            sum += above[(Math.Min(2 * y + dy, height - 1) * width + Math.Min(2 * x + dx, width - 1)) * 4 + k];
                    }

                    // Adding 2 rounds to nearest with halves going up: a sum of 6 gives 2, and 5
                    // gives 1.
                    below[(y * w + x) * 4 + k] = (byte)((sum + 2) / 4);
                }
            }
        }

        return below;
    }
}
