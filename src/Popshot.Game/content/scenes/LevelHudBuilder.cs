/*
 * Builds the widgets a level shows during play and adds them to the world. The read-outs and the
 * pause button hang under one "Hud" object and go back to the caller in HudParts, with the labels
 * still empty. The joystick, hold buttons and shoot button are separate root objects that are not
 * returned; they carry tags instead.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>What the level controller shows and is pressed through during play.</summary>
internal sealed record HudParts(Label Lives, Label Score, Label Timer, Label Countdown, Button Pause);

/// <summary>
/// The head-up display along the top of the field and the on-screen controls along its bottom: the
/// joystick with the two hold buttons on the left, the shoot button on the right. The strip under the
/// floor stays empty for the banner.
/// </summary>
internal static class LevelHudBuilder
{
    private const float TopRow = 50;
    private const float ControlRow = 560;
    /// <summary>
    /// Alpha 70 of 255, about 27% opaque, shared by the joystick base and both hold buttons.
    /// </summary>
    private static readonly Color32 ControlStand = new(255, 255, 255, 70);

    public static HudParts Build(World world, GameAssets assets)
    {
        var hud = new GameObject("Hud");
        UiKit.Image("LivesIcon", new Vector2(56, TopRow), new Vector2(40, 40), assets.Ui("lives"), new Color32(240, 70, 90), UiKit.Hud, hud);
        var lives = UiKit.Text("LiveText", new Vector2(130, TopRow), new Vector2(100, 48), "", 36, UiKit.Hud, hud, TextAlign.Left);
        var score = UiKit.Text("ScoreText", new Vector2(420, TopRow), new Vector2(360, 48), "", 36, UiKit.Hud, hud, TextAlign.Left);
        UiKit.Image("TimerIcon", new Vector2(1010, TopRow), new Vector2(40, 40), assets.Ui("timer"), new Color32(250, 220, 90), UiKit.Hud, hud);
        var timer = UiKit.Text("LevelTimerText", new Vector2(1085, TopRow), new Vector2(100, 48), "", 36, UiKit.Hud, hud, TextAlign.Left);
        // Sits five layers above the other read-outs, so the large digits are not covered by them.
        var countdown = UiKit.Text("CountdownText", new Vector2(640, 300), new Vector2(400, 200), "", 150, UiKit.Hud + 5, hud);
        var pause = UiKit.Button("PauseButton", new Vector2(1222, TopRow), new Vector2(64, 64), "II", assets.Ui("pause"), new Color32(40, 50, 80, 190), UiKit.Hud, hud);
        world.Add(hud);

        Controls(world, assets);
        return new HudParts(lives, score, timer, countdown, pause);
    }

    /// <summary>
    /// Positions are centres, so widths decide the gaps: the left button spans x 18 to 102, the
    /// joystick 115 to 265 and the right button 278 to 362. Widening any of them by more than 13
    /// units a side makes neighbours overlap.
    /// </summary>
    private static void Controls(World world, GameAssets assets)
    {
        var stick = UiKit.Image("Joystick", new Vector2(190, ControlRow), new Vector2(150, 150), assets.Ui("joystick"), ControlStand, UiKit.Hud);
        stick.Tag = Tags.Joystick;
        // Zero is relative to the parent stick, so the knob starts at its centre, one layer above.
        var knob = UiKit.Image("JoystickKnob", Vector2.Zero, new Vector2(66, 66), assets.Ui("joystick-knob"), new Color32(255, 255, 255, 150), UiKit.Hud + 1, stick);
        stick.Add(new Joystick { Knob = knob, Radius = 60 });
        world.Add(stick);

        Hold(world, assets, "MoveLeftButton", Tags.MoveLeftButton, new Vector2(60, ControlRow), "<");
        Hold(world, assets, "MoveRightButton", Tags.MoveRightButton, new Vector2(320, ControlRow), ">");

        var shoot = UiKit.Button("ShootButton", new Vector2(1170, ControlRow), new Vector2(130, 130), "Fire", assets.Ui("shoot"), new Color32(255, 120, 80, 120), UiKit.Hud);
        shoot.Owner.Tag = Tags.ShootButton;
        shoot.AddShortcut(InputKey.Space);
        shoot.AddShortcut(InputKey.Up);
        shoot.AddShortcut(InputKey.GamepadA);
        world.Add(shoot.Owner);
    }

    private static void Hold(World world, GameAssets assets, string name, string tag, Vector2 at, string caption)
    {
        // The tag does double duty: it also names the picture, looked up as "ui/" plus the tag, so
        // changing a tag's value changes which picture is found.
        var button = UiKit.Button(name, at, new Vector2(84, 84), caption, assets.Ui(tag), ControlStand, UiKit.Hud);
        button.Owner.Tag = tag;
        button.Owner.Add(new PlayerMovementScript());
        world.Add(button.Owner);
    }
}
