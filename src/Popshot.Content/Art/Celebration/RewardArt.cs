/*
 * Bakes one grey picture for each entry in Kinds and adds it to the library. Register passes the
 * kind to Draw, which lays a soft glow, runs the matching helper and puts three sparkles on top.
 * The helpers build a reward from overlapping parts, back to front on a grid of 100 by 100, and
 * Polish gives many of those parts the same sheen and ink outline. Gem and star come from Emblems
 * instead.
 */
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Celebration;

/// <summary>
/// The eight end-of-level rewards, 2 world units square. They are drawn in pearly greys with dark ink so
/// that a multiplying tint turns them into gold, rose, emerald, sapphire or amethyst; the 40 levels pair
/// each reward with a tint so no two levels share a look.
/// </summary>
public static class RewardArt
{
    /// <summary>
    /// Each name needs a case in Draw: one without it raises no error there and yields only glow
    /// and sparkles.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["trophy", "medal", "crown", "gem", "gift", "star", "cup", "rosette"];

    public static readonly IReadOnlyList<Tint> Tints =
    [
        new(255, 210, 74), new(255, 138, 168), new(106, 232, 154), new(106, 184, 255), new(192, 138, 255),
    ];

    /// <summary>
    /// Under a multiplying tint white becomes the tint itself and greys become darker versions of
    /// it: with (255, 210, 74), Dark goes from (142, 142, 156) to about (142, 117, 45).
    /// </summary>
    private static readonly SKColor Light = Shade.Hex(0xFFFFFF);
    private static readonly SKColor Mid = Shade.Hex(0xD4D4DC);
    private static readonly SKColor Dark = Shade.Hex(0x8E8E9C);
    private static readonly SKColor Ink = Shade.Hex(0x34303E);

    public static void Register(PictureLibrary library)
    {
        var size = ArtScale.World(2f);
        foreach (var kind in Kinds)
            library.Add(Baker.Picture(GameArt.Reward(kind), size, size, 100, 100, c => Draw(c, kind)));
    }

    private static void Draw(SKCanvas canvas, string kind)
    {
        // The glow fades to nothing at radius 50, just where it touches the sides of the grid, so
        // no square edge shows.
        using var glow = Shapes.Circle(50, 50, 50);
        canvas.Fill(glow, Gradient.Radial(new SKPoint(50, 50), 50, Shade.Alpha(SKColors.White, 0.6f), Shade.Alpha(SKColors.White, 0f)));
        switch (kind)
        {
            case "trophy": DrawTrophy(canvas); break;
            case "medal": DrawMedal(canvas); break;
            case "crown": DrawCrown(canvas); break;
            case "gem": Emblems.Gem(canvas, 50, 52, 74, Mid); break;
            case "gift": DrawGift(canvas); break;
            case "star": Emblems.Star(canvas, 50, 50, 84, Mid); break;
            case "cup": DrawGoblet(canvas); break;
            case "rosette": DrawRosette(canvas); break;
        }
        foreach (var (x, y, s) in new[] { (18f, 20f, 7f), (84f, 26f, 5f), (80f, 84f, 4f) })
        {
            using var sparkle = Shapes.Star(x, y, s, s * 0.2f, 4);
            canvas.Fill(sparkle, SKColors.White);
        }
    }

    private static void Polish(SKCanvas canvas, SKPath shape)
    {
        // The sheen spans the shape's own bounds, so a narrow stem gets the full run of greys just
        // as a wide bowl does. Half of the ink line lies outside the shape, and a part painted
        // later covers it where they overlap.
        var b = shape.Bounds;
        canvas.Fill(shape, Gradient.Horizontal(b.Left, b.Right, [Mid, Light, Mid, Dark], [0f, 0.3f, 0.6f, 1f]));
        canvas.Stroke(shape, Ink, 2.2f);
    }

    private static void DrawTrophy(SKCanvas canvas)
    {
        using var handles = Shapes.Build(b =>
        {
            // Arcs start at the first angle and sweep clockwise by the second: from 90 that gives
            // the left half, from -90 the right.
            b.AddArc(new SKRect(16, 18, 40, 46), 90, 180);
            b.AddArc(new SKRect(60, 18, 84, 46), -90, 180);
        });
        // A wide ink stroke under a narrower grey one leaves (7.5 - 4) / 2 = 1.75 of outline on
        // both sides.
        canvas.Stroke(handles, Ink, 7.5f);
        canvas.Stroke(handles, Mid, 4f);
        using var bowl = Shapes.Build(b =>
        {
            b.MoveTo(26, 16);
            b.LineTo(74, 16);
            b.CubicTo(74, 44, 64, 56, 50, 58);
            b.CubicTo(36, 56, 26, 44, 26, 16);
            b.Close();
        });
        Polish(canvas, bowl);
        using var stem = Shapes.Polygon(new(45, 57), new(55, 57), new(57, 72), new(43, 72));
        Polish(canvas, stem);
        using var base1 = Shapes.RoundRect(new SKRect(32, 72, 68, 80), 2);
        Polish(canvas, base1);
        using var base2 = Shapes.RoundRect(new SKRect(26, 80, 74, 90), 2.5f);
        Polish(canvas, base2);
        // A dark oval across the flat top of the bowl reads as its opening.
        using var rim = Shapes.Oval(new SKRect(26, 13, 74, 20));
        canvas.Fill(rim, Dark);
        canvas.Stroke(rim, Ink, 2f);
        using var star = Shapes.Star(50, 35, 9, 4, 5);
        canvas.Fill(star, Light);
        canvas.Stroke(star, Ink, 1.5f);
    }

    private static void DrawMedal(SKCanvas canvas)
    {
        foreach (var (x0, x1) in new[] { (30f, 52f), (70f, 48f) })
        {
            // The ribbons cross as they narrow from 16 to 12. They end at y 52, inside the disc,
            // which is painted next and hides their ends.
            using var ribbon = Shapes.Polygon(new(x0 - 8, 6), new(x0 + 8, 6), new(x1 + 6, 52), new(x1 - 6, 52));
            canvas.Fill(ribbon, Gradient.Horizontal(x0 - 8, x0 + 8, Mid, Dark));
            canvas.Stroke(ribbon, Ink, 2f);
        }
        using var disc = Shapes.Circle(50, 62, 26);
        Polish(canvas, disc);
        using var inner = Shapes.Circle(50, 62, 19);
        // Dark above light reverses the shading of a raised surface, which makes the inner disc
        // look sunken.
        canvas.Fill(inner, Gradient.Vertical(43, 81, Dark, Light));
        canvas.Stroke(inner, Ink, 1.5f);
        using var star = Shapes.SoftStar(50, 63, 13, 6, 5, 1);
        canvas.Fill(star, Light);
        canvas.Stroke(star, Ink, 1.5f);
    }

    private static void DrawCrown(SKCanvas canvas)
    {
        using var crown = Shapes.Rounded(Shapes.Polygon(new(14, 34), new(32, 52), new(50, 22), new(68, 52), new(86, 34), new(80, 76), new(20, 76)), 2.5f);
        Polish(canvas, crown);
        using var band = Shapes.RoundRect(new SKRect(20, 68, 80, 82), 3);
        Polish(canvas, band);
        foreach (var (x, y) in new[] { (14f, 32f), (50f, 20f), (86f, 32f) })
        {
            Sphere.Draw(canvas, x, y, 5, Mid, new SphereFinish(Outline: 0.3f));
        }
        // The stones sit at y 75, the middle of the band from 68 to 82.
        foreach (var x in new[] { 34f, 50f, 66f })
            Sphere.Draw(canvas, x, 75, 4, Dark, new SphereFinish(Outline: 0.3f));
    }

    private static void DrawGift(SKCanvas canvas)
    {
        using var box = Shapes.RoundRect(new SKRect(20, 42, 80, 88), 3);
        Polish(canvas, box);
        using var lid = Shapes.RoundRect(new SKRect(15, 32, 85, 44), 3);
        Polish(canvas, lid);
        using var ribbon = Shapes.Rect(new SKRect(45, 32, 55, 88));
        canvas.Fill(ribbon, Dark);
        canvas.Stroke(ribbon, Ink, 1.5f);
        // Both loops start at (50, 32) and mirror each other about x = 50; the knot goes on last
        // to hide where they meet.
        using var bow = Shapes.Build(b =>
        {
            b.MoveTo(50, 32);
            b.CubicTo(30, 10, 18, 26, 34, 32);
            b.Close();
            b.MoveTo(50, 32);
            b.CubicTo(70, 10, 82, 26, 66, 32);
            b.Close();
        });
        canvas.Fill(bow, Gradient.Vertical(14, 32, Light, Dark));
        canvas.Stroke(bow, Ink, 2f);
        using var knot = Shapes.Circle(50, 31, 5);
        canvas.Fill(knot, Mid);
        canvas.Stroke(knot, Ink, 1.5f);
    }

    private static void DrawGoblet(SKCanvas canvas)
    {
        using var bowl = Shapes.Build(b =>
        {
            b.MoveTo(30, 12);
            b.LineTo(70, 12);
            b.CubicTo(72, 36, 62, 50, 50, 52);
            b.CubicTo(38, 50, 28, 36, 30, 12);
            b.Close();
        });
        Polish(canvas, bowl);
        // The stem starts at y 50, inside the bowl that ends at 52, so no gap opens between them.
        // The foot is painted later and covers the lower end.
        using var stem = Shapes.Capsule(new(50, 50), new(50, 78), 7);
        Polish(canvas, stem);
        using var knot = Shapes.Oval(new SKRect(42, 60, 58, 68));
        Polish(canvas, knot);
        using var foot = Shapes.Oval(new SKRect(30, 76, 70, 88));
        Polish(canvas, foot);
        foreach (var x in new[] { 40f, 50f, 60f })
            Sphere.Draw(canvas, x, 28, 3.5f, Dark, new SphereFinish(Outline: 0.3f));
    }

    private static void DrawRosette(SKCanvas canvas)
    {
        foreach (var (x, lean) in new[] { (40f, -8f), (60f, 8f) })
        {
            // Only the lower end is shifted by lean, so the tails spread outwards, and the middle
            // point at 85 against 92 cuts a notch. Their tops at y 50 vanish under the pleats.
            using var tail = Shapes.Polygon(new(x - 7, 50), new(x + 7, 50), new(x + 7 + lean, 92), new(x + lean, 85), new(x - 7 + lean, 92));
            canvas.Fill(tail, Gradient.Horizontal(x - 7, x + 7, Mid, Dark));
            canvas.Stroke(tail, Ink, 2f);
        }
        using var pleats = Shapes.Star(50, 42, 36, 29, 18);
        canvas.Fill(pleats, Gradient.Vertical(6, 78, Light, Dark));
        canvas.Stroke(pleats, Ink, 2f);
        using var ring = Shapes.Circle(50, 42, 24);
        canvas.Fill(ring, Gradient.Vertical(18, 66, Dark, Light));
        canvas.Stroke(ring, Ink, 1.8f);
        using var centre = Shapes.Circle(50, 42, 17);
        Polish(canvas, centre);
        using var star = Shapes.SoftStar(50, 43, 11, 5, 5, 1);
        canvas.Fill(star, Light);
        canvas.Stroke(star, Ink, 1.4f);
    }
}
