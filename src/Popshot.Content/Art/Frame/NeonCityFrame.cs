/*
 * Assembles the city tiles from plain steel shapes and light tubes. The floor combines DrawDeck
 * with a cyan DrawTube and adds small magenta lamps; the ceiling draws a braced girder and hangs a
 * magenta tube under it; the wall builds its own upright tube. Tubes are drawn after the steel, so
 * their glow falls on it. Details repeat every 32 or 64 pixels, so the tile's long side must be a
 * multiple of 64.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Frame;

/// <summary>Dark steel decks edged with glowing tubes: cyan below, magenta above, cyan-striped pillars.</summary>
public sealed class NeonCityFrame : FramePainter
{
    private static readonly SKColor Cyan = Shade.Hex(0x3CF2FF);
    private static readonly SKColor Magenta = Shade.Hex(0xFF4FD8);

    public override SKColor PanelMetal => Shade.Hex(0x4A4F66);

    public override SKColor PanelStripe => Magenta;

    public override void DrawFloor(SKCanvas canvas, float width, float height)
    {
        // The deck starts at 8 to leave room for the tube, whose 5 pixel core at y 5 covers 2.5 to
        // 7.5.
        DrawDeck(canvas, new SKRect(0, 8, width, height), width);
        DrawTube(canvas, 0, width, 5, Cyan);
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            // Lamps sit at x 32, 96, 160 and 224, the middles of DrawDeck's 64 pixel panels, and
            // at y 70 they lie below the vents.
            for (var x = 32f; x < width; x += 64)
            {
                using var lamp = Shapes.RoundRect(new SKRect(x - 7, 70, x + 7, 74), 2);
                canvas.Glow(lamp, Shade.Alpha(Magenta, 0.9f), 3);
                canvas.Fill(lamp, Shade.Lighter(Magenta, 0.5f));
            }
        });
    }

    /// <summary>Panels with vents and bolts on a dark steel deck.</summary>
    private static void DrawDeck(SKCanvas canvas, SKRect area, float period)
    {
        using var deck = Shapes.Rect(area);
        canvas.Fill(deck, Gradient.Vertical(area.Top, area.Bottom, Shade.Hex(0x3A3E52), Shade.Hex(0x23263A), Shade.Hex(0x15172A)));
        Tiling.WrapHorizontally(canvas, period, area.Bottom, () =>
        {
            for (var x = 0f; x < period; x += 64)
            {
                var panel = new SKRect(x + 4, area.Top + 10, x + 60, area.Bottom - 6);
                // A plate is 16 pixels shorter than its area, so an area under 28 high gets bare
                // deck. The floor's 120 pixel area gives plates 104 high.
                if (panel.Height < 12)
                    continue;
                using var plate = Shapes.RoundRect(panel, 4);
                canvas.Fill(plate, Gradient.Vertical(panel.Top, panel.Bottom, Shade.Hex(0x464B63), Shade.Hex(0x2A2D42)));
                canvas.Inside(plate, () => canvas.Stroke(plate, Gradient.Vertical(panel.Top, panel.Bottom, Shade.Alpha(SKColors.White, 0.25f), Shade.Alpha(SKColors.Black, 0.4f)), 3f));
                for (var v = 0; v < 3; v++)
                {
                    var y = panel.Top + 10 + v * 6;
                    // Stops before a vent would crowd the plate's lower edge. On the floor all
                    // three fit, at y 28, 34 and 40, well above the limit of 114.
                    if (y > panel.Bottom - 8)
                        break;
                    using var vent = Shapes.RoundRect(new SKRect(panel.Left + 10, y, panel.Right - 10, y + 3), 1.5f);
                    canvas.Fill(vent, Shade.Hex(0x0E0F1C));
                }
                foreach (var (bx, by) in new[] { (panel.Left + 5, panel.Top + 5), (panel.Right - 5, panel.Top + 5), (panel.Left + 5, panel.Bottom - 5), (panel.Right - 5, panel.Bottom - 5) })
                {
                    using var bolt = Shapes.Circle(bx, by, 1.8f);
                    canvas.Fill(bolt, Shade.Hex(0x8A90AC));
                }
            }
        });
    }

    /// <summary>A glowing tube along a horizontal line.</summary>
    internal static void DrawTube(SKCanvas canvas, float from, float to, float y, SKColor color)
    {
        // Runs 24 pixels past both ends so that the fading ends of the glow fall outside the tile
        // and the light looks continuous across joins.
        using var line = Shapes.Polyline(new(from - 24, y), new(to + 24, y));
        // Three passes from wide to narrow: a soft halo, the coloured core and a pale centre. Each
        // covers the middle of the one before, so the order matters.
        canvas.GlowStroke(line, Shade.Alpha(color, 0.8f), 10, 5);
        canvas.Stroke(line, color, 5, SKStrokeCap.Butt);
        canvas.Stroke(line, Shade.Lighter(color, 0.75f), 2, SKStrokeCap.Butt);
    }

    public override void DrawCeiling(SKCanvas canvas, float width, float height)
    {
        var beam = height * 0.72f;
        using var back = Shapes.Rect(new SKRect(0, 0, width, beam));
        canvas.Fill(back, Gradient.Vertical(0, beam, Shade.Hex(0x15172A), Shade.Hex(0x2C3046)));
        Tiling.WrapHorizontally(canvas, width, height, () =>
        {
            // The chords are 6 pixels thick, centred at y 4 and 6 above the beam's lower edge.
            // Both lie wholly within the beam, and the braces drawn next overlap them.
            foreach (var y in new[] { 4f, beam - 6 })
            {
                using var chord = Shapes.Rect(new SKRect(0, y - 3, width, y + 3));
                canvas.Fill(chord, Gradient.Vertical(y - 3, y + 3, Shade.Hex(0x8088A6), Shade.Hex(0x3A3F58)));
            }
            for (var x = 0f; x < width; x += 32)
            {
                // Each brace is a V that ends where the next begins, so a width of 256 holds eight
                // and the last one meets the first of the next tile. The rivet then hides the
                // lower corner.
                using var brace = Shapes.Polyline(new(x, 6), new(x + 16, beam - 8), new(x + 32, 6));
                canvas.Stroke(brace, Shade.Hex(0x5A6180), 3.5f);
                using var rivet = Shapes.Circle(x + 16, beam - 8, 2);
                canvas.Fill(rivet, Shade.Hex(0xA8B0CC));
            }
        });
        DrawTube(canvas, 0, width, beam + 3, Magenta);
    }

    public override void DrawWall(SKCanvas canvas, float width, float height)
    {
        using var pillar = Shapes.Rect(new SKRect(0, 0, width, height));
        canvas.Fill(pillar, Gradient.Horizontal(0, width, Shade.Hex(0x1B1E30), Shade.Hex(0x3D4259), Shade.Hex(0x1B1E30)));
        Tiling.WrapVertically(canvas, width, height, () =>
        {
            // The seam at y 0 is centred on the tile's end, so half of its thickness falls
            // outside; the vertical wrap supplies that half at the opposite end.
            for (var y = 0f; y < height; y += 64)
            {
                using var seam = Shapes.Polyline(new(0, y), new(width, y));
                canvas.Stroke(seam, Shade.Hex(0x0E0F1C), 2.5f, SKStrokeCap.Butt);
                foreach (var x in new[] { 8f, width - 8 })
                {
                    using var bolt = Shapes.Circle(x, y + 8, 2f);
                    canvas.Fill(bolt, Shade.Hex(0x8A90AC));
                }
            }
        });
        // The upright counterpart of DrawTube, with the same three passes and the same 24 pixel
        // overrun, here beyond the top and bottom ends.
        using var strip = Shapes.Polyline(new(width / 2f, -24), new(width / 2f, height + 24));
        canvas.GlowStroke(strip, Shade.Alpha(Cyan, 0.75f), 10, 5);
        canvas.Stroke(strip, Cyan, 4, SKStrokeCap.Butt);
        canvas.Stroke(strip, Shade.Lighter(Cyan, 0.75f), 1.6f, SKStrokeCap.Butt);
    }
}
