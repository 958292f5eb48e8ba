using Popshot.Content.Art;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Gives a screen picture the four kept bands its art declares, drawn at the art's scale.</summary>
public static class Slices
{
    /// <summary>Reference pixels per picture pixel: interface pictures are baked finer than the reference screen.</summary>
    public const float Scale = 1 / ArtScale.UiPixelsPerReferencePixel;

    public static void Apply(UiImage image, Picture? picture)
    {
        image.Slices = Of(picture);
        image.SliceScale = Scale;
    }

    /// <summary>The kept bands of a picture in its own pixels; none for a picture drawn whole.</summary>
    public static Insets Of(Picture? picture) =>
        picture is not null && GameArt.NineSliceOf(picture.Name) is { } slice
            ? new Insets(slice.Left, slice.Top, slice.Right, slice.Bottom)
            : Insets.None;
}
