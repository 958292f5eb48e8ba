using Popshot.Engine.Graphics;

namespace Popshot.Engine.Ui;

/// <summary>A picture on the screen, or a plain coloured rectangle when it has none.</summary>
public sealed class UiImage : UiElement
{
    public Picture? Picture { get; set; }

    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>The bands of the picture, in picture pixels, that keep their size when it stretches; none stretches the whole picture.</summary>
    public Insets Slices { get; set; }

    /// <summary>Reference pixels per picture pixel for the kept bands: pictures baked finer than the screen draw them smaller.</summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>The look of a control's state (hovered, pressed, disabled), over <see cref="Tint"/>.</summary>
    public Color32 StateTint { get; set; } = Color32.White;

    internal override void Emit(RenderList list, Camera camera)
    {
        float alpha = EffectiveAlpha();
        if (alpha <= 0)
            return;
        var (topLeft, size) = Rect;
        ref var c = ref list.Add();
        c.Kind = Slices.IsEmpty ? DrawKind.Picture : DrawKind.NineSlice;
        c.Picture = Picture;
        c.X = topLeft.X;
        c.Y = topLeft.Y;
        c.Width = size.X;
        c.Height = size.Y;
        c.Tint = Tint.Times(StateTint).WithAlpha(alpha);
        if (!Slices.IsEmpty)
        {
            c.Slices = Slices;
            c.Edges = Slices.Times(SliceScale).FittedTo(size.X, size.Y);
        }

        c.FlipX = Owner.Scale.X < 0;
    }
}
