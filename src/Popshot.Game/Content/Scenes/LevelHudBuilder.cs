using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The head-up display along the top of the field and the on-screen controls along its bottom: the
/// joystick with the two hold buttons on the left, the shoot button on the right. The strip under the
/// floor stays empty for the banner.
/// </summary>
internal static class LevelHudBuilder
{
    private const float TopRow = 50;
    private const float ControlRow = 556;
    private static readonly Color32 ControlStand = new(255, 255, 255, 70);
    private static readonly Color32 StripStand = new(20, 24, 48, 150);

    public static HudParts Build(World world, GameLook look)
    {
        var assets = look.Assets;
        var hud = new GameObject("Hud");
        UiKit.Image("LivesStrip", new Vector2(300, TopRow), new Vector2(540, 58), assets.Ui("hud-strip"), StripStand, UiKit.Hud, hud);
        UiKit.Image("LivesIcon", new Vector2(62, TopRow), new Vector2(40, 40), assets.Ui("counter/heart"), new Color32(240, 70, 90), UiKit.Hud + 1, hud);
        var lives = UiKit.Text("LiveText", new Vector2(140, TopRow), new Vector2(100, 48), "", 36, look.Hud, UiKit.Hud + 1, hud, TextAlign.Left);
        var score = UiKit.Text("ScoreText", new Vector2(370, TopRow), new Vector2(190, 48), "", 36, look.Hud, UiKit.Hud + 1, hud, TextAlign.Left);
        UiKit.Image("TimerStrip", new Vector2(1070, TopRow), new Vector2(190, 58), assets.Ui("hud-strip"), StripStand, UiKit.Hud, hud);
        UiKit.Image("TimerIcon", new Vector2(1010, TopRow), new Vector2(40, 40), assets.Ui("counter/clock"), new Color32(250, 220, 90), UiKit.Hud + 1, hud);
        var timer = UiKit.Text("LevelTimerText", new Vector2(1095, TopRow), new Vector2(100, 48), "", 36, look.Hud, UiKit.Hud + 1, hud, TextAlign.Left);
        var countdown = UiKit.Text("CountdownText", new Vector2(640, 300), new Vector2(400, 200), "", 150, look.Hud, UiKit.Hud + 5, hud);
        var pause = UiKit.IconButton("PauseButton", new Vector2(1222, TopRow), new Vector2(68, 68), assets.Ui("round-button/secondary/normal"), assets.Ui("icon/pause"), "II", look.Text, new Color32(40, 50, 80, 190), UiKit.Hud, hud);
        world.Add(hud);

        Controls(world, look);
        return new HudParts(lives, score, timer, countdown, pause);
    }

    private static void Controls(World world, GameLook look)
    {
        var assets = look.Assets;
        var stick = UiKit.Image("Joystick", new Vector2(196, ControlRow), new Vector2(150, 150), assets.Ui("joystick/base"), ControlStand, UiKit.Hud);
        stick.Tag = Tags.Joystick;
        var knob = UiKit.Image("JoystickKnob", Vector2.Zero, new Vector2(68, 68), assets.Ui("joystick/knob"), new Color32(255, 255, 255, 150), UiKit.Hud + 1, stick);
        stick.Add(new Joystick { Knob = knob, Radius = 60 });
        world.Add(stick);

        Hold(world, look, "MoveLeftButton", Tags.MoveLeftButton, new Vector2(62, ControlRow), assets.Ui("hold/left"), "<");
        Hold(world, look, "MoveRightButton", Tags.MoveRightButton, new Vector2(330, ControlRow), assets.Ui("hold/right"), ">");

        var shootPicture = assets.Ui("shoot");
        var shoot = UiKit.Button("ShootButton", new Vector2(1168, ControlRow), new Vector2(140, 140), shootPicture is null ? "Fire" : "", look.Text, shootPicture, new Color32(255, 120, 80, 120), UiKit.Hud);
        shoot.Owner.Tag = Tags.ShootButton;
        shoot.AddShortcut(InputKey.Space);
        shoot.AddShortcut(InputKey.Up);
        shoot.AddShortcut(InputKey.GamepadA);
        world.Add(shoot.Owner);
    }

    private static void Hold(World world, GameLook look, string name, string tag, Vector2 at, Picture? picture, string caption)
    {
        var button = UiKit.Button(name, at, new Vector2(90, 90), picture is null ? caption : "", look.Text, picture, ControlStand, UiKit.Hud);
        button.Owner.Tag = tag;
        button.Owner.Add(new PlayerMovementScript());
        world.Add(button.Owner);
    }
}
