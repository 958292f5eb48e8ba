using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// Raised candy buttons in every tone and state: the wide button (9-slice, 240 x 80 reference pixels)
/// and the round icon button (96 reference pixels, drawn at its size). Pressing sinks the face onto its
/// lip, hover brightens it, disabled drains its colour. Every state of a button has the same size and
/// the same face position at rest, so swapping pictures never shifts a label.
/// </summary>
public static class ButtonArt
{
    public static readonly NineSlice WideSlice = new(54, 48, 54, 60);

    public static void Register(PictureLibrary library)
    {
        int wideW = ArtScale.Ui(240), wideH = ArtScale.Ui(80), round = ArtScale.Ui(96);
        foreach (var tone in Enum.GetValues<ButtonTone>())
            foreach (var state in Enum.GetValues<ButtonState>())
            {
                var wide = GameArt.Button(tone, state);
                library.Add(Baker.Picture(wide, wideW, wideH, c => DrawWide(c, wideW, wideH, FaceOf(tone, state), state)));
                library.Add(Baker.Picture(GameArt.RoundButton(tone, state), round, round, c => DrawRound(c, round, FaceOf(tone, state), state)));
            }
    }

    public static SKColor ToneColor(ButtonTone tone) => tone switch
    {
        ButtonTone.Primary => Shade.Hex(0x4CC94A),
        ButtonTone.Secondary => Shade.Hex(0x3A9AF0),
        ButtonTone.Danger => Shade.Hex(0xF2613A),
        _ => throw new ArgumentOutOfRangeException(nameof(tone)),
    };

    private static SKColor FaceOf(ButtonTone tone, ButtonState state)
    {
        var color = ToneColor(tone);
        return state switch
        {
            ButtonState.Hover => Shade.Lighter(color, 0.16f),
            ButtonState.Pressed => Shade.Darker(color, 0.08f),
            ButtonState.Disabled => Shade.Lighter(Shade.Muted(color, 0.85f), 0.15f),
            _ => color,
        };
    }

    /// <summary>How far the lip shows under the face at rest; a pressed face sits this much lower on a thin lip.</summary>
    private const float Lip = 9f;

    private static void DrawWide(SKCanvas canvas, float w, float h, SKColor face, ButtonState state)
    {
        var sink = state == ButtonState.Pressed ? Lip - 3 : 0;
        var rect = new SKRect(6, 5 + sink, w - 6, h - Lip - 8 + sink);
        using var shape = Shapes.RoundRect(rect, Math.Min(36, rect.Height / 2f));
        Draw(canvas, shape, face, state, sink);
    }

    private static void DrawRound(SKCanvas canvas, float size, SKColor face, ButtonState state)
    {
        var sink = state == ButtonState.Pressed ? Lip - 3 : 0;
        var r = (size - Lip - 14) / 2f;
        using var shape = Shapes.Circle(size / 2f, 5 + r + sink, r);
        Draw(canvas, shape, face, state, sink);
    }

    private static void Draw(SKCanvas canvas, SKPath shape, SKColor face, ButtonState state, float sink)
    {
        if (state == ButtonState.Hover)
            canvas.GlowStroke(shape, Shade.Alpha(SKColors.White, 0.55f), 5, 4);
        Bevel.Draw(canvas, shape, face, new BevelFinish(
            Depth: Lip - sink,
            Edge: 4,
            Outline: 3,
            Gloss: state == ButtonState.Disabled ? 0.35f : 1f,
            OutlineColor: Shade.Darker(face, 0.7f)));
    }
}
