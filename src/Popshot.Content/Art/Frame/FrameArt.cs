/*
 * Turns each theme into four library pictures. Register asks PainterOf for one painter per theme
 * and hands it to the drawing callbacks of all four tiles; the pushing wall takes only its two
 * colours from the painter. The callbacks draw at 128 pixels per world unit, and the painters'
 * fixed pixel positions depend on that scale.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Art.Frame;

/// <summary>
/// Each theme's field frame as tiles: the floor (2 x 1 world units) and ceiling and pushing wall
/// (2 x 0.5) repeat sideways, the side wall (0.5 x 2) repeats upwards.
/// </summary>
public static class FrameArt
{
    public static FramePainter PainterOf(FieldTheme theme) => theme switch
    {
        FieldTheme.Meadow => new MeadowFrame(),
        FieldTheme.Canyon => new CanyonFrame(),
        FieldTheme.Glacier => new GlacierFrame(),
        FieldTheme.NeonCity => new NeonCityFrame(),
        FieldTheme.Volcano => new VolcanoFrame(),
        _ => throw new ArgumentOutOfRangeException(nameof(theme)),
    };

    public static void Register(PictureLibrary library)
    {
        int two = ArtScale.World(2f), one = ArtScale.World(1f), half = ArtScale.World(0.5f);
        // A theme added to the enum needs an arm in PainterOf, or this loop throws when it reaches
        // it.
        foreach (var theme in Enum.GetValues<FieldTheme>())
        {
            var painter = PainterOf(theme);
            library.Add(Baker.Picture(GameArt.Floor(theme), two, one, 256, 128, c => painter.DrawFloor(c, 256, 128)));
            library.Add(Baker.Picture(GameArt.Ceiling(theme), two, half, 256, 64, c => painter.DrawCeiling(c, 256, 64)));
            library.Add(Baker.Picture(GameArt.Wall(theme), half, two, 64, 256, c => painter.DrawWall(c, 64, 256)));
            library.Add(Baker.Picture(GameArt.PushingWall(theme), two, half, 256, 64,
                c => PushingWallPainter.Draw(c, 256, 64, painter.PanelMetal, painter.PanelStripe)));
        }
    }
}
