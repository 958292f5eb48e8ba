using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Items;

/// <summary>
/// The items that drop from balls, 0.625 world units across: each sits on a round badge with a silver rim
/// whose colour tells its family (blue harpoons, green sticky harpoons, violet time, navy shield, amber
/// dynamite). The coin and the rare collectable are shown as themselves, the collectable in a golden burst.
/// </summary>
public static class ItemArt
{
    public static readonly IReadOnlyList<string> Tags =
    [
        "SingleArrow", "DoubleArrow", "SingleStickyArrow", "DoubleStickyArrow", "Watch", "SandWatch", "Coin", "Shield", "Dynamite", "InGameCollectable",
    ];

    public static void Register(PictureLibrary library)
    {
        var size = ArtScale.World(0.625f);
        foreach (var tag in Tags)
            library.Add(Baker.Picture(GameArt.Item(tag), size, size, 100, 100, c => Draw(c, tag)));
    }

    /// <summary>The item with that tag in a 100 x 100 box; the menus draw the weapon items larger.</summary>
    public static void Draw(SKCanvas canvas, string tag)
    {
        switch (tag)
        {
            case "SingleArrow":
                Badge(canvas, Shade.Hex(0x3A8EF0));
                Emblems.Harpoon(canvas, 50, 50, 62, sticky: false);
                break;
            case "DoubleArrow":
                Badge(canvas, Shade.Hex(0x3A8EF0));
                Emblems.Harpoon(canvas, 37, 52, 56, sticky: false);
                Emblems.Harpoon(canvas, 63, 48, 56, sticky: false);
                break;
            case "SingleStickyArrow":
                Badge(canvas, Shade.Hex(0x2FAE62));
                Emblems.Harpoon(canvas, 50, 50, 62, sticky: true);
                break;
            case "DoubleStickyArrow":
                Badge(canvas, Shade.Hex(0x2FAE62));
                Emblems.Harpoon(canvas, 37, 52, 56, sticky: true);
                Emblems.Harpoon(canvas, 63, 48, 56, sticky: true);
                break;
            case "Watch":
                Badge(canvas, Shade.Hex(0x8A5CE6));
                Emblems.Stopwatch(canvas, 50, 50, 62);
                break;
            case "SandWatch":
                Badge(canvas, Shade.Hex(0x8A5CE6));
                Emblems.Hourglass(canvas, 50, 50, 60);
                break;
            case "Coin":
                Halo(canvas, Shade.Hex(0xFFE07A));
                Emblems.Coin(canvas, 50, 48, 78);
                break;
            case "Shield":
                Badge(canvas, Shade.Hex(0x24407E));
                Emblems.ShieldCrest(canvas, 50, 51, 66);
                break;
            case "Dynamite":
                Badge(canvas, Shade.Hex(0xF5A623));
                Emblems.Dynamite(canvas, 48, 54, 64);
                break;
            case "InGameCollectable":
                DrawTreasure(canvas);
                break;
        }
    }

    /// <summary>A soft light behind every item, so it reads on any backdrop.</summary>
    private static void Halo(SKCanvas canvas, SKColor color)
    {
        using var halo = Shapes.Circle(50, 50, 50);
        canvas.Fill(halo, Gradient.Radial(new SKPoint(50, 50), 50, [Shade.Alpha(color, 0.75f), Shade.Alpha(color, 0.35f), Shade.Alpha(color, 0f)], [0.6f, 0.8f, 1f]));
    }

    private static void Badge(SKCanvas canvas, SKColor color)
    {
        Halo(canvas, SKColors.White);
        using var rim = Shapes.Circle(50, 50, 44);
        canvas.Shadow(rim, 0, 2.5f, 2.5f, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(rim, Gradient.Vertical(6, 94, Shade.Hex(0xFFFFFF), Shade.Hex(0xC8D0DC), Shade.Hex(0x7A8494)));
        using var disc = Shapes.Circle(50, 50, 38);
        canvas.Fill(disc, Gradient.Radial(new SKPoint(42, 36), 56, Shade.Lighter(color, 0.35f), color, Shade.Darker(color, 0.4f)));
        canvas.Inside(disc, () =>
        {
            using var gloss = Shapes.Oval(new SKRect(20, 10, 80, 48));
            canvas.Fill(gloss, Gradient.Vertical(10, 48, Shade.Alpha(SKColors.White, 0.4f), Shade.Alpha(SKColors.White, 0f)));
        });
        canvas.Stroke(disc, Shade.Alpha(Shade.Darker(color, 0.6f), 0.8f), 2f);
        canvas.Stroke(rim, Shade.Hex(0x3A4250), 2.2f);
    }

    /// <summary>The rare collectable: a rose gem in a golden star burst, with sparkles.</summary>
    private static void DrawTreasure(SKCanvas canvas)
    {
        Halo(canvas, Shade.Hex(0xFFE9A0));
        using var burst = Shapes.Star(50, 50, 49, 30, 12);
        canvas.Fill(burst, Gradient.Radial(new SKPoint(50, 50), 49, Shade.Hex(0xFFF2B0), Shade.Hex(0xFFC83A), Shade.Alpha(Shade.Hex(0xF29A1A), 0.4f)));
        using var ring = Shapes.Circle(50, 50, 33);
        canvas.Fill(ring, Gradient.Vertical(17, 83, Shade.Hex(0xFFF6C8), Shade.Hex(0xE8A01A)));
        canvas.Stroke(ring, Shade.Hex(0x8A4A06), 2f);
        Emblems.Gem(canvas, 50, 52, 52, Shade.Hex(0xFF3FA8));
        foreach (var (x, y, s) in new[] { (22f, 22f, 9f), (80f, 30f, 6f), (76f, 80f, 7f) })
        {
            using var sparkle = Shapes.Star(x, y, s, s * 0.22f, 4);
            canvas.Glow(sparkle, Shade.Alpha(SKColors.White, 0.8f), 1.5f);
            canvas.Fill(sparkle, SKColors.White);
        }
    }
}
