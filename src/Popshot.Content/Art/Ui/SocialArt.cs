using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The pictures of the offline social network "Friendlink": its emblem, two white rings linked in a
/// teal tile, and the round portrait it shows for the player who signs in.
/// </summary>
public static class SocialArt
{
    public static void Register(PictureLibrary library)
    {
        int size = ArtScale.Ui(96);
        library.Add(Baker.Picture(GameArt.SocialEmblem, size, size, 96, 96, DrawEmblem));
        library.Add(Baker.Picture(GameArt.SocialPortrait, size, size, 96, 96, DrawPortrait));
    }

    private static void DrawEmblem(SKCanvas canvas)
    {
        using var tile = Shapes.RoundRect(new SKRect(2, 2, 94, 94), 22);
        canvas.Fill(tile, Gradient.Linear(new SKPoint(0, 0), new SKPoint(96, 96), Shade.Hex(0x2EE6C8), Shade.Hex(0x1A9AD8), Shade.Hex(0x2A5AD0)));
        canvas.Inside(tile, () =>
        {
            using var sheen = Shapes.Oval(new SKRect(-20, -46, 116, 40));
            canvas.Fill(sheen, Shade.Alpha(SKColors.White, 0.16f));
        });
        using var left = Shapes.Ring(37, 50, 21, 12);
        using var right = Shapes.Ring(59, 50, 21, 12);
        canvas.Shadow(left, 0, 2, 3, Shade.Alpha(Shade.Hex(0x0A2A5A), 0.45f));
        canvas.Shadow(right, 0, 2, 3, Shade.Alpha(Shade.Hex(0x0A2A5A), 0.45f));
        canvas.Fill(left, SKColors.White);

        // The right ring passes under the left one at the top and over it at the bottom, so they link.
        using var cut = Shapes.Rect(new SKRect(40, 22, 62, 50));
        using var behind = Shapes.Intersect(left, cut);
        canvas.Fill(right, SKColors.White);
        canvas.Stroke(behind, Shade.Hex(0x1A9AD8), 3);
        canvas.Fill(behind, SKColors.White);
        canvas.Stroke(tile, Shade.Alpha(Shade.Hex(0x0A2A5A), 0.5f), 2.5f);
    }

    private static void DrawPortrait(SKCanvas canvas)
    {
        using var disc = Shapes.Circle(48, 48, 45);
        canvas.Fill(disc, Gradient.Vertical(3, 93, Shade.Hex(0xFFD46A), Shade.Hex(0xFF8A3A)));
        canvas.Inside(disc, () =>
        {
            using var shoulders = Shapes.Oval(new SKRect(16, 60, 80, 116));
            using var head = Shapes.Circle(48, 40, 17);
            var body = Shade.Hex(0x5A2A8A);
            canvas.Fill(shoulders, Gradient.Vertical(60, 96, Shade.Lighter(body, 0.2f), body));
            canvas.Fill(head, Gradient.Vertical(23, 57, Shade.Hex(0xFFE8D0), Shade.Hex(0xF0B890)));
        });
        canvas.Stroke(disc, SKColors.White, 4);
    }
}
