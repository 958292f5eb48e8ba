/*
 * Paints two harpoon designs and puts four pictures in the library: a tip and a rope tile for the
 * plain harpoon, a tip and a chain tile for the sticky one. Register hands the drawing methods to
 * Baker with a target size and a drawing grid, and they paint in grid units without knowing the
 * final size. Both tips share the socket and the metal shading and are built from back to front,
 * so the order of the calls decides what covers what.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>
/// Harpoons, drawn as a tip picture with its point at the top edge and its socket at the bottom
/// centre, and a rope tile that repeats seamlessly downwards from the socket to the floor.
/// </summary>
public static class ArrowArt
{
    public static void Register(PictureLibrary library)
    {
        // The drawing grids match these sizes at 128 units per world unit: 0.375 x 128 = 48 for
        // the tip's width, 0.125 x 128 = 16 for the rope's. Change a size and its grid together,
        // or the art is stretched and tip and rope no longer agree in scale.
        int tipWidth = ArtScale.World(0.375f), tipHeight = ArtScale.World(0.5f);
        int ropeWidth = ArtScale.World(0.125f), ropeHeight = ArtScale.World(0.25f);
        library.Add(Baker.Picture(GameArt.PlainArrowTip, tipWidth, tipHeight, 48, 64, DrawPlainTip));
        library.Add(Baker.Picture(GameArt.PlainArrowRope, ropeWidth, ropeHeight, 16, 32, DrawRope));
        library.Add(Baker.Picture(GameArt.StickyArrowTip, tipWidth, tipHeight, 48, 64, DrawStickyTip));
        library.Add(Baker.Picture(GameArt.StickyArrowRope, ropeWidth, ropeHeight, 16, 32, DrawChain));
    }

    private static void DrawPlainTip(SKCanvas canvas)
    {
        // The socket starts at y 36 and the head reaches down to y 40, so the head goes on second
        // and hides the joint.
        DrawSocket(canvas, Shade.Hex(0xD9A441));
        using var head = Shapes.Polygon(new(24, 1), new(41, 30), new(33, 27), new(30, 40), new(18, 40), new(15, 27), new(7, 30));
        DrawFacetedMetal(canvas, head, Shade.Hex(0xDDE3EC), Shade.Hex(0x7D8796), 24);
    }

    private static void DrawStickyTip(SKCanvas canvas)
    {
        DrawSocket(canvas, Shade.Hex(0x3FAF7A));
        // Both hooks are contours of one path, mirrored about x = 24 (17 and 31, 6 and 42), so one
        // shading call with its ridge at 24 lights the left hook and darkens the right. Their
        // roots lie under the head, which must follow.
        using var hooks = Shapes.Build(b =>
        {
            b.MoveTo(17, 24);
            b.CubicTo(6, 26, 2, 34, 5, 44);
            b.CubicTo(8, 38, 12, 35, 18, 35);
            b.Close();
            b.MoveTo(31, 24);
            b.CubicTo(42, 26, 46, 34, 43, 44);
            b.CubicTo(40, 38, 36, 35, 30, 35);
            b.Close();
        });
        DrawFacetedMetal(canvas, hooks, Shade.Hex(0xB9F0D2), Shade.Hex(0x3E7F62), 24);
        using var head = Shapes.Polygon(new(24, 6), new(35, 24), new(30, 41), new(18, 41), new(13, 24));
        DrawFacetedMetal(canvas, head, Shade.Hex(0xCFF7E2), Shade.Hex(0x4C8C70), 24);

        // The suction pad that makes it cling, lit from inside.
        using var glow = Shapes.Circle(24, 7, 9);
        canvas.Glow(glow, Shade.Alpha(Shade.Hex(0xA6FF4D), 0.85f), 3.5f);
        using var pad = Shapes.Oval(new SKRect(15, 2, 33, 12));
        canvas.Fill(pad, Gradient.Radial(new SKPoint(22, 5), 11, Shade.Hex(0xF4FFD6), Shade.Hex(0xA6FF4D), Shade.Hex(0x4DB31A)));
        canvas.Stroke(pad, Shade.Hex(0x2C6B12), 1.2f);
    }

    /// <summary>Two-tone bevelled metal: the left facets catch the light, the right ones fall in shade.</summary>
    private static void DrawFacetedMetal(SKCanvas canvas, SKPath shape, SKColor light, SKColor dark, float ridgeX)
    {
        canvas.Shadow(shape, 1.5f, 1.5f, 1.5f, Shade.Alpha(SKColors.Black, 0.35f));
        canvas.Fill(shape, dark);
        canvas.Inside(shape, () =>
        {
            // The two halves cover the 48 x 64 tip grid and meet at the ridge, and the clip gives
            // them the shape's outline. Parts of a shape beyond that grid would keep only the flat
            // dark fill.
            using var left = Shapes.Rect(new SKRect(0, 0, ridgeX, 64));
            canvas.Fill(left, Gradient.Vertical(0, 44, Shade.Lighter(light, 0.4f), light));
            using var right = Shapes.Rect(new SKRect(ridgeX, 0, 48, 64));
            canvas.Fill(right, Gradient.Vertical(0, 44, Shade.Lighter(dark, 0.25f), dark));
            using var shine = Shapes.Polyline(new(ridgeX - 2.5f, 8), new(ridgeX - 2.5f, 38));
            canvas.Stroke(shine, Shade.Alpha(SKColors.White, 0.8f), 1.6f);
        });
        // Stroked outside the clip, which would otherwise cut away the outer half of the line.
        canvas.Stroke(shape, Shade.Darker(dark, 0.55f), 1.6f);
    }

    private static void DrawSocket(SKCanvas canvas, SKColor band)
    {
        // Runs to y 64, the picture's bottom edge, so the rope tile can start there without a gap.
        // It is centred on x = 24, the middle of the tip.
        using var socket = Shapes.RoundRect(new SKRect(19, 36, 29, 64), 2.5f);
        canvas.Fill(socket, Gradient.Horizontal(19, 29, Shade.Hex(0x5E6673), Shade.Hex(0xD5DBE4), Shade.Hex(0x5E6673)));
        canvas.Stroke(socket, Shade.Hex(0x2A2F38), 1.2f);
        foreach (var y in new[] { 44f, 54f })
        {
            using var ring = Shapes.RoundRect(new SKRect(17.5f, y, 30.5f, y + 4), 1.5f);
            canvas.Fill(ring, Gradient.Horizontal(17.5f, 30.5f, Shade.Darker(band, 0.35f), Shade.Lighter(band, 0.45f), Shade.Darker(band, 0.35f)));
            canvas.Stroke(ring, Shade.Darker(band, 0.6f), 0.8f);
        }
    }

    /// <summary>A twisted hemp rope; its strands repeat every 8 units so the 32-unit tile joins seamlessly.</summary>
    private static void DrawRope(SKCanvas canvas)
    {
        using var cord = Shapes.Rect(new SKRect(4, 0, 12, 32));
        canvas.Fill(cord, Gradient.Horizontal(4, 12, Shade.Hex(0x8A5A2B), Shade.Hex(0xE8C48A), Shade.Hex(0xC89450), Shade.Hex(0x6E4520)));
        canvas.Inside(cord, () =>
        {
            // Four strands fill the 32 units, but the loop starts one repeat above and runs past
            // the bottom. Paint that a neighbouring tile's strand would spill over the joint is
            // then present at both ends.
            for (var y = -8f; y <= 40f; y += 8f)
            {
                // The ends at x 3 and 13 lie outside the cord (4 to 12), so the clip trims them
                // and the strand seems to wrap round.
                using var strand = Shapes.Polyline(new(3, y), new(13, y + 7));
                canvas.Stroke(strand, Shade.Alpha(Shade.Hex(0x4A2C10), 0.75f), 1.6f);
                using var lit = Shapes.Polyline(new(4, y + 2.4f), new(10, y + 6.6f));
                canvas.Stroke(lit, Shade.Alpha(Shade.Hex(0xFFF0CC), 0.55f), 1.1f);
            }
        });
        using var left = Shapes.Polyline(new(4.3f, 0), new(4.3f, 32));
        using var right = Shapes.Polyline(new(11.7f, 0), new(11.7f, 32));
        canvas.Stroke(left, Shade.Hex(0x4A2C10), 0.8f, SKStrokeCap.Butt);
        canvas.Stroke(right, Shade.Hex(0x4A2C10), 0.8f, SKStrokeCap.Butt);
    }

    /// <summary>
    /// A steel chain with a faint green charge: a face-on link and an edge-on link per tile, placed so the
    /// tile's ends cut through the plain edge-on link rather than a link's outline.
    /// </summary>
    private static void DrawChain(SKCanvas canvas)
    {
        Tiling.WrapVertically(canvas, 16, 32, () =>
        {
            // The shift moves the edge-on link from 13..35 to 21..43, past the tile's end at 32,
            // and the wrapping brings the rest back at the top. The cut falls on that link's
            // middle, since 32 - 8 = 24 lies halfway between 13 and 35.
            canvas.Translate(0, 8);
            using var glow = Shapes.Rect(new SKRect(5, 0, 11, 32));
            canvas.Glow(glow, Shade.Alpha(Shade.Hex(0x8CFF5A), 0.35f), 2.5f);

            using var edgeLink = Shapes.RoundRect(new SKRect(6.2f, 13, 9.8f, 35), 1.8f);
            canvas.Fill(edgeLink, Gradient.Horizontal(6.2f, 9.8f, Shade.Hex(0x4F5B57), Shade.Hex(0xD8E6DF), Shade.Hex(0x4F5B57)));
            canvas.Stroke(edgeLink, Shade.Hex(0x1F2826), 0.8f);

            // Both outlines run clockwise, so the even-odd rule is what keeps the inner one open
            // as a hole. The ends of the edge-on link, drawn before, show through it and look
            // threaded.
            using var faceLink = Shapes.Build(b =>
            {
                b.AddRoundRect(new SKRect(3, -1, 13, 19), 5, 5, SKPathDirection.Clockwise);
                b.AddRoundRect(new SKRect(6, 2.5f, 10, 15.5f), 2, 2, SKPathDirection.Clockwise);
            }, SKPathFillType.EvenOdd);
            canvas.Fill(faceLink, Gradient.Linear(new SKPoint(3, -1), new SKPoint(13, 19), Shade.Hex(0xE9F5EE), Shade.Hex(0x8FA39A), Shade.Hex(0x46524D)));
            canvas.Stroke(faceLink, Shade.Hex(0x1F2826), 0.9f);
        });
    }
}
