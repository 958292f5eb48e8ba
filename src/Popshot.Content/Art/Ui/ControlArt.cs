/*
 * Bakes the touch controls and level tiles into a picture library, one entry for each variant.
 * Register is the way in: it picks a pixel size for each kind and hands Baker a drawing method,
 * with flags such as pressed or locked fixed in the lambda. The drawing methods work in a 100 x
 * 100 box whatever the baked size, so their coordinates don't change with resolution. They share
 * no state, but in each one the paint order matters, since later layers cover earlier ones.
 */
using Popshot.Content.Art.Items;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The on-screen controls and level tiles: joystick base and knob, the big shoot button, the two hold
/// buttons, and the round level tile (unlocked with room for its number, or locked behind a padlock).
/// </summary>
public static class ControlArt
{
    public static void Register(PictureLibrary library)
    {
        // These are baked sizes only; the 100, 100 passed below sets the units the drawing methods
        // use, so a size can change here without touching a coordinate.
        int joystick = ArtScale.Ui(200), knob = ArtScale.Ui(90), shoot = ArtScale.Ui(160), hold = ArtScale.Ui(120), level = ArtScale.Ui(120);
        library.Add(Baker.Picture(GameArt.JoystickBase, joystick, joystick, 100, 100, DrawJoystickBase));
        library.Add(Baker.Picture(GameArt.JoystickKnob, knob, knob, 100, 100, DrawKnob));
        foreach (var pressed in new[] { false, true })
        {
            library.Add(Baker.Picture(GameArt.ShootButton(pressed), shoot, shoot, 100, 100, c => DrawShoot(c, pressed)));
            library.Add(Baker.Picture(GameArt.HoldButton(left: true, pressed), hold, hold, 100, 100, c => DrawHold(c, left: true, pressed)));
            library.Add(Baker.Picture(GameArt.HoldButton(left: false, pressed), hold, hold, 100, 100, c => DrawHold(c, left: false, pressed)));
        }
        library.Add(Baker.Picture(GameArt.LevelTile(locked: false), level, level, 100, 100, c => DrawLevelTile(c, locked: false)));
        library.Add(Baker.Picture(GameArt.LevelTile(locked: true), level, level, 100, 100, c => DrawLevelTile(c, locked: true)));
    }

    /// <summary>
    /// Arrows sit at 0 and 180 degrees only. Their back corners are offset straight up and down,
    /// which suits a sideways arrow: at 0 the tip is (92, 50) and the corners are (84, 43) and (84,
    /// 57). At 90 degrees the three points would fall on one line.
    /// </summary>
    private static void DrawJoystickBase(SKCanvas canvas)
    {
        using var ring = Shapes.Circle(50, 50, 47);
        canvas.Fill(ring, Gradient.Radial(new SKPoint(50, 50), 47, [Shade.Alpha(Shade.Hex(0x1A1630), 0.25f), Shade.Alpha(Shade.Hex(0x1A1630), 0.45f), Shade.Alpha(Shade.Hex(0x1A1630), 0.6f)], [0f, 0.8f, 1f]));
        canvas.Stroke(ring, Shade.Alpha(SKColors.White, 0.7f), 2.5f);
        using var inner = Shapes.Circle(50, 50, 30);
        canvas.Stroke(inner, Shade.Alpha(SKColors.White, 0.2f), 1.5f);
        foreach (var angle in new[] { 0f, 180f })
        {
            var tip = Shapes.Polar(50, 50, 42, Shapes.Radians(angle));
            var back = Shapes.Polar(50, 50, 34, Shapes.Radians(angle));
            using var arrow = Shapes.Rounded(Shapes.Polygon(tip, new(back.X, back.Y - 7), new(back.X, back.Y + 7)), 1.5f);
            canvas.Fill(arrow, Shade.Alpha(SKColors.White, 0.8f));
        }
    }

    private static void DrawKnob(SKCanvas canvas)
    {
        using var shadow = Shapes.Circle(50, 54, 44);
        canvas.Glow(shadow, Shade.Alpha(SKColors.Black, 0.4f), 3);
        Sphere.Draw(canvas, 50, 50, 44, Shade.Hex(0xECEAF6), new SphereFinish(Rim: Shade.Hex(0xB8A8FF), Outline: 0.05f));
        using var dimple = Shapes.Circle(50, 50, 26);
        // The gradient runs 24 to 76, the dimple's own top and bottom (50 ± 26); dark above and
        // light below makes it look hollow.
        canvas.Fill(dimple, Gradient.Vertical(24, 76, Shade.Alpha(Shade.Hex(0x5A4A9A), 0.35f), Shade.Alpha(SKColors.White, 0.3f)));
    }

    private static void DrawShoot(SKCanvas canvas, bool pressed)
    {
        // Only the face moves when pressed, while the lip stays put. The lip ends at 97 and the
        // face at 92, or 95 when pressed, so the visible lip shrinks from 5 units to 2. The ring
        // and harpoon add the same sink to stay centred on the face.
        var sink = pressed ? 3f : 0f;
        using var lip = Shapes.Circle(50, 52, 45);
        canvas.Shadow(lip, 0, 3, 3, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(lip, Shade.Hex(0x8A1A10));
        var face = pressed ? Shade.Hex(0xE0402A) : Shade.Hex(0xFF5A3A);
        Sphere.Draw(canvas, 50, 48 + sink, 44, face, new SphereFinish(Gloss: 0.8f, Rim: Shade.Hex(0xFFC0A0), Outline: 0.05f));
        using var ring = Shapes.Circle(50, 48 + sink, 36);
        canvas.Stroke(ring, Shade.Alpha(SKColors.White, 0.4f), 2.5f);
        Emblems.Harpoon(canvas, 50, 48 + sink, 56, sticky: false);
    }

    private static void DrawHold(SKCanvas canvas, bool left, bool pressed)
    {
        var sink = pressed ? 3f : 0f;
        using var lip = Shapes.Circle(50, 52, 44);
        canvas.Fill(lip, Shade.Alpha(Shade.Hex(0x0E0A24), 0.6f));
        using var face = Shapes.Circle(50, 48 + sink, 43);
        canvas.Fill(face, Gradient.Vertical(5, 95, Shade.Alpha(Shade.Hex(0x5A4AB0), pressed ? 0.85f : 0.65f), Shade.Alpha(Shade.Hex(0x2A2060), 0.75f)));
        canvas.Stroke(face, Shade.Alpha(SKColors.White, 0.75f), 2.5f);
        // The two triangles mirror each other about x = 50 (26 with 74, 62 with 38), so an edit to
        // one needs its mirror in the other.
        using var arrow = Shapes.Rounded(left
            ? Shapes.Polygon(new(26, 48 + sink), new(62, 26 + sink), new(62, 70 + sink))
            : Shapes.Polygon(new(74, 48 + sink), new(38, 26 + sink), new(38, 70 + sink)), 5);
        canvas.Shadow(arrow, 0, 2, 2, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(arrow, SKColors.White);
    }

    private static void DrawLevelTile(SKCanvas canvas, bool locked)
    {
        using var disc = Shapes.Circle(50, 46, 40);
        var face = locked ? Shade.Hex(0x8A8AA0) : Shade.Hex(0xFFB833);
        Bevel.Draw(canvas, disc, face, new BevelFinish(Depth: 6, Edge: 3, Outline: 2.5f, Gloss: locked ? 0.4f : 1f, OutlineColor: Shade.Darker(face, 0.7f)));
        using var well = Shapes.Circle(50, 46, 29);
        // Spans the well exactly, 46 ± 29, and runs dark to light downwards so the middle looks
        // sunken beneath the number or padlock.
        canvas.Fill(well, Gradient.Vertical(17, 75, Shade.Darker(face, 0.2f), Shade.Lighter(face, 0.15f)));
        canvas.Stroke(well, Shade.Alpha(Shade.Darker(face, 0.55f), 0.6f), 2);
        if (locked)
        {
            canvas.Save();
            // Shrinks the 100-unit glyph about its own centre and lands that centre on the disc's,
            // (50, 46). The lock's body, 20 to 80 across, ends up at 37.4 to 62.6, well within the
            // well. Strokes shrink too: the 4 below comes out near 1.7.
            canvas.Translate(50, 46);
            canvas.Scale(0.42f);
            canvas.Translate(-50, -50);
            using var padlock = Glyphs.Of("lock");
            canvas.Shadow(padlock, 0, 4, 3, Shade.Alpha(SKColors.Black, 0.35f));
            canvas.Fill(padlock, Gradient.Vertical(10, 90, Shade.Hex(0xF2F4FA), Shade.Hex(0xB8BED0)));
            canvas.Stroke(padlock, Shade.Hex(0x3A3A50), 4);
            canvas.Restore();
        }
    }
}
