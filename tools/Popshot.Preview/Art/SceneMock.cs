/*
 * Composes a mock level on one 1280 x 720 surface and saves it as a PNG. Write paints from back to
 * front, background first and HUD last, so moving a call changes what covers what. It places
 * things through the private Draw, which looks a picture up by name and scales it into a box given
 * by its centre and size. The library must already have been through GameArt.Register.
 */
using System.Runtime.InteropServices;
using Popshot.Content.Art;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Art;

/// <summary>
/// Lays pictures out the way a level shows them at 1280 x 720 (72 pixels per world unit), to judge
/// contrast and scale together rather than one picture at a time.
/// </summary>
internal static class SceneMock
{
    private const float Unit = 72f;

    public static void Write(PictureLibrary library, FieldTheme theme, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        Draw(canvas, library, GameArt.Background(theme), 640, 360, 1280, 720);
        // Tiles are two units, 144 pixels, wide, so nine are drawn and the last, 1152 to 1296, is
        // cut off by the right edge. The floor's top lies at y 648.
        for (var x = 0f; x < 1280; x += 2 * Unit)
        {
            Draw(canvas, library, GameArt.Floor(theme), x + Unit, 720 - Unit / 2, 2 * Unit, Unit);
            Draw(canvas, library, GameArt.Ceiling(theme), x + Unit, Unit / 4, 2 * Unit, Unit / 2);
        }
        // Five tiles fill the 720 pixels exactly; coming after floor and ceiling, the walls cover
        // the corners.
        for (var y = 0f; y < 720; y += 2 * Unit)
        {
            Draw(canvas, library, GameArt.Wall(theme), Unit / 4, y + Unit, Unit / 2, 2 * Unit);
            Draw(canvas, library, GameArt.Wall(theme), 1280 - Unit / 4, y + Unit, Unit / 2, 2 * Unit);
        }
        for (var i = 0; i < 4; i++)
            Draw(canvas, library, GameArt.UnbreakableBrick, 300 + i * Unit, 300, Unit, Unit / 2);
        Draw(canvas, library, GameArt.BreakableBrick, 900, 260, Unit, Unit / 2);
        Draw(canvas, library, GameArt.MovingBrick, 980, 400, Unit, Unit / 2);

        var looks = new[] { BallLook.Plain, BallLook.Heavy, BallLook.Fast, BallLook.Ultrafast };
        var ballX = new[] { 240f, 520f, 760f, 980f, 1120f };
        var classes = new[] { "LargestBall", "LargeBall", "MediumBall", "SmallBall", "SmallestBall" };
        var diameters = new[] { 1.8f, 1.4f, 1f, 0.65f, 0.4f };
        for (var i = 0; i < classes.Length; i++)
        {
            // Dividing by BallFill enlarges the picture so that the ball inside it, not the
            // picture's edge, gets the wanted diameter: 1.8 units is 129.6 pixels.
            var size = diameters[i] / GameArt.BallFill * Unit;
            Draw(canvas, library, GameArt.Ball(classes[i], looks[i % 4]), ballX[i], 200 + i * 40, size, size);
        }

        var arrowX = 640f;
        // Rope pieces 18 pixels tall stack up from the floor at 648; the fifteenth spans 396 to
        // 378, so the tip, 344 to 380, overlaps it by two pixels and leaves no gap.
        for (var y = 720 - Unit; y > 380; y -= Unit / 4)
            Draw(canvas, library, GameArt.PlainArrowRope, arrowX, y - Unit / 8, Unit / 8, Unit / 4);
        Draw(canvas, library, GameArt.PlainArrowTip, arrowX, 380 - Unit / 4, Unit * 0.375f, Unit / 2);
        // Half of 0.625 is about 0.31, so the item's lower edge rests on the floor.
        Draw(canvas, library, GameArt.Item("Shield"), 420, 720 - Unit - 0.31f * Unit, 0.625f * Unit, 0.625f * Unit);
        Draw(canvas, library, GameArt.Item("Coin"), 820, 720 - Unit - 0.31f * Unit, 0.625f * Unit, 0.625f * Unit);
        Draw(canvas, library, GameArt.HudStrip, 640, 60, 600, 64);
        Draw(canvas, library, GameArt.Icon("pause"), 1200, 70, 48, 48);

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void Draw(SKCanvas canvas, PictureLibrary library, string name, float cx, float cy, float w, float h)
    {
        var pixels = library.Get(name).Pixels;
        var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia reads the array through a raw address, so it must stay pinned until FromPixelCopy
        // has taken its copy.
        var handle = GCHandle.Alloc(pixels.Rgba, GCHandleType.Pinned);
        try
        {
            using var view = new SKPixmap(info, handle.AddrOfPinnedObject(), pixels.Width * 4);
            using var image = SKImage.FromPixelCopy(view);
            canvas.DrawImage(image, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        finally
        {
            handle.Free();
        }
    }
}
