/*
 * Replays one recorded frame per call. The public Draw opens the frame and the premultiplied blend
 * mode, then passes the commands in list order to the private Draw, which picks the raylib call by
 * shape. Later commands paint over earlier ones, so the list order is the depth order. Textures
 * come from the shared cache, which makes one on its first request, so the window must be open
 * before drawing starts; the caller disposes the cache.
 */
using System.Numerics;
using Raylib_cs;

namespace Popshot.BareFrames;

/// <summary>
/// Draws a recorded frame with plain raylib calls, in premultiplied blending as the game draws, and a
/// cover over the whole screen unblended, as the game draws its backdrop.
/// </summary>
public sealed class FramePainter(Textures textures)
{
    private static readonly Color Tint = new(230, 230, 230, 255);

    public void Draw(IReadOnlyList<Command> frame)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var c in frame)
            Draw(c);
        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    private void Draw(Command c)
    {
        var dest = new Rectangle(c.X, c.Y, c.Width, c.Height);
        var origin = new Vector2(c.OriginX, c.OriginY);
        switch (c.Shape)
        {
            case Shape.Sprite:
                var texture = textures.Of(c.TextureWidth, c.TextureHeight, c.Sampling);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), dest, origin, c.Rotation, Tint);
                break;
            case Shape.Cover:
                var cover = textures.Of(c.TextureWidth, c.TextureHeight, c.Sampling);
                // raylib queues quads and applies the blend state when the queue is drawn, so what
                // came before must go out while blending is still on.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                Raylib.DrawTexturePro(cover, new Rectangle(0, 0, cover.Width, cover.Height), dest, origin, c.Rotation, Tint);
                // The cover itself must be drawn before blending returns, or it would be blended
                // too.
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                break;
            case Shape.NineSlice:
                var sliced = textures.Of(c.TextureWidth, c.TextureHeight, c.Sampling);
                // The fraction is dropped, so a margin of 12.7 cuts 12 texture pixels from each
                // side.
                int m = (int)c.Margin;
                var patch = new NPatchInfo { Source = new Rectangle(0, 0, sliced.Width, sliced.Height), Left = m, Top = m, Right = m, Bottom = m, Layout = NPatchLayout.NinePatch };
                Raylib.DrawTextureNPatch(sliced, patch, dest, origin, c.Rotation, Tint);
                break;
            case Shape.Rectangle:
                Raylib.DrawRectanglePro(dest, origin, c.Rotation, Tint);
                break;
            default:
                // Y is the middle of the line: at Y 100 and size 20 the text starts at 90, with
                // spacing 2. Origin and rotation are not used.
                Raylib.DrawTextEx(Raylib.GetFontDefault(), c.Text, new Vector2(c.X, c.Y - c.FontSize / 2), c.FontSize, c.FontSize / 10, Tint);
                break;
        }
    }
}
