using System.Numerics;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Window;
using Popshot.Engine.Graphics;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the window: the reference screen scaled into the letterbox and
/// clipped to it, black bars around it. Everything is a textured quad of a texture baked once, so raylib
/// batches runs of the same texture into one draw call. Blending is premultiplied alpha throughout.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private string? _captureTo;
    private string? _screenshotName;

    public RaylibRenderer(TextureStore textures)
    {
        Textures = textures;
        Text = new TextPainter(textures);
    }

    public TextureStore Textures { get; }

    public TextPainter Text { get; }

    public int FramesPresented { get; private set; }

    /// <summary>Saves the next frame presented to this PNG file.</summary>
    public void CaptureNextFrame(string path) => _captureTo = path;

    /// <summary>Takes the next frame presented as a player's screenshot, named so in the screenshot folder.</summary>
    public void ScreenshotNextFrame(string fileName) => _screenshotName = fileName;

    /// <summary>True while a picture of the next frame presented is asked for.</summary>
    public bool CapturePending => _captureTo is not null || _screenshotName is not null;

    public void Present(RenderList list)
    {
        Textures.BeginFrame();
        var box = GameWindow.CurrentLetterbox;
        Textures.Prepare(list, Text.DefaultFont, box);
        if (FramesPresented == 0)
            StartupTimeline.Mark("first pictures read");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginScissorMode((int)box.Offset.X, (int)box.Offset.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        Raylib.BeginMode2D(new Camera2D { Offset = box.Offset, Zoom = box.Scale });
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var items = list.Items;
        int first = 0;
        if (items.Length > 0 && CoversScreen(items[0]))
        {
            DrawCover(items[0], box);
            first = 1;
        }
        else
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight), Colours.Premultiplied(list.Background));
        }

        foreach (ref readonly var command in items[first..])
            Draw(command, box);
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        if (_captureTo is { } path)
        {
            _captureTo = null;
            ScreenCapture.SaveCurrentFrame(path);
        }

        if (_screenshotName is { } name)
        {
            _screenshotName = null;
            ScreenCapture.TakeScreenshot(name);
        }

        if (FramesPresented == 0)
            StartupTimeline.Mark("first frame drawn");
        Raylib.EndDrawing();
        if (FramesPresented == 0)
            StartupTimeline.Mark("first frame shown");
        FramesPresented++;
    }

    public void Dispose()
    {
        Text.Dispose();
        Textures.Dispose();
    }

    /// <summary>
    /// An opaque, unturned picture over the whole screen, such as a backdrop: nothing before it shows, so
    /// the background fill is left out and the picture is drawn without blending, and pixel for pixel
    /// (nearest sampling, which then gives what bilinear would) when the window shows it at exactly its
    /// size. On a software GPU a full-screen quad is the dearest thing in the frame.
    /// </summary>
    private bool CoversScreen(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Picture || c.Picture is null || c.Rotation != 0 || c.Tint.A != 255 || c.IsTiled)
            return false;
        float left = c.X - c.OriginX;
        float top = c.Y - c.OriginY;
        return left <= 0 && top <= 0 && left + c.Width >= Camera.ReferenceWidth && top + c.Height >= Camera.ReferenceHeight
            && Textures.IsOpaque(c.Picture);
    }

    private void DrawCover(in DrawCommand c, Letterbox box)
    {
        float scale = PictureScale.Of(c, box);
        Textures.TryGet(c.Picture!, scale, out var texture);
        Textures.SamplePixelForPixel(c.Picture!, scale == 1 && IsWhole(box.Offset.X + (c.X - c.OriginX) * box.Scale) && IsWhole(box.Offset.Y + (c.Y - c.OriginY) * box.Scale));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(texture, Source(texture, c.FlipX), new Rectangle(c.X, c.Y, c.Width, c.Height), new Vector2(c.OriginX, c.OriginY), 0, Colours.Premultiplied(c.Tint));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private static bool IsWhole(float value) => value == MathF.Round(value);

    private static Rectangle Source(Texture2D texture, bool flipX, float heightPart = 1) =>
        new(0, 0, flipX ? -texture.Width : texture.Width, texture.Height * heightPart);

    private static void DrawTiled(in DrawCommand c, Texture2D texture, Color tint)
    {
        // One quad per repeat, each turned about the command's own origin, so a rotated rope stays straight.
        float tile = c.Height / c.RepeatY;
        for (int i = 0; i < c.RepeatY; i++)
        {
            float part = MathF.Min(1, c.RepeatY - i);
            Raylib.DrawTexturePro(
                texture,
                Source(texture, c.FlipX, part),
                new Rectangle(c.X, c.Y, c.Width, tile * part),
                new Vector2(c.OriginX, c.OriginY - i * tile),
                c.Rotation,
                tint);
        }
    }

    /// <summary>
    /// Nine quads: the corners at the size the command gives them, the edges stretched along, the
    /// middle both ways. Each band may be drawn at another scale than its pixels (pictures are baked
    /// finer than the screen), which is what keeps a wide button's rounded ends the shape of its middle.
    /// </summary>
    private static void DrawNineSlice(in DrawCommand c, Texture2D texture, Color tint)
    {
        var from = c.Slices;
        var to = c.Edges;
        Span<float> sourceX = [0, from.Left, texture.Width - from.Right, texture.Width];
        Span<float> sourceY = [0, from.Top, texture.Height - from.Bottom, texture.Height];
        float left = c.X - c.OriginX, top = c.Y - c.OriginY;
        Span<float> destX = [left, left + to.Left, left + c.Width - to.Right, left + c.Width];
        Span<float> destY = [top, top + to.Top, top + c.Height - to.Bottom, top + c.Height];
        float texelsPerPixelX = to.Left + to.Right > 0 ? (from.Left + from.Right) / (to.Left + to.Right) : 1;
        float texelsPerPixelY = to.Top + to.Bottom > 0 ? (from.Top + from.Bottom) / (to.Top + to.Bottom) : 1;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                float w = destX[column + 1] - destX[column], h = destY[row + 1] - destY[row];
                float sx = sourceX[column], sy = sourceY[row];
                float sw = sourceX[column + 1] - sx, sh = sourceY[row + 1] - sy;
                if (w <= 0 || h <= 0 || sw <= 0 || sh <= 0)
                    continue;

                // A middle band narrower on the screen than in the picture is cut, not squeezed: the band
                // is the same all along, and squeezing it would sample a blurred mipmap there alone.
                if (column == 1)
                    (sx, sw) = Narrowed(sx, sw, w * texelsPerPixelX);
                if (row == 1)
                    (sy, sh) = Narrowed(sy, sh, h * texelsPerPixelY);
                Raylib.DrawTexturePro(texture, new Rectangle(sx, sy, sw, sh), new Rectangle(destX[column], destY[row], w, h), Vector2.Zero, 0, tint);
            }
        }
    }

    private static (float Start, float Size) Narrowed(float start, float size, float wanted) =>
        wanted < size ? (start + (size - wanted) / 2, wanted) : (start, size);

    private void Draw(in DrawCommand c, Letterbox box)
    {
        if (c.Kind == DrawKind.Text)
        {
            Text.Draw(c, box);
            return;
        }

        var tint = Colours.Premultiplied(c.Tint);
        var origin = new Vector2(c.OriginX, c.OriginY);
        var dest = new Rectangle(c.X, c.Y, c.Width, c.Height);
        if (c.Picture is null || !Textures.TryGet(c.Picture, PictureScale.Of(c, box), out var texture))
        {
            Raylib.DrawRectanglePro(dest, origin, c.Rotation, tint);
        }
        else if (c.Kind == DrawKind.NineSlice)
        {
            DrawNineSlice(c, texture, tint);
        }
        else if (c.IsTiled)
        {
            DrawTiled(c, texture, tint);
        }
        else
        {
            Raylib.DrawTexturePro(texture, Source(texture, c.FlipX), dest, origin, c.Rotation, tint);
        }
    }
}
