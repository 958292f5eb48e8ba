/*
 * Paints the obstacle tiles: steel in two orientations, glass with a separate crack overlay, and
 * two plates whose symbols show how they move. Register names the pictures and gives the drawing
 * methods a grid of 128 units per world unit. They take their outline from Block, which keeps the
 * kinds equal in size and the cracks lined up with the glass. The steel, moving and following
 * plates start with Bevel, and details are then laid on top, often clipped to the plate. Bolts and
 * the calm middle band are shared helpers.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>
/// Obstacle bricks as fixed tiles of 1 x 0.5 world units (0.5 x 1 for the vertical kind). Each tile is a
/// complete block with its own edge, so a longer brick is a row of tiles that reads as blocks laid side by side.
/// </summary>
public static class BrickArt
{
    public static void Register(PictureLibrary library)
    {
        int wide = ArtScale.World(1f), narrow = ArtScale.World(0.5f);
        library.Add(Baker.Picture(GameArt.UnbreakableBrick, wide, narrow, 128, 64, c => DrawSteel(c, 128, 64)));
        // The vertical brick is drawn afresh with the sides swapped, not rotated, so its light
        // still falls from above. The size given to DrawSteel has to equal the grid given to
        // Baker.
        library.Add(Baker.Picture(GameArt.UnbreakableVerticalBrick, narrow, wide, 64, 128, c => DrawSteel(c, 64, 128)));
        library.Add(Baker.Picture(GameArt.BreakableBrick, wide, narrow, 128, 64, DrawGlass));
        library.Add(Baker.Picture(GameArt.BreakableBrickCracks, wide, narrow, 128, 64, DrawCracks));
        library.Add(Baker.Picture(GameArt.MovingBrick, wide, narrow, 128, 64, DrawMoving));
        library.Add(Baker.Picture(GameArt.FollowingBrick, wide, narrow, 128, 64, DrawFollowing));
    }

    /// <summary>
    /// Leaves 2 units free at the left, top and right and 5 at the bottom; the extra 3 equal the
    /// Depth that the plates pass to Bevel. A 128 x 64 tile gives (2, 2) to (126, 59), so its
    /// middle is at y 30.5, not 32.
    /// </summary>
    private static SKRect Block(float w, float h) => new(2, 2, w - 2, h - 5);

    /// <summary>A riveted steel plate with a recessed centre panel.</summary>
    private static void DrawSteel(SKCanvas canvas, float w, float h)
    {
        var block = Block(w, h);
        using var plate = Shapes.RoundRect(block, 7);
        Bevel.Draw(canvas, plate, Shade.Hex(0x8A96A8), new BevelFinish(Depth: 3, Edge: 3, Outline: 2, Gloss: 0.6f, Shadow: false, OutlineColor: Shade.Hex(0x262B33)));

        canvas.Inside(plate, () =>
        {
            // Starts at 6 and steps by 3, so y is alternately even and odd and the grain
            // alternates between the two strengths. This relies on the block's top being a whole
            // number.
            for (var y = block.Top + 4; y < block.Bottom; y += 3)
            {
                using var grain = Shapes.Polyline(new(block.Left, y), new(block.Right, y + 1));
                canvas.Stroke(grain, Shade.Alpha(SKColors.White, y % 2 == 0 ? 0.06f : 0.03f), 1f, SKStrokeCap.Butt);
            }
        });

        // The margins leave room for the corner bolts, which with their shadows reach about 12
        // units in. The horizontal panel becomes 96 x 31; the vertical one, with more taken off
        // its ends, 34 x 89.
        var inset = SKRect.Inflate(block, -14, -13);
        if (h > w)
            inset = SKRect.Inflate(block, -13, -16);
        using var panel = Shapes.RoundRect(inset, 4);
        canvas.Fill(panel, Gradient.Vertical(inset.Top, inset.Bottom, Shade.Hex(0x5D6778), Shade.Hex(0x7D8899)));
        canvas.Inside(panel, () =>
        {
            // The clip keeps only the inner half of this stroke. Dark above and light below make
            // the panel look sunk in.
            canvas.Stroke(panel, Gradient.Vertical(inset.Top, inset.Bottom, Shade.Alpha(SKColors.Black, 0.45f), Shade.Alpha(SKColors.White, 0.35f)), 3.5f);
            // A stripe leans right by the panel's height on its way up, so the first starts that
            // far to the left and ends exactly in the top left corner. Starting at the panel's
            // edge would leave that corner bare.
            for (var x = inset.Left - inset.Height; x < inset.Right; x += 9)
            {
                using var stripe = Shapes.Polyline(new(x, inset.Bottom), new(x + inset.Height, inset.Top));
                canvas.Stroke(stripe, Shade.Alpha(SKColors.Black, 0.12f), 3f, SKStrokeCap.Butt);
            }
        });

        foreach (var (x, y) in new[] { (block.Left + 7, block.Top + 7), (block.Right - 7, block.Top + 7), (block.Left + 7, block.Bottom - 7), (block.Right - 7, block.Bottom - 7) })
            DrawBolt(canvas, x, y, 3.6f);
    }

    private static void DrawBolt(SKCanvas canvas, float x, float y, float r)
    {
        // The offset is 1 unit long and the radius 0.8 larger, so the bolt covers the hole at the
        // upper left and a dark crescent of up to 1.8 units shows at the lower right.
        using var hole = Shapes.Circle(x + 0.6f, y + 0.8f, r + 0.8f);
        canvas.Fill(hole, Shade.Alpha(SKColors.Black, 0.4f));
        Sphere.Draw(canvas, x, y, r, Shade.Hex(0xB7C0CC), new SphereFinish(Gloss: 0.8f, Outline: 0.25f));
        using var slot = Shapes.Polyline(new(x - r * 0.6f, y + r * 0.6f), new(x + r * 0.6f, y - r * 0.6f));
        canvas.Stroke(slot, Shade.Alpha(Shade.Hex(0x2B3038), 0.8f), 1f);
    }

    /// <summary>A block of tinted glass: clearly fragile beside the steel.</summary>
    private static void DrawGlass(SKCanvas canvas)
    {
        var block = Block(128, 64);
        using var pane = Shapes.RoundRect(block, 6);
        // The colours are partly transparent, so whatever is drawn behind the brick shows through
        // the pane.
        canvas.Fill(pane, Gradient.Linear(new SKPoint(block.Left, block.Top), new SKPoint(block.Right, block.Bottom),
            Shade.Alpha(Shade.Hex(0xB8F4FF), 0.85f), Shade.Alpha(Shade.Hex(0x56C6E8), 0.72f), Shade.Alpha(Shade.Hex(0x2D8FC0), 0.8f)));
        canvas.Inside(pane, () =>
        {
            foreach (var (x, width) in new[] { (20f, 16f), (44f, 6f), (84f, 10f) })
            {
                using var streak = Shapes.Polygon(new(x, block.Bottom), new(x + width, block.Bottom), new(x + width + 30, block.Top), new(x + 30, block.Top));
                canvas.Fill(streak, Shade.Alpha(SKColors.White, 0.28f));
            }
            // Six units wide, but clipped to the inner three, which read as the thickness of the
            // glass. The outline follows outside the clip to keep its full width.
            canvas.Stroke(pane, Gradient.Vertical(block.Top, block.Bottom, Shade.Alpha(SKColors.White, 0.9f), Shade.Alpha(Shade.Hex(0x1C6A94), 0.6f)), 6f);
        });
        var inner = SKRect.Inflate(block, -7, -7);
        using var bevel = Shapes.RoundRect(inner, 3);
        canvas.Stroke(bevel, Shade.Alpha(SKColors.White, 0.35f), 1.2f);
        canvas.Stroke(pane, Shade.Hex(0x1B5C80), 2f);
        using var glint = Shapes.Star(block.Right - 14, block.Top + 11, 7, 1.4f, 4);
        canvas.Fill(glint, SKColors.White);
    }

    /// <summary>Cracks laid over the glass at the moment it breaks.</summary>
    private static void DrawCracks(SKCanvas canvas)
    {
        // Must use the same block and corner radius as DrawGlass, or cracks would end short of the
        // pane's edge or run over it. Only the cracks are painted here, so the glass beneath stays
        // visible.
        using var pane = Shapes.RoundRect(Block(128, 64), 6);
        canvas.Inside(pane, () => DrawCrackLines(canvas));
    }

    private static void DrawCrackLines(SKCanvas canvas)
    {
        // A fixed seed gives the same cracks on each bake. The cracks draw from one sequence, so
        // adding or removing a random call changes those that follow.
        var random = new Random(41);
        var centre = new SKPoint(60, 28);
        for (var i = 0; i < 9; i++)
        {
            // The cracks start 40 degrees apart and are shifted by at most about 11.5 degrees, so
            // neighbours keep their order at the start.
            var a = i * MathF.PI * 2f / 9f + random.Range(-0.2f, 0.2f);
            var points = new List<SKPoint> { centre };
            var length = 0f;
            // The length is the distance from the centre and grows by 8 to 16 a step, so a crack
            // never turns back. The farthest corner of the block is about 73 units away, so 75
            // takes every crack past the edge, where the clip trims it.
            while (length < 75f)
            {
                length += random.Range(8f, 16f);
                a += random.Range(-0.35f, 0.35f);
                points.Add(Shapes.Polar(centre.X, centre.Y, length, a));
            }
            using var crack = Shapes.Polyline([.. points]);
            // The wide dark line under the thin white one keeps the crack readable on light
            // streaks and dark glass alike.
            canvas.Stroke(crack, Shade.Alpha(Shade.Hex(0x0E3A52), 0.7f), 2.6f);
            canvas.Stroke(crack, Shade.Alpha(SKColors.White, 0.95f), 1.1f);
        }
        using var rings = Shapes.RegularPolygon(centre.X, centre.Y, 11, 7, 10);
        canvas.Stroke(rings, Shade.Alpha(SKColors.White, 0.9f), 1.3f);
        using var wider = Shapes.RegularPolygon(centre.X, centre.Y, 24, 9, 25);
        canvas.Stroke(wider, Shade.Alpha(SKColors.White, 0.6f), 1f);
        using var impact = Shapes.Circle(centre.X, centre.Y, 5);
        canvas.Glow(impact, Shade.Alpha(SKColors.White, 0.9f), 3f);
    }

    /// <summary>A violet lift plate with glowing up and down chevrons: it travels along its vertical axis.</summary>
    private static void DrawMoving(SKCanvas canvas)
    {
        var block = Block(128, 64);
        using var plate = Shapes.RoundRect(block, 7);
        Bevel.Draw(canvas, plate, Shade.Hex(0x6B5BD6), new BevelFinish(Depth: 3, Edge: 3, Outline: 2, Gloss: 0.7f, Shadow: false, OutlineColor: Shade.Hex(0x211A52)));
        DrawStripe(canvas, block, Shade.Hex(0x3B2F94));
        var amber = Shade.Hex(0xFFD04A);
        foreach (var (x, up) in new[] { (30f, true), (98f, false) })
            for (var k = 0; k < 2; k++)
            {
                // The left pair sits at y 36.5 and 26.5, the right pair at 24.5 and 34.5, so the
                // second chevron lies further along the direction shown; it also gets the lighter
                // colour.
                using var chevron = Shapes.Chevron(x, block.MidY + (up ? 6 - k * 10 : -6 + k * 10), 18, 4.5f);
                // Turns the chevron about its own position, so the pivot repeats the coordinates
                // used just above. Change both together, or the chevron swings away from its
                // place.
                using var turned = Shapes.Transformed(chevron, SKMatrix.CreateRotationDegrees(up ? -90 : 90, x, block.MidY + (up ? 6 - k * 10 : -6 + k * 10)));
                canvas.Glow(turned, Shade.Alpha(amber, 0.7f), 2.5f);
                canvas.Fill(turned, k == 0 ? amber : Shade.Lighter(amber, 0.5f));
            }
        DrawBolt(canvas, 64, block.MidY, 5f);
    }

    /// <summary>An amber plate with a watching eye inside a target ring: it follows what it is aimed at.</summary>
    private static void DrawFollowing(SKCanvas canvas)
    {
        var block = Block(128, 64);
        using var plate = Shapes.RoundRect(block, 7);
        Bevel.Draw(canvas, plate, Shade.Hex(0xF0A830), new BevelFinish(Depth: 3, Edge: 3, Outline: 2, Gloss: 0.7f, Shadow: false, OutlineColor: Shade.Hex(0x5A3508)));
        DrawStripe(canvas, block, Shade.Hex(0xB86E12));

        var cx = 64f;
        var cy = block.MidY;
        using var target = Shapes.Ring(cx, cy, 21, 17);
        canvas.Fill(target, Shade.Hex(0x7A1F10));
        foreach (var a in new[] { 0f, 90f, 180f, 270f })
        {
            // The ticks run from 16 to 25 and so cross the ring, which covers 17 to 21. At 25 they
            // still fit the block, reaching y 5.5 and 55.5.
            var from = Shapes.Polar(cx, cy, 16, Shapes.Radians(a));
            var to = Shapes.Polar(cx, cy, 25, Shapes.Radians(a));
            using var tick = Shapes.Polyline(from, to);
            canvas.Stroke(tick, Shade.Hex(0x7A1F10), 3.2f);
        }
        using var eye = Shapes.Build(b =>
        {
            b.MoveTo(cx - 14, cy);
            // A quadratic curve rises only half way to its control point, so the lids are 6.5 from
            // the centre, not 13. That equals the iris radius: the iris touches both lids, and the
            // clip trims it where they narrow.
            b.QuadTo(cx, cy - 13, cx + 14, cy);
            b.QuadTo(cx, cy + 13, cx - 14, cy);
            b.Close();
        });
        canvas.Fill(eye, Gradient.Vertical(cy - 8, cy + 8, SKColors.White, Shade.Hex(0xE4E8F0)));
        canvas.Inside(eye, () =>
        {
            Sphere.Draw(canvas, cx, cy, 6.5f, Shade.Hex(0xD6301F), new SphereFinish(Gloss: 0.4f, Outline: 0));
            using var pupil = Shapes.Circle(cx, cy, 3.2f);
            canvas.Fill(pupil, Shade.Hex(0x150606));
            using var catchlight = Shapes.Circle(cx - 2, cy - 2.2f, 1.3f);
            canvas.Fill(catchlight, SKColors.White);
        });
        canvas.Stroke(eye, Shade.Hex(0x3A1208), 1.6f);
    }

    /// <summary>A darker band across the plate's middle, so the symbol sits on a calm ground.</summary>
    private static void DrawStripe(SKCanvas canvas, SKRect block, SKColor color)
    {
        var band = new SKRect(block.Left + 4, block.MidY - 14, block.Right - 4, block.MidY + 14);
        using var path = Shapes.RoundRect(band, 10);
        canvas.Fill(path, Shade.Alpha(color, 0.55f));
        // Only the inner 1.5 units of the stroke survive the clip, giving the band a sunken edge
        // like that of the steel panel.
        canvas.Inside(path, () => canvas.Stroke(path, Gradient.Vertical(band.Top, band.Bottom, Shade.Alpha(SKColors.Black, 0.35f), Shade.Alpha(SKColors.White, 0.3f)), 3f));
    }
}
