/*
 * Paints one assembled figure as the picture sample/body, which ArtCommand adds to its library
 * when given --body. Make passes Draw to the baker, and Draw places the kit's parts at fixed
 * coordinates within 150 by 200.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Art;

/// <summary>A figure put together from the body-part kit, to judge how the parts look when assembled.</summary>
internal static class BodySample
{
    public static Picture Make() => Baker.Picture("sample/body", 300, 400, 150, 200, Draw);

    private static void Draw(SKCanvas canvas)
    {
        var skin = Shade.Hex(0xF2C29A);
        var shirt = Shade.Hex(0x3A8EF0);
        var trousers = Shade.Hex(0x4A3A8A);
        // Call order is the layering: the torso, y 76 to 136, goes over the leg tops at 128 and
        // the shoulder at (50, 84), while the arm called after it lies in front.
        BodyParts.Limb(canvas, new(62, 128), new(58, 178), 16, trousers, 2);
        BodyParts.Limb(canvas, new(88, 128), new(94, 178), 16, trousers, 2);
        BodyParts.Mitt(canvas, 60, 184, 26, Shade.Hex(0x6A3A1A), 2, boot: true);
        BodyParts.Mitt(canvas, 98, 184, 26, Shade.Hex(0x6A3A1A), 2, boot: true);
        BodyParts.Limb(canvas, new(50, 84), new(36, 124), 13, shirt, 2);
        BodyParts.Torso(canvas, new SKRect(46, 76, 104, 136), 0.2f, shirt, 2);
        BodyParts.Limb(canvas, new(100, 84), new(122, 60), 13, shirt, 2);
        BodyParts.Mitt(canvas, 36, 128, 18, skin, 2, boot: false);
        BodyParts.Mitt(canvas, 124, 56, 18, skin, 2, boot: false);
        BodyParts.Head(canvas, 75, 48, 32, skin, new EyeStyle(Shade.Hex(0x3A7A3A)), 0.3f, 2);
    }
}
