using System.Numerics;

namespace Popshot.Engine.Graphics;

/// <summary>
/// Draws a picture in the world at its object's position, sized in world units and scaled with the
/// object; a negative horizontal scale mirrors it.
/// </summary>
public sealed class SpriteRenderer : Drawable
{
    public Picture? Picture { get; set; }

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Where the object's position sits in the picture: (0.5, 0.5) is the centre, (0.5, 0) the top.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Offset { get; set; }

    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>When set, the picture repeats down the sprite every this many world units instead of stretching.</summary>
    public float TileHeight { get; set; }

    internal override void Emit(RenderList list, Camera camera)
    {
        var scale = Owner.Scale;
        var p = Owner.Position;
        var at = camera.WorldToScreen(new Vector3(p.X + Offset.X * scale.X, p.Y + Offset.Y * scale.Y, 0));
        float ppu = camera.PixelsPerUnit;
        float w = Size.X * MathF.Abs(scale.X) * ppu;
        float h = Size.Y * MathF.Abs(scale.Y) * ppu;
        ref var c = ref list.Add();
        c.Kind = DrawKind.Picture;
        c.Picture = Picture;
        c.X = at.X;
        c.Y = at.Y;
        c.Width = w;
        c.Height = h;
        c.OriginX = Pivot.X * w;
        c.OriginY = Pivot.Y * h;
        c.Rotation = Rotation;
        c.Tint = Tint;
        c.FlipX = scale.X < 0;
        if (TileHeight > 0)
            c.RepeatY = Size.Y / TileHeight;
    }
}
