/*
 * Builds the three panels of a level, hidden, and returns the parts that the level controller
 * shows, fills and binds to actions. Each panel goes through the same steps: a card, a title, its
 * texts and buttons, then Open, which makes it a focus scope, hides it and adds it to the world.
 * The pause card stands alone and relies on a separate backdrop, while the other two panels are
 * full-screen dimmers with their card inside. Nothing here reacts to a press; that is bound later
 * by the scene builder.
 */
using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Level;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The pause panel over its backdrop (with the way to the settings and the list of the controls), the
/// level-finished panel and the watch-a-video prompt. Each is a focus scope, so the keyboard and
/// gamepad move among its buttons only while it is shown.
/// </summary>
internal static class LevelPanelsBuilder
{
    /// <summary>
    /// Half of Screen, so an image of that size placed here covers it exactly.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 ButtonSize = new(250, 76);
    private static readonly Vector2 SmallButtonSize = new(200, 68);
    private static readonly Color32 Dim = new(8, 10, 24, 160);
    private static readonly Color32 CardStand = new(36, 44, 84, 240);
    private static readonly Color32 CoinColour = new(255, 214, 90);
    private static readonly Color32 BestColour = new(140, 220, 255);
    private static readonly Color32 NoticeColour = new(255, 150, 110);

    public static PanelParts Build(World world, GameLook look)
    {
        // The pause card is not a child of this backdrop, so the two must be shown and hidden
        // together by whoever holds them.
        var backdrop = UiImages.Image("PanelBackground", Centre, Screen, null, Dim, UiLayers.Backdrop);
        backdrop.Hide();
        world.Add(backdrop);

        var pause = Card(look, "PausePanel", new Vector2(860, 500), null, Centre);
        Title(look, "PauseTitle", "Paused", pause, -195);
        // The left column steps by 88 for buttons 76 high, which leaves gaps of 12. A fifth button
        // at 252 would have its centre below the card's edge, at 250.
        var resume = Control(look, "ResumeButton", new Vector2(-205, -100), "Resume", Tone.Go, pause, ButtonSize);
        var pauseRestart = Control(look, "PauseRestartButton", new Vector2(-205, -12), "Restart", Tone.Other, pause, ButtonSize);
        var pauseMap = Control(look, "PauseMapButton", new Vector2(-205, 76), "Map", Tone.Leave, pause, ButtonSize);
        var pauseSettings = Control(look, "PauseSettingsButton", new Vector2(-205, 164), "Settings", Tone.Other, pause, ButtonSize);
        UiTexts.Text("PauseControlsTitle", new Vector2(195, -110), new Vector2(340, 44), "Controls", look.Hud, 36, UiTexts.Light, UiLayers.Panel + 2, pause);
        UiImages.Image("PauseControlsBox", new Vector2(195, 30), new Vector2(380, 210), look.Assets.Ui("hud-strip"), new Color32(20, 24, 48, 150), UiLayers.Panel + 1, pause);
        // Shares the centre of the box above, so the list that PauseControlsList fills in lies
        // over it.
        var guide = UiNames.Place("PauseControls", new Vector2(195, 30), pause);
        guide.Add(new PauseControlsList { Look = look.Ui });
        Open(world, pause);

        var finished = Dimmed("LevelFinishedPanel");
        // The card sits 50 below the screen's centre, at y 410. Everything inside it is measured
        // from there, so the Next button at 62 ends up at 472.
        var finishedCard = Card(look, "LevelFinishedCard", new Vector2(640, 430), finished, new Vector2(0, 50));
        Title(look, "LevelFinishedTitle", "Level Complete!", finishedCard, -185);
        UiTexts.Text("EndScoreCaption", new Vector2(0, -122), new Vector2(300, 40), "Score", look.Text, 32, UiTexts.OnCard, UiLayers.Panel + 2, finishedCard);
        var endScore = UiTexts.Text("EndScoreText", new Vector2(0, -76), new Vector2(400, 64), "", look.Hud, 60, UiTexts.Light, UiLayers.Panel + 2, finishedCard);
        UiImages.Image("EarnedCoinsIcon", new Vector2(-200, -18), new Vector2(44), look.Assets.Ui("counter/coin"), UiLayers.Panel + 2, finishedCard);
        var earned = UiTexts.Text("EarnedCoinsText", new Vector2(-110, -20), new Vector2(140, 48), "", look.Hud, 38, CoinColour, UiLayers.Panel + 2, finishedCard, TextAlign.Left);
        UiImages.Symbol(look.Ui, "BestScoreIcon", new Vector2(40, -18), 42, "trophy", BestColour, UiLayers.Panel + 2, finishedCard);
        var best = UiTexts.Text("BestScoreText", new Vector2(170, -20), new Vector2(220, 48), "", look.Hud, 34, BestColour, UiLayers.Panel + 2, finishedCard, TextAlign.Left);
        var next = Control(look, "NextLevelButton", new Vector2(0, 62), "Next", Tone.Go, finishedCard, ButtonSize);
        // Two buttons 200 wide, 125 either side of the middle, leave 50 between them.
        var finishedRestart = Control(look, "FinishedRestartButton", new Vector2(-125, 150), "Restart", Tone.Other, finishedCard, SmallButtonSize);
        var finishedMap = Control(look, "FinishedMapButton", new Vector2(125, 150), "Map", Tone.Leave, finishedCard, SmallButtonSize);
        Open(world, finished);

        var died = Dimmed("PlayerDiedPanel");
        var diedCard = Card(look, "PlayerDiedCard", new Vector2(660, 360), died, Vector2.Zero);
        Title(look, "PlayerDiedTitle", "Out of lives", diedCard, -150);
        var watchText = UiTexts.Text("WatchVideoText", new Vector2(0, -40), new Vector2(600, 60), "Watch a video to get 2 more lives", look.Text, 32, UiTexts.OnCard, UiLayers.Panel + 2, diedCard);
        var watch = Control(look, "WatchVideoButton", new Vector2(-150, 75), "Watch", Tone.Go, diedCard, SmallButtonSize);
        var quit = Control(look, "QuitButton", new Vector2(150, 75), "Quit", Tone.Leave, diedCard, SmallButtonSize);
        // Hidden apart from its panel, because it is a notice with its own moment to appear;
        // LevelFeedback receives it to show.
        var noVideo = UiTexts.Text("NoVideoText", new Vector2(0, 140), new Vector2(600, 40), LevelFeedback.NoVideo, look.Text, 28, NoticeColour, UiLayers.Panel + 2, diedCard).Owner;
        noVideo.Hide();
        Open(world, died);

        // Arguments go by position, and many share a type: swapping two buttons or two panels
        // would still compile and bind the wrong action or show the wrong panel.
        return new PanelParts(backdrop, pause, finished, died, endScore, watchText, resume, pauseRestart, pauseMap, pauseSettings, next, finishedRestart, finishedMap, watch, quit, earned, best, noVideo);
    }

    /// <summary>
    /// What a button does for the player; Control turns it into the UI kit's button tone.
    /// </summary>
    private enum Tone
    {
        Go,
        Other,
        Leave,
    }

    /// <summary>
    /// The dimmer is the panel itself, so hiding it takes the card and the backdrop away together.
    /// </summary>
    private static GameObject Dimmed(string name) => UiImages.Image(name, Centre, Screen, null, Dim, UiLayers.Backdrop);

    /// <summary>
    /// With a parent, the position is an offset from the parent's centre; with null it is a point
    /// on the screen.
    /// </summary>
    private static GameObject Card(GameLook look, string name, Vector2 size, GameObject? parent, Vector2 at) =>
        UiImages.Image(name, at, size, look.Assets.Ui("panel"), CardStand, UiLayers.Panel, parent);

    private static void Title(GameLook look, string name, string text, GameObject card, float y)
    {
        // The text is a child of the ribbon and sits 6 above its centre, so moving the ribbon by y
        // moves both.
        var ribbon = UiImages.Image(name + "Ribbon", new Vector2(0, y), new Vector2(400, 84), look.Assets.Ui("title-ribbon"), new Color32(240, 90, 110), UiLayers.Panel + 1, card);
        UiTexts.Text(name, new Vector2(0, -6), new Vector2(380, 64), text, look.Hud, 44, UiTexts.Light, UiLayers.Panel + 2, ribbon);
    }

    private static Button Control(GameLook look, string name, Vector2 at, string caption, Tone tone, GameObject card, Vector2 size)
    {
        // Other falls to the default arm, and so would a new tone that is given no arm of its own.
        var kind = tone switch
        {
            Tone.Go => ButtonTone.Primary,
            Tone.Leave => ButtonTone.Danger,
            _ => ButtonTone.Secondary,
        };
        return UiButtons.Wide(look.Ui, name, at, size, kind, caption, null, UiLayers.Panel + 2, card);
    }

    private static void Open(World world, GameObject panel)
    {
        // Hidden before it enters the world, so the level does not start with a panel open.
        panel.Add(new FocusScope());
        panel.Hide();
        world.Add(panel);
    }
}
