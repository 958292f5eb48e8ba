/*
 * Paints the meadow tiles from back to front and holds DrawSideShade, which the canyon, glacier
 * and volcano walls call as well. The floor puts pebbled soil down first and lets DrawTurf cover
 * its upper part; the ceiling finishes its beam before hanging vines with DrawLeaf; the wall lays
 * stone, then moss, then shade. Random details are drawn inside Tiling callbacks that create their
 * own seeded generator, so a repeated run gives the same shapes.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>Turf over dark soil, an oak beam hung with leaves, and mossy stone pillars.</summary>
public sealed class MeadowFrame : FramePainter
{
    public override SKColor PanelMetal => Shade.Hex(0x8C7B64);

    public override SKColor PanelStripe => Shade.Hex(0xF6C630);

    public override void DrawFloor(SKCanvas canvas, float width, float height)
    {
        using var soil = Shapes.Rect(new SKRect(0, 0, width, height));
        canvas.Fill(soil, Gradient.Vertical(0, height, Shade.Hex(0x7A4B2A), Shade.Hex(0x5A3620), Shade.Hex(0x3E2414)));
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            var random = new Random(7);
            for (var i = 0; i < 14; i++)
            {
                var x = random.Range(0, width);
                // Pebble centres start at 34, just below the deepest grass blade of about 32. Tops
                // that reach higher are covered by the turf, which is drawn afterwards.
                var y = random.Range(34, height - 8);
                var rx = random.Range(5, 12);
                var ry = rx * random.Range(0.55f, 0.8f);
                using var pebble = Shapes.Oval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                var tone = Shade.Mix(Shade.Hex(0x9C8F82), Shade.Hex(0x6E6258), random.Range(0, 1));
                canvas.Shadow(pebble, 1, 2, 1.5f, Shade.Alpha(SKColors.Black, 0.35f));
                canvas.Fill(pebble, Gradient.Vertical(y - ry, y + ry, Shade.Lighter(tone, 0.3f), Shade.Darker(tone, 0.2f)));
            }
            Speckle.Scatter(canvas, new SKRect(0, 26, width, height), 90, 8, 0.8f, 2f, r => Shade.Alpha(r.Next(2) == 0 ? SKColors.Black : Shade.Hex(0xC89A6A), 0.25f));
        });
        DrawTurf(canvas, width);
    }

    private static void DrawTurf(SKCanvas canvas, float width)
    {
        // One tooth for every 8 pixels, 32 at width 256. The width should be a multiple of 8 for
        // the teeth to meet at the join, and below 8 the modulo in the loop would divide by zero.
        var teeth = (int)(width / 8);
        using var turf = Shapes.Build(b =>
        {
            b.MoveTo(-32, 0);
            b.LineTo(width + 32, 0);
            b.LineTo(width + 32, 18);
            // Runs from right to left, with four teeth beyond the right end and four beyond the
            // left, so the outline ends at x -32, directly below its starting point.
            for (var i = teeth + 4; i > -4; i--)
            {
                // The wrapped index gives teeth one tile apart the same depth: i 33 and i 1 both
                // use index 1, and i -3 uses 29. Without it the grass would jump where tiles meet.
                var depth = 22 + Noise.Hash(3, ((i % teeth) + teeth) % teeth) * 10;
                b.LineTo(i * 8 - 4, depth);
                b.LineTo(i * 8 - 8, 18);
            }
            b.Close();
        });
        canvas.Shadow(turf, 0, 3, 2.5f, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(turf, Gradient.Vertical(0, 30, [Shade.Hex(0xA6E85A), Shade.Hex(0x6CC23A), Shade.Hex(0x3F8F26)], [0f, 0.35f, 1f]));
        using var lip = Shapes.Rect(new SKRect(0, 0, width, 4));
        canvas.Fill(lip, Shade.Alpha(Shade.Hex(0xE4FF9E), 0.7f));
        // Blades and flowers come after the lip so they stand in front of it, and each flower's
        // heart follows its petals for the same reason.
        Tiling.WrapHorizontally(canvas, width, 64, () =>
        {
            var random = new Random(11);
            for (var i = 0; i < 26; i++)
            {
                var x = random.Range(0, width);
                var y = random.Range(6, 16);
                using var blade = Shapes.Polyline(new(x, y + 6), new(x + random.Range(-3, 3), y));
                canvas.Stroke(blade, Shade.Alpha(Shade.Hex(0xD8FF8A), 0.6f), 1.4f);
            }
            for (var i = 0; i < 6; i++)
            {
                var x = random.Range(0, width);
                var y = random.Range(7, 14);
                var petal = i % 2 == 0 ? SKColors.White : Shade.Hex(0xFFE45C);
                using var flower = Shapes.Star(x, y, 3.2f, 1.6f, 5);
                canvas.Fill(flower, petal);
                using var heart = Shapes.Circle(x, y, 1.1f);
                canvas.Fill(heart, Shade.Hex(0xF39A1E));
            }
        });
    }

    public override void DrawCeiling(SKCanvas canvas, float width, float height)
    {
        var beamBottom = height * 0.7f;
        using var beam = Shapes.Rect(new SKRect(0, 0, width, beamBottom));
        canvas.Fill(beam, Gradient.Vertical(0, beamBottom, Shade.Hex(0xA8743F), Shade.Hex(0x7C5127), Shade.Hex(0x553518)));
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            for (var i = 0; i < 5; i++)
            {
                // The five grain lines sit at y 6, 14, 22, 30 and 38, inside the 44.8 pixel beam
                // of a 64 pixel tile. A lower beam or more lines would let the grain run out below
                // the wood.
                var y = 6 + i * 8;
                using var grain = Shapes.Build(b =>
                {
                    b.MoveTo(0, y);
                    for (var x = 0f; x <= width; x += 16)
                        b.LineTo(x, y + (Noise.Smooth(20 + i, x / 32f, (int)(width / 32f)) - 0.5f) * 5f);
                });
                canvas.Stroke(grain, Shade.Alpha(Shade.Hex(0x3A220E), 0.35f), 1.2f);
            }
            // Placed in fixed pixels, right of the central seam at x 128; a tile of another width
            // would need it moved.
            using var knot = Shapes.Oval(new SKRect(150, 14, 166, 24));
            canvas.Stroke(knot, Shade.Alpha(Shade.Hex(0x3A220E), 0.5f), 1.5f);
            using var seam = Shapes.Polyline(new(width / 2f, 0), new(width / 2f, beamBottom));
            canvas.Stroke(seam, Shade.Alpha(Shade.Hex(0x2E1A08), 0.7f), 2f, SKStrokeCap.Butt);
            foreach (var x in new[] { width / 2f - 10, width / 2f + 10 })
            {
                using var peg = Shapes.Circle(x, beamBottom / 2f, 3f);
                canvas.Fill(peg, Gradient.Radial(new SKPoint(x - 1, beamBottom / 2f - 1), 3.5f, Shade.Hex(0xD7A56A), Shade.Hex(0x5A3818)));
            }
        });
        using var edge = Shapes.Polyline(new(0, beamBottom), new(width, beamBottom));
        canvas.Stroke(edge, Shade.Hex(0x2E1A08), 2.5f, SKStrokeCap.Butt);

        // Vines follow the dark edge line so that they hang in front of the beam, starting 4
        // pixels above its lower edge.
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            var random = new Random(5);
            for (var x = 8f; x < width; x += 22)
            {
                // Leaves 3 pixels free at the bottom: with height 64 the longest vine measures
                // 16.2 and ends at 61.
                var length = random.Range(6, height - beamBottom - 3);
                using var vine = Shapes.Polyline(new(x, beamBottom - 4), new(x + 3, beamBottom + length));
                canvas.Stroke(vine, Shade.Hex(0x2F6B1E), 1.5f);
                for (var k = 0; k < 3; k++)
                {
                    // Spaces three leaves by a third of the vine: for length 12 they sit 1, 5 and
                    // 9 pixels below the beam. The x offset of 1 + k roughly follows the vine's
                    // slant, and the angles -40 and 220 point leaves up to the right and up to the
                    // left in turn.
                    var ly = beamBottom - 2 + k * (length / 3f) + 3;
                    DrawLeaf(canvas, x + 1 + k, ly, k % 2 == 0 ? -40 : 220, 6 + random.Range(0, 2));
                }
            }
        });
    }

    private static void DrawLeaf(SKCanvas canvas, float x, float y, float degrees, float size)
    {
        canvas.Save();
        // The leaf is built from the origin along the x axis, so moving first and rotating second
        // turns it about its stem. In the other order the position itself would swing round the
        // canvas origin. Save and Restore keep one leaf's transform from reaching the next.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        using var leaf = Shapes.Build(b =>
        {
            b.MoveTo(0, 0);
            // A quadratic curve reaches half its control point's offset, so a leaf is 0.45 of its
            // size across at the middle: 2.7 pixels for size 6.
            b.QuadTo(size * 0.5f, -size * 0.45f, size, 0);
            b.QuadTo(size * 0.5f, size * 0.45f, 0, 0);
            b.Close();
        });
        canvas.Fill(leaf, Gradient.Horizontal(0, size, Shade.Hex(0x8BD64A), Shade.Hex(0x3E8F2A)));
        canvas.Restore();
    }

    public override void DrawWall(SKCanvas canvas, float width, float height)
    {
        Masonry.Courses(canvas, new SKRect(0, 0, width, height), width / 2f, 32, Shade.Hex(0x9A9A8C), Shade.Hex(0x4F5043), 17, 6);
        // Moss may be centred anywhere along the height, so patches cross the top or bottom end
        // and need the vertical wrap.
        Tiling.WrapVertically(canvas, width, height, () =>
        {
            var random = new Random(19);
            for (var i = 0; i < 9; i++)
            {
                var x = random.Range(2, width - 2);
                var y = random.Range(0, height);
                using var moss = Shapes.Oval(new SKRect(x - 9, y - 4, x + 9, y + 4));
                canvas.Glow(moss, Shade.Alpha(Shade.Hex(0x5FA83A), 0.75f), 1.5f);
                Speckle.Scatter(canvas, new SKRect(x - 8, y - 4, x + 8, y + 3), 6, i, 1f, 2f, _ => Shade.Alpha(Shade.Hex(0xA8E36A), 0.7f));
            }
        });
        DrawSideShade(canvas, width, height);
    }

    /// <summary>Darkens both long edges so the wall reads as a rounded pillar whichever side it stands on.</summary>
    internal static void DrawSideShade(SKCanvas canvas, float width, float height)
    {
        using var column = Shapes.Rect(new SKRect(0, 0, width, height));
        // The stops mirror each other about the centre: on a 64 pixel wall the dark edges fade out
        // by x 16 and return from x 48, with a faint highlight at 32. Call this after the wall's
        // other layers, since it only tints what is already there. It does not vary with height,
        // so the vertical repeat stays intact.
        canvas.Fill(column, Gradient.Horizontal(0, width,
            [Shade.Alpha(SKColors.Black, 0.45f), Shade.Alpha(SKColors.Black, 0f), Shade.Alpha(SKColors.White, 0.06f), Shade.Alpha(SKColors.Black, 0f), Shade.Alpha(SKColors.Black, 0.45f)],
            [0f, 0.25f, 0.5f, 0.75f, 1f]));
    }
}
