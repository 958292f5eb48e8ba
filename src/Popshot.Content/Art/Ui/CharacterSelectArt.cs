using System.Numerics;
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The character select's own pictures: the golden frame with its check badge that marks the chosen
/// character, the price tag of a character still for sale, and one badge for each weapon kind, the
/// same badges the weapon items wear in a level, drawn large.
/// </summary>
public static class CharacterSelectArt
{
    /// <summary>The selection mark, in reference pixels: a character card with room for the glow around it.</summary>
    public static readonly Vector2 MarkSize = new(212, 400);

    public static readonly Vector2 TagSize = new(156, 58);

    public const float WeaponIconSize = 84;

    /// <summary>Weapon kinds in index order, by the tag of the item that gives each one.</summary>
    public static readonly IReadOnlyList<string> WeaponItems = ["SingleArrow", "DoubleArrow", "SingleStickyArrow", "DoubleStickyArrow"];

    public static void Register(PictureLibrary library)
    {
        library.Add(Baker.Picture(GameArt.SelectionMark, ArtScale.Ui(MarkSize.X), ArtScale.Ui(MarkSize.Y), MarkSize.X, MarkSize.Y, DrawMark));
        library.Add(Baker.Picture(GameArt.PriceTag, ArtScale.Ui(TagSize.X), ArtScale.Ui(TagSize.Y), TagSize.X, TagSize.Y, DrawTag));
        var icon = ArtScale.Ui(WeaponIconSize);
        for (var kind = 0; kind < WeaponItems.Count; kind++)
        {
            var item = WeaponItems[kind];
            library.Add(Baker.Picture(GameArt.WeaponIcon(kind), icon, icon, 100, 100, c => ItemArt.Draw(c, item)));
        }
    }

    /// <summary>A glowing gold frame just outside the card, and a green badge with a tick on its top right corner.</summary>
    private static void DrawMark(SKCanvas canvas)
    {
        var frame = new SKRect(10, 10, MarkSize.X - 10, MarkSize.Y - 10);
        using var outline = Shapes.RoundRect(frame, 30);
        canvas.GlowStroke(outline, Shade.Alpha(Shade.Hex(0xFFE36A), 0.9f), 10, 7);
        canvas.Stroke(outline, Gradient.Vertical(frame.Top, frame.Bottom, Shade.Hex(0xFFF6B0), Shade.Hex(0xFFC83A), Shade.Hex(0xE8961A)), 7);
        using var rim = Shapes.RoundRect(SKRect.Inflate(frame, 3.5f, 3.5f), 33);
        canvas.Stroke(rim, Shade.Alpha(Shade.Hex(0x8A4A06), 0.8f), 1.5f);

        var badge = new SKPoint(MarkSize.X - 30, 30);
        using var disc = Shapes.Circle(badge.X, badge.Y, 22);
        Bevel.Draw(canvas, disc, Shade.Hex(0x34C26A), new BevelFinish(Depth: 3, Edge: 2.5f, Outline: 2.5f, OutlineColor: Shade.Hex(0x14552C)));
        using var tick = Shapes.Thick(6, SKStrokeCap.Round, new(badge.X - 10, badge.Y + 1), new(badge.X - 3, badge.Y + 8), new(badge.X + 10, badge.Y - 7));
        canvas.Fill(tick, SKColors.White);

        foreach (var (x, y, s) in new[] { (24f, 34f, 9f), (MarkSize.X - 22, MarkSize.Y - 40, 11f), (30f, MarkSize.Y - 26, 7f) })
        {
            using var sparkle = Shapes.Star(x, y, s, s * 0.22f, 4);
            canvas.Glow(sparkle, Shade.Alpha(SKColors.White, 0.9f), 2);
            canvas.Fill(sparkle, SKColors.White);
        }
    }

    /// <summary>A shop tag in orange with a punched hole on a loop of string; the coin and the price are laid on it.</summary>
    private static void DrawTag(SKCanvas canvas)
    {
        float w = TagSize.X, h = TagSize.Y;
        using var tag = Shapes.Rounded(Shapes.Polygon(new(6, h / 2 - 2), new(30, 5), new(w - 5, 5), new(w - 5, h - 9), new(30, h - 9)), 7);
        using var hole = Shapes.Circle(24, h / 2 - 2, 5);
        using var punched = Shapes.Subtract(tag, hole);
        Bevel.Draw(canvas, punched, Shade.Hex(0xFF9A2E), new BevelFinish(Depth: 4, Edge: 2.5f, Outline: 2.5f, OutlineColor: Shade.Hex(0x7A3A06)));
        using var stitch = Shapes.RoundRect(new SKRect(38, 10, w - 11, h - 15), 5);
        using var dashes = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = Shade.Alpha(SKColors.White, 0.55f), PathEffect = SKPathEffect.CreateDash([5, 4], 0) };
        canvas.DrawPath(stitch, dashes);
        canvas.Stroke(hole, Shade.Hex(0x7A3A06), 1.6f);
        using var loop = Shapes.Build(b =>
        {
            b.MoveTo(24, h / 2 - 2);
            b.CubicTo(10, h / 2 - 22, 2, h / 2 - 6, 1, h / 2 + 6);
        });
        canvas.Stroke(loop, Shade.Hex(0xF6EAD2), 2.2f);
    }
}
