using Popshot.Engine.Graphics;

namespace Popshot.Engine.Ui;

/// <summary>A picture on the screen, or a plain coloured rectangle when it has none.</summary>
public sealed class UiImage : UiElement
{
    public Picture? Picture { get; set; }

    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>Nine-slice margin in picture pixels; 0 stretches the whole picture.</summary>
    public float NineSliceMargin { get; set; }

    /// <summary>Set by a button on the same object: brighter when hovered, darker pressed, grey disabled.</summary>
    internal Color32 StateTint { get; set; } = Color32.White;

    internal override void Emit(RenderList list, Camera camera)
    {
        float alpha = EffectiveAlpha();
        if (alpha <= 0)
            return;
        var (topLeft, size) = Rect;
        ref var c = ref list.Add();
        c.Kind = NineSliceMargin > 0 ? DrawKind.NineSlice : DrawKind.Picture;
        c.Picture = Picture;
        c.X = topLeft.X;
        c.Y = topLeft.Y;
        c.Width = size.X;
        c.Height = size.Y;
        c.Tint = Tint.Times(StateTint).WithAlpha(alpha);
        c.Margin = NineSliceMargin;
        c.FlipX = Owner.Scale.X < 0;
    }
}
