/*
 * Bakes prompt pictures on a 64 x 64 grid and maps a gamepad button to the name of its picture.
 * The PadPictures table drives both halves: Register draws a picture for each entry through
 * DrawPad, and PadPictureOf looks up the same entries, so a name it returns is one that Register
 * adds. DrawPad picks the drawing by button family. Three shared colours tell the lit part from
 * the rest.
 */
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>
/// The pictures that show which key or button does what: a key cap that stretches to fit its label,
/// and the gamepad's buttons, each drawn as the part of a pad it is with that part lit (the face
/// buttons as a diamond with one lit, the d-pad as a cross with one arm lit), so they read the same
/// whatever the letters on a player's pad.
/// </summary>
public static class PromptArt
{
    /// <summary>
    /// In picture pixels, while DrawKeyCap works in grid units. The bottom margin is the largest
    /// because the face ends at 50 and the lip runs on to 61.
    /// </summary>
    public static readonly NineSlice KeySlice = new(30, 24, 30, 36);

    private static readonly SKColor Lit = Shade.Hex(0xFFD23A);
    private static readonly SKColor Dark = Shade.Hex(0x2A2250);
    private static readonly SKColor Body = Shade.Hex(0x4A3E86);

    /// <summary>
    /// A button added here also needs a case in DrawPad, or it is drawn as a right shoulder. Names
    /// must differ, since the picture's name is built from them.
    /// </summary>
    private static readonly (InputKey Key, string Name)[] PadPictures =
    [
        (InputKey.GamepadA, "face-down"), (InputKey.GamepadB, "face-right"), (InputKey.GamepadX, "face-left"), (InputKey.GamepadY, "face-up"),
        (InputKey.GamepadLeft, "dpad-left"), (InputKey.GamepadRight, "dpad-right"), (InputKey.GamepadUp, "dpad-up"), (InputKey.GamepadDown, "dpad-down"),
        (InputKey.GamepadStart, "start"), (InputKey.GamepadBack, "back"),
        (InputKey.GamepadLeftShoulder, "shoulder-left"), (InputKey.GamepadRightShoulder, "shoulder-right"),
        (InputKey.GamepadLeftTrigger, "trigger-left"), (InputKey.GamepadRightTrigger, "trigger-right"),
        (InputKey.GamepadLeftStick, "stick-left"), (InputKey.GamepadRightStick, "stick-right"),
    ];

    public static void Register(PictureLibrary library)
    {
        int key = ArtScale.Ui(64), pad = ArtScale.Ui(64);
        library.Add(Baker.Picture(GameArt.KeyCap, key, key, 64, 64, DrawKeyCap));
        library.Add(Baker.Picture(GameArt.PadStick, pad, pad, 64, 64, DrawWalkStick));
        foreach (var (button, name) in PadPictures)
            library.Add(Baker.Picture(GameArt.PadButton(name), pad, pad, 64, 64, c => DrawPad(c, button)));
    }

    /// <summary>The picture of a gamepad button, or null for a keyboard key (drawn as a key cap with its name).</summary>
    public static string? PadPictureOf(InputKey key)
    {
        foreach (var (button, name) in PadPictures)
        {
            if (button == key)
                return GameArt.PadButton(name);
        }

        return null;
    }

    private static void DrawKeyCap(SKCanvas canvas)
    {
        // The lip reaches 11 units below the face, and the face starts 2 above the lip, which
        // makes the cap look raised.
        using var lip = Shapes.RoundRect(new SKRect(3, 6, 61, 61), 11);
        canvas.Shadow(lip, 0, 2, 2, Shade.Alpha(SKColors.Black, 0.45f));
        canvas.Fill(lip, Gradient.Vertical(6, 61, Shade.Hex(0x9A94B8), Shade.Hex(0x5E5880)));
        using var face = Shapes.RoundRect(new SKRect(7, 4, 57, 50), 9);
        canvas.Fill(face, Gradient.Vertical(4, 50, SKColors.White, Shade.Hex(0xDCD8EC)));
        canvas.Stroke(face, Shade.Alpha(Shade.Hex(0x3A3460), 0.5f), 1.2f);
        canvas.Stroke(lip, Shade.Hex(0x2A2448), 2);
    }

    /// <summary>
    /// The knob spans x 18 to 46 and the arrow bases stand at 13 and 51, so 5 units of the well
    /// stay visible between them on either side.
    /// </summary>
    private static void DrawWalkStick(SKCanvas canvas)
    {
        using var well = Shapes.Circle(32, 32, 28);
        canvas.Fill(well, Gradient.Vertical(4, 60, Shade.Hex(0x3A3070), Shade.Hex(0x1E1840)));
        canvas.Stroke(well, Shade.Hex(0x120E28), 2);
        Sphere.Draw(canvas, 32, 31, 14, Lit, new SphereFinish(Rim: Shade.Hex(0xFFF0B0), Outline: 0.06f));
        foreach (var side in new[] { -1f, 1f })
        {
            using var arrow = Shapes.Polygon(new(32 + side * 27, 32), new(32 + side * 19, 25), new(32 + side * 19, 39));
            canvas.Fill(arrow, SKColors.White);
        }
    }

    private static void DrawPad(SKCanvas canvas, InputKey button)
    {
        switch (button)
        {
            case InputKey.GamepadA or InputKey.GamepadB or InputKey.GamepadX or InputKey.GamepadY:
                FaceButtons(canvas, button);
                break;
            case InputKey.GamepadLeft or InputKey.GamepadRight or InputKey.GamepadUp or InputKey.GamepadDown:
                DPad(canvas, button);
                break;
            case InputKey.GamepadStart or InputKey.GamepadBack:
                MiddleButton(canvas, start: button == InputKey.GamepadStart);
                break;
            // StickPress takes no side: the left and right sticks share one drawing under two
            // names.
            case InputKey.GamepadLeftStick or InputKey.GamepadRightStick:
                StickPress(canvas);
                break;
            // Shoulders and triggers land here, told apart by the two flags.
            default:
                Shoulder(canvas, left: button is InputKey.GamepadLeftShoulder or InputKey.GamepadLeftTrigger, trigger: button is InputKey.GamepadLeftTrigger or InputKey.GamepadRightTrigger);
                break;
        }
    }

    /// <summary>
    /// Centres lie 18 units from the middle, so neighbours are about 25.5 apart. A lit radius of
    /// 12.5 plus a dim 9.5 makes 22, so the enlarged button does not run into the others.
    /// </summary>
    private static void FaceButtons(SKCanvas canvas, InputKey lit)
    {
        (InputKey Key, float X, float Y)[] places = [(InputKey.GamepadA, 32, 50), (InputKey.GamepadB, 50, 32), (InputKey.GamepadX, 14, 32), (InputKey.GamepadY, 32, 14)];
        foreach (var (key, x, y) in places)
        {
            using var button = Shapes.Circle(x, y, key == lit ? 12.5f : 9.5f);
            if (key == lit)
            {
                canvas.Glow(button, Shade.Alpha(Lit, 0.6f), 3);
                Sphere.Draw(canvas, x, y, 12.5f, Lit, new SphereFinish(Rim: Shade.Hex(0xFFF0B0), Outline: 0.08f));
            }
            else
            {
                canvas.Fill(button, Body);
                canvas.Stroke(button, Dark, 2);
            }
        }
    }

    private static void DPad(SKCanvas canvas, InputKey lit)
    {
        using var cross = Shapes.Union(Shapes.RoundRect(new SKRect(23, 6, 41, 58), 4), Shapes.RoundRect(new SKRect(6, 23, 58, 41), 4));
        canvas.Shadow(cross, 0, 2, 2, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(cross, Body);
        // Each rectangle sits 2 units inside the cross's outer edge. Down is the default arm,
        // which holds as long as callers pass d-pad keys, as DrawPad does.
        var arm = lit switch
        {
            InputKey.GamepadLeft => new SKRect(8, 25, 25, 39),
            InputKey.GamepadRight => new SKRect(39, 25, 56, 39),
            InputKey.GamepadUp => new SKRect(25, 8, 39, 25),
            _ => new SKRect(25, 39, 39, 56),
        };
        using var litArm = Shapes.RoundRect(arm, 3);
        canvas.Fill(litArm, Gradient.Vertical(arm.Top, arm.Bottom, Shade.Lighter(Lit, 0.3f), Lit));
        canvas.Stroke(cross, Dark, 2);
    }

    private static void MiddleButton(SKCanvas canvas, bool start)
    {
        using var pill = Shapes.RoundRect(new SKRect(8, 20, 56, 44), 12);
        canvas.Shadow(pill, 0, 2, 2, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(pill, Gradient.Vertical(20, 44, Shade.Lighter(Lit, 0.25f), Lit));
        canvas.Stroke(pill, Dark, 2);
        // Three lines mark start. Back shows two overlapping sheets, the outlined one first so
        // that the solid one covers its corner.
        if (start)
        {
            foreach (var y in new[] { 26f, 32f, 38f })
            {
                using var line = Shapes.Capsule(new(23, y), new(41, y), 3);
                canvas.Fill(line, Dark);
            }
        }
        else
        {
            using var back = Shapes.RoundRect(new SKRect(22, 25, 36, 36), 2);
            using var front = Shapes.RoundRect(new SKRect(28, 29, 42, 40), 2);
            canvas.Stroke(back, Dark, 2.5f);
            canvas.Fill(front, Dark);
        }
    }

    /// <summary>
    /// Drawn for the left side and mirrored for the right: x becomes 64 - x, so the bumper's outer
    /// corner at 6 moves to 58. The lighting survives the flip, as the gradient and the shadow's
    /// offset are vertical.
    /// </summary>
    private static void Shoulder(SKCanvas canvas, bool left, bool trigger)
    {
        canvas.Save();
        if (!left)
        {
            canvas.Translate(64, 0);
            canvas.Scale(-1, 1);
        }

        // A trigger widens downwards, from 26 to 40 units; a bumper is low and wide, with its
        // outer top corner sloped.
        using var body = trigger
            ? Shapes.Rounded(Shapes.Polygon(new(14, 8), new(40, 8), new(50, 56), new(10, 56)), 7)
            : Shapes.Rounded(Shapes.Polygon(new(6, 44), new(10, 22), new(30, 14), new(58, 16), new(58, 44)), 6);
        canvas.Shadow(body, 0, 2, 2, Shade.Alpha(SKColors.Black, 0.4f));
        canvas.Fill(body, Gradient.Vertical(8, 56, Shade.Lighter(Lit, 0.25f), Lit));
        canvas.Stroke(body, Dark, 2);
        // Undoes the mirroring, so later drawing on this canvas is not flipped.
        canvas.Restore();
    }

    /// <summary>
    /// The knob is bigger than in DrawWalkStick, radius 17 against 14, and has no arrows, so
    /// pressing a stick looks different from moving it.
    /// </summary>
    private static void StickPress(SKCanvas canvas)
    {
        using var well = Shapes.Circle(32, 32, 26);
        canvas.Fill(well, Gradient.Vertical(6, 58, Shade.Hex(0x3A3070), Shade.Hex(0x1E1840)));
        canvas.Stroke(well, Shade.Hex(0x120E28), 2);
        Sphere.Draw(canvas, 32, 32, 17, Lit, new SphereFinish(Rim: Shade.Hex(0xFFF0B0), Outline: 0.06f));
    }
}
