/*
 * Adds twelve confetti pictures to a library, each drawn on a grid of 32 by 32. Register picks a
 * shape and a colour for every index, and Draw builds that shape, then shades and outlines it.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Celebration;

/// <summary>Confetti pieces, 0.25 world units: ribbons, discs, stars, triangles, curls and squares in six bright colours.</summary>
public static class ConfettiArt
{
    public const int Pieces = 12;

    private static readonly SKColor[] Colors =
    [
        Shade.Hex(0xFF4F6A), Shade.Hex(0xFFC83A), Shade.Hex(0x4FD86A), Shade.Hex(0x3AA8FF), Shade.Hex(0xB46AFF), Shade.Hex(0xFF8A3A),
    ];

    public static void Register(PictureLibrary library)
    {
        var size = ArtScale.World(0.25f);
        for (var i = 0; i < Pieces; i++)
        {
            // The lambda needs its own copy, because closures share the one i of a for loop and
            // would see a later value if drawing ran after the loop moved on.
            var index = i;
            // Adding index / 6 shifts the palette by one in the second round, so a repeated shape
            // changes colour: shape 0 gets colour 0 at index 0 and colour 31 % 6 = 1 at index 6.
            library.Add(Baker.Picture(GameArt.Confetti(i), size, size, 32, 32, c => Draw(c, index % 6, Colors[(index * 5 + index / 6) % Colors.Length])));
        }
    }

    private static void Draw(SKCanvas canvas, int shape, SKColor color)
    {
        using var path = shape switch
        {
            0 => Shapes.Transformed(Shapes.RoundRect(new SKRect(6, 12, 26, 20), 1.5f), SKMatrix.CreateRotationDegrees(-25, 16, 16)),
            1 => Shapes.Circle(16, 16, 8),
            2 => Shapes.SoftStar(16, 17, 12, 5, 5, 1.2f),
            3 => Shapes.Rounded(Shapes.Polygon(new(16, 4), new(28, 26), new(4, 26)), 2),
            4 => Shapes.Thicken(Shapes.Build(b =>
            {
                b.MoveTo(5, 16);
                b.CubicTo(9, 6, 13, 26, 17, 16);
                b.CubicTo(21, 6, 25, 26, 28, 16);
            }), 4.5f),
            _ => Shapes.Transformed(Shapes.RoundRect(new SKRect(9, 9, 23, 23), 2), SKMatrix.CreateRotationDegrees(20, 16, 16)),
        };
        var bounds = path.Bounds;
        canvas.Fill(path, Gradient.Linear(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom), Shade.Lighter(color, 0.4f), color, Shade.Darker(color, 0.3f)));
        canvas.Stroke(path, Shade.Alpha(Shade.Darker(color, 0.5f), 0.7f), 1f);
    }
}
