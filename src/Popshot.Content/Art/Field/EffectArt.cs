/*
 * Bakes the frames of the pop burst and one sparkle picture. Register turns a frame number into a
 * progress value t, and DrawBurst computes radii, thickness and opacity from t alone, so frames
 * can be drawn in any order. Both drawing methods measure in fractions of half the picture's size
 * and stay white or pale, because a multiplying tint can only darken.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>
/// The pop burst, drawn near-white so it can be tinted with the popped ball's colour, in frames that
/// widen and thin out; and the small sparkle for pick-ups and shines.
/// </summary>
public static class EffectArt
{
    public static void Register(PictureLibrary library)
    {
        var burst = ArtScale.World(2f);
        for (var frame = 0; frame < GameArt.PopFrames; frame++)
        {
            // Runs from 1 / PopFrames to exactly 1, so the first frame already shows an open ring.
            // It is declared inside the loop so that the drawing callback captures this frame's
            // own value.
            var t = (frame + 1f) / GameArt.PopFrames;
            library.Add(Baker.Picture(GameArt.PopBurst(frame), burst, burst, canvas => DrawBurst(canvas, burst / 2f, t)));
        }
        var sparkle = ArtScale.World(0.5f);
        library.Add(Baker.Picture(GameArt.Sparkle, sparkle, sparkle, canvas => DrawSparkle(canvas, sparkle / 2f)));
    }

    private static void DrawBurst(SKCanvas canvas, float c, float t)
    {
        // Opacity falls towards 0.45 at t = 1 while the ring grows to 0.88 of the half size. The
        // last frame is still visible; nothing here fades it out completely.
        var fade = 1f - 0.55f * t;
        var ring = c * (0.3f + 0.58f * t);
        var warm = Shade.Hex(0xFFF4CC);

        // The flash belongs to the first half only. Below 0.5 its alphas stay positive, with the
        // warm one above 0.2.
        if (t < 0.5f)
        {
            using var flash = Shapes.Circle(c, c, ring * 0.9f);
            canvas.Fill(flash, Gradient.Radial(new SKPoint(c, c), ring * 0.9f,
                Shade.Alpha(SKColors.White, 0.95f - t), Shade.Alpha(warm, 0.5f - t * 0.6f), Shade.Alpha(warm, 0f)));
        }

        using (var rays = Shapes.Star(c, c, ring * 1.12f, ring * (0.55f + 0.3f * t), 10, 9f))
        {
            // The hole grows faster than the star's inner radius and catches up at t = 1, where
            // both are 0.85 of the ring. The rays thus end as separate tips.
            using var inner = Shapes.Circle(c, c, ring * (0.25f + 0.6f * t));
            using var spikes = Shapes.Subtract(rays, inner);
            canvas.Glow(spikes, Shade.Alpha(warm, 0.5f * fade), c * 0.03f);
            canvas.Fill(spikes, Shade.Alpha(SKColors.White, 0.85f * fade));
        }

        // Shrinks from nearly 0.185 c to 0.025 c, half of it on either side of the ring's radius.
        var thickness = c * (0.16f * (1f - t) + 0.025f);
        using (var band = Shapes.Ring(c, c, ring + thickness / 2f, ring - thickness / 2f))
        {
            canvas.Glow(band, Shade.Alpha(warm, 0.8f * fade), c * 0.04f);
            canvas.Fill(band, Shade.Alpha(SKColors.White, fade));
        }

        for (var i = 0; i < 12; i++)
        {
            var a = Shapes.Radians(i * 30f + 15f);
            // Distances repeat every three drops and sizes every two, so the pattern repeats only
            // after six and looks less regular.
            var distance = ring * (1.18f + 0.08f * (i % 3));
            var p = Shapes.Polar(c, c, distance, a);
            using var drop = Shapes.Circle(p.X, p.Y, c * (0.045f - 0.025f * t) * (i % 2 == 0 ? 1f : 0.7f));
            canvas.Fill(drop, Shade.Alpha(SKColors.White, fade));
        }
    }

    private static void DrawSparkle(SKCanvas canvas, float c)
    {
        using var glow = Shapes.Circle(c, c, c * 0.55f);
        canvas.Fill(glow, Gradient.Radial(new SKPoint(c, c), c * 0.55f, Shade.Alpha(Shade.Hex(0xFFF6C8), 0.85f), Shade.Alpha(Shade.Hex(0xFFE070), 0f)));
        using var big = Shapes.Star(c, c, c * 0.96f, c * 0.14f, 4);
        // Turned by 45 degrees to fill the gaps between the big star's points, and painted before
        // it so the big star stays on top.
        using var small = Shapes.Star(c, c, c * 0.5f, c * 0.1f, 4, 45f);
        canvas.Glow(big, Shade.Alpha(Shade.Hex(0xFFE070), 0.8f), c * 0.08f);
        canvas.Fill(small, Shade.Alpha(SKColors.White, 0.85f));
        canvas.Fill(big, SKColors.White);
    }
}
