/*
 * Builds what the player sees and presses during play, in two groups. The counters, the countdown,
 * the time-up banner and the pause button hang under one Hud object and go back to the caller as
 * HudParts, for the level controller to fill and bind. The joystick, hold buttons and shoot button
 * each enter the world by themselves, and OnScreenControlsView gets their elements. All of this
 * must run before the controller creates the character, which looks for the controls.
 */
using System.Numerics;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The head-up display along the top of the field and the on-screen controls along its bottom: the
/// joystick with the two hold buttons on the left, the shoot button on the right, shown as the
/// player's setting says. The strip under the floor stays empty for the banner.
/// </summary>
internal static class LevelHudBuilder
{
    /// <summary>
    /// Positions are centres on a 1280 by 720 screen with y growing downwards, so 50 is near the
    /// top and 556 near the bottom.
    /// </summary>
    private const float TopRow = 50;
    private const float ControlRow = 556;
    private static readonly Color32 ControlStand = new(255, 255, 255, 70);
    private static readonly Color32 StripStand = new(20, 24, 48, 150);
    private static readonly Color32 TimeUpColour = new(255, 210, 90);

    public static HudParts Build(World world, GameLook look)
    {
        var assets = look.Assets;
        var hud = new GameObject("Hud");
        UiImages.Image("LivesStrip", new Vector2(300, TopRow), new Vector2(540, 58), assets.Ui("hud-strip"), StripStand, UiLayers.Screen, hud);
        UiImages.Image("LivesIcon", new Vector2(62, TopRow), new Vector2(40, 40), assets.Ui("counter/heart"), new Color32(240, 70, 90), UiLayers.Screen + 1, hud);
        // The counters and the countdown start empty; their text comes from whoever holds the
        // HudParts.
        var lives = UiTexts.Text("LiveText", new Vector2(140, TopRow), new Vector2(100, 48), "", look.Hud, 36, UiTexts.Light, UiLayers.Screen + 1, hud, TextAlign.Left);
        var score = UiTexts.Text("ScoreText", new Vector2(370, TopRow), new Vector2(190, 48), "", look.Hud, 36, UiTexts.Light, UiLayers.Screen + 1, hud, TextAlign.Left);
        UiImages.Image("TimerStrip", new Vector2(1070, TopRow), new Vector2(190, 58), assets.Ui("hud-strip"), StripStand, UiLayers.Screen, hud);
        UiImages.Image("TimerIcon", new Vector2(1010, TopRow), new Vector2(40, 40), assets.Ui("counter/clock"), new Color32(250, 220, 90), UiLayers.Screen + 1, hud);
        var timer = UiTexts.Text("LevelTimerText", new Vector2(1095, TopRow), new Vector2(100, 48), "", look.Hud, 36, UiTexts.Light, UiLayers.Screen + 1, hud, TextAlign.Left);
        var countdown = UiTexts.Text("CountdownText", new Vector2(640, 300), new Vector2(400, 200), "", look.Hud, 150, UiTexts.Light, UiLayers.Screen + 5, hud);
        // The banner has its text from the start, so it is handed on as a whole object to show or
        // hide, not as a label to write to.
        var timeUp = UiTexts.Text("TimeUpText", new Vector2(640, 290), new Vector2(900, 160), LevelFeedback.TimeUp, look.Hud, 120, TimeUpColour, UiLayers.Screen + 5, hud).Owner;
        timeUp.Hide();
        var pause = UiButtons.Round(look.Ui, "PauseButton", new Vector2(1222, TopRow), 68, ButtonTone.Secondary, "pause", "II", null, UiLayers.Screen, hud, iconScale: 0.56f);
        // One call is enough for the whole display, as everything above was made a child of hud.
        world.Add(hud);

        var view = new GameObject("OnScreenControls");
        // Controls also adds the controls to the world, so they are there before the view that
        // fades them.
        view.Add(new OnScreenControlsView { Controls = Controls(world, look) });
        world.Add(view);
        return new HudParts(lives, score, timer, countdown, pause, timeUp);
    }

    /// <summary>The on-screen controls, each as the element that fades it with everything on it.</summary>
    private static UiElement[] Controls(World world, GameLook look)
    {
        var assets = look.Assets;
        // With the hold buttons this fills the lower left without overlap: left button 17 to 107,
        // joystick 121 to 271, right button 285 to 375, with gaps of 14 between them.
        var stick = UiImages.Image("Joystick", new Vector2(196, ControlRow), new Vector2(150, 150), assets.Ui("joystick/base"), ControlStand, UiLayers.Screen);
        stick.Tag = Tags.Joystick;
        // A child of the stick, so zero rests it in the middle of the base, one layer above it.
        var knob = UiImages.Image("JoystickKnob", Vector2.Zero, new Vector2(68, 68), assets.Ui("joystick/knob"), new Color32(255, 255, 255, 150), UiLayers.Screen + 1, stick);
        stick.Add(new Joystick { Knob = knob, Radius = 60 });
        world.Add(stick);

        var left = Hold(world, look, "MoveLeftButton", Tags.MoveLeftButton, new Vector2(62, ControlRow), left: true, "<");
        var right = Hold(world, look, "MoveRightButton", Tags.MoveRightButton, new Vector2(330, ControlRow), left: false, ">");

        var shoot = Pressable(look, "ShootButton", new Vector2(1168, ControlRow), new Vector2(140, 140), GameArt.ShootButton(false), GameArt.ShootButton(true), "Fire", new Color32(255, 120, 80, 120));
        shoot.Owner.Tag = Tags.ShootButton;
        shoot.Owner.Add(new ShootKeys());
        world.Add(shoot.Owner);
        // These are the elements the view fades. The knob is left out because it belongs to the
        // stick, whose element covers it.
        return [stick.Require<UiImage>(), left, right, shoot.Element!];
    }

    private static UiElement Hold(World world, GameLook look, string name, string tag, Vector2 at, bool left, string caption)
    {
        // The same side's art in two states, released and held.
        string picture = GameArt.HoldButton(left, pressed: false), pressed = GameArt.HoldButton(left, pressed: true);
        var button = Pressable(look, name, at, new Vector2(90, 90), picture, pressed, caption, ControlStand);
        button.Owner.Tag = tag;
        button.Owner.Add(new PlayerMovementScript());
        world.Add(button.Owner);
        // The element must be set here, since the ! only silences the compiler and a null would
        // pass into the view's array.
        return button.Element!;
    }

    /// <summary>An on-screen control drawn by its picture, sunk while held; while the art is missing, a rectangle with <paramref name="caption"/>.</summary>
    private static Button Pressable(GameLook look, string name, Vector2 at, Vector2 size, string picture, string pressed, string caption, Color32 stand)
    {
        var ui = look.Ui;
        // The normal picture decides: without it the whole set is null, even if a pressed picture
        // exists. A missing pressed picture alone just leaves that state null.
        var pictures = ui.Picture(picture) is { } normal ? new StatePictures(normal, null, ui.Picture(pressed), null) : null;
        var button = UiButtons.Picture(name, at, size, pictures, stand, null, UiLayers.Screen);
        // The caption is half the button's height but at most 38, so the 140 and 90 high controls
        // both get 38 and only buttons lower than 76 get smaller letters.
        if (pictures is null)
            UiButtons.Caption(button, caption, look.Text, MathF.Min(38, size.Y * 0.5f));
        return button;
    }
}
