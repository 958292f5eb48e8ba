using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Backdrop;

/// <summary>
/// One full-screen backdrop per theme, drawn in the 1280 x 720 reference space and baked at that size.
/// They sit behind the whole field, so they keep to middle tones and soft edges and never compete with
/// the balls; such art loses nothing when a larger window stretches it, and baked at 1080p each would
/// cost more than twice the memory and baking time.
/// </summary>
public static class BackdropArt
{
    public const int Width = 1280;
    public const int Height = 720;

    public static void Register(PictureLibrary library)
    {
        foreach (var theme in Enum.GetValues<FieldTheme>())
            library.Add(Baker.Picture(GameArt.Background(theme), Width, Height, 1280, 720, PainterOf(theme)));
    }

    private static Action<SKCanvas> PainterOf(FieldTheme theme) => theme switch
    {
        FieldTheme.Meadow => c => MeadowBackdrop.Draw(c, 1280, 720),
        FieldTheme.Canyon => c => CanyonBackdrop.Draw(c, 1280, 720),
        FieldTheme.Glacier => c => GlacierBackdrop.Draw(c, 1280, 720),
        FieldTheme.NeonCity => c => NeonCityBackdrop.Draw(c, 1280, 720),
        FieldTheme.Volcano => c => VolcanoBackdrop.Draw(c, 1280, 720),
        _ => throw new ArgumentOutOfRangeException(nameof(theme)),
    };
}
