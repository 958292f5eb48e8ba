/*
 * Builds the canyon tiles from layered paths: banded rock first, then the shapes in front of it,
 * then grit or shading. DrawFloor and DrawCeiling both take their rock from DrawStrata, but the
 * floor lays sand over it while the ceiling clips it to the outline of a ledge. DrawWall stacks
 * block courses instead and borrows its edge shading from MeadowFrame. Noise and sine waves are
 * fitted to the tile width so that its left and right ends agree.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>Rippled sand over banded sandstone, an overhanging rock ledge and sandstone block pillars.</summary>
public sealed class CanyonFrame : FramePainter
{
    /// <summary>Shapes reach this far past the tile's ends, so their outlines and shadows meet the next tile unbroken.</summary>
    private const float Overhang = 32f;

    public override SKColor PanelMetal => Shade.Hex(0x9A7A5C);

    public override SKColor PanelStripe => Shade.Hex(0xFF8C2E);

    public override void DrawFloor(SKCanvas canvas, float width, float height)
    {
        DrawStrata(canvas, width, height, 0, [Shade.Hex(0xE49A55), Shade.Hex(0xC9713A), Shade.Hex(0xDB8748), Shade.Hex(0xB25A2E), Shade.Hex(0xC86B3A), Shade.Hex(0x9A4724)], 31);
        using var sand = Shapes.Build(b =>
        {
            b.MoveTo(-Overhang, 0);
            b.LineTo(width + Overhang, 0);
            // Walks back from right to left so the outline closes without crossing itself. The
            // edge lies at y 20 where the noise is 0.5; at width 256 the noise spans 8 cells of 32
            // pixels, the same 8 that is passed as its period.
            for (var x = width + Overhang; x >= -Overhang; x -= 8)
                b.LineTo(x, 20 + (Noise.Fractal(4, x / 32f, (int)(width / 32f), 2) - 0.5f) * 10f);
            b.Close();
        });
        canvas.Shadow(sand, 0, 3, 2, Shade.Alpha(Shade.Hex(0x5A2810), 0.45f));
        canvas.Fill(sand, Gradient.Vertical(0, 26, Shade.Hex(0xFBE2A6), Shade.Hex(0xEFC07A), Shade.Hex(0xDDA35E)));
        using var lip = Shapes.Rect(new SKRect(0, 0, width, 3));
        canvas.Fill(lip, Shade.Alpha(SKColors.White, 0.45f));
        canvas.Inside(sand, () =>
        {
            for (var k = 0; k < 3; k++)
            {
                var y = 7 + k * 5;
                using var ripple = Shapes.Build(b =>
                {
                    b.MoveTo(0, y);
                    // A sine over 8 pi makes four whole waves across the width, so each ripple
                    // leaves the tile at the height where it enters. Adding k only shifts the
                    // phase between ripples.
                    for (var x = 0f; x <= width; x += 8)
                        b.LineTo(x, y + MathF.Sin(x / width * MathF.PI * 8 + k) * 1.6f);
                });
                canvas.Stroke(ripple, Shade.Alpha(Shade.Hex(0xB9824A), 0.45f), 1.1f);
            }
        });
        Tiling.WrapHorizontally(canvas, width, height, () =>
            Speckle.Scatter(canvas, new SKRect(0, 24, width, height), 60, 5, 0.8f, 2.2f, r => Shade.Alpha(r.Next(2) == 0 ? Shade.Hex(0x5A2810) : Shade.Hex(0xFFD9A0), 0.35f)));
    }

    /// <summary>Wavy horizontal bands of rock; their waves repeat across the width.</summary>
    internal static void DrawStrata(SKCanvas canvas, float width, float height, float top, SKColor[] bands, int seed)
    {
        // The first colour fills the whole area and the others divide it, hence one less than the
        // count: six bands over 128 pixels give 25.6 each. At least one colour is required, since
        // bands[0] is read unconditionally.
        var bandHeight = (height - top) / (bands.Length - 1);
        using var rock = Shapes.Rect(new SKRect(0, top, width, height));
        canvas.Fill(rock, bands[0]);
        for (var i = 1; i < bands.Length; i++)
        {
            var y0 = top + i * bandHeight - bandHeight * 0.6f;
            var index = i;
            using var band = Shapes.Build(b =>
            {
                // Each band runs down to just below the tile and the next one paints over its
                // lower part, so wavy edges cannot leave gaps. The bands must therefore be drawn
                // from top to bottom.
                b.MoveTo(-Overhang, height + 2);
                for (var x = -Overhang; x <= width + Overhang; x += 8)
                    b.LineTo(x, y0 + (Noise.Fractal(seed + index, x / 32f, (int)(width / 32f), 3) - 0.5f) * bandHeight * 0.9f);
                b.LineTo(width + Overhang, height + 2);
                b.Close();
            });
            canvas.Fill(band, Gradient.Vertical(y0 - bandHeight / 2f, y0 + bandHeight, Shade.Lighter(bands[i], 0.12f), bands[i]));
            // Stroked inside the band itself, so the highlight stays below the boundary instead of
            // spilling onto the band above.
            canvas.Inside(band, () => canvas.Stroke(band, Shade.Alpha(Shade.Lighter(bands[i], 0.35f), 0.5f), 2f));
        }
    }

    public override void DrawCeiling(SKCanvas canvas, float width, float height)
    {
        var ledge = height * 0.62f;
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(-Overhang, 0);
            b.LineTo(width + Overhang, 0);
            for (var x = width + Overhang; x >= -Overhang; x -= 4)
            {
                var n = Noise.Fractal(9, x / 16f, (int)(width / 16f), 2);
                // The sine makes three whole waves across the tile and Max drops the negative
                // halves, leaving three drips, centred near x 21, 107 and 192 at width 256. The
                // noise scales each one, so their lengths differ.
                var drip = MathF.Max(0, MathF.Sin(x / width * MathF.PI * 6f)) * 10f * n;
                b.LineTo(x, ledge + (n - 0.5f) * 8f + drip);
            }
            b.Close();
        });
        canvas.Shadow(body, 0, 3, 3, Shade.Alpha(Shade.Hex(0x3A1808), 0.5f));
        canvas.Inside(body, () =>
        {
            DrawStrata(canvas, width, height, 0, [Shade.Hex(0x8E4424), Shade.Hex(0xA8552C), Shade.Hex(0xC06A38), Shade.Hex(0xD98A4C)], 61);
            using var lower = Shapes.Rect(new SKRect(0, ledge - 8, width, height));
            canvas.Fill(lower, Gradient.Vertical(ledge - 8, height, Shade.Alpha(SKColors.Black, 0f), Shade.Alpha(Shade.Hex(0x3A1808), 0.45f)));
        });
        // The closed outline has upright sides too, but they lie Overhang pixels outside the tile,
        // so no vertical line shows at the joins.
        canvas.Stroke(body, Shade.Alpha(Shade.Hex(0x4A200C), 0.8f), 1.5f);
    }

    public override void DrawWall(SKCanvas canvas, float width, float height)
    {
        Masonry.Courses(canvas, new SKRect(0, 0, width, height), width, 32, Shade.Hex(0xD08A4E), Shade.Hex(0x7A3E1C), 23, 3, 0.1f);
        Tiling.WrapVertically(canvas, width, height, () =>
            Speckle.Scatter(canvas, new SKRect(0, 0, width, height), 60, 29, 0.8f, 2f, r => Shade.Alpha(r.Next(2) == 0 ? Shade.Hex(0x5A2810) : Shade.Hex(0xFFD9A0), 0.3f)));
        MeadowFrame.DrawSideShade(canvas, width, height);
    }
}
