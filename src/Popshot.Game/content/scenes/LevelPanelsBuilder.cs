/*
 * Builds the level's three panels and the pause backdrop, all hidden, and returns the parts the
 * controller needs in PanelParts. Each panel is assembled from the root down: a root image, then
 * its texts and buttons as children, then Open, which makes it a focus scope, hides it and adds it
 * to the world. The pause panel's root is its card, with a separate backdrop; the other two have a
 * full-screen dimmer as root and their card inside it.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>The level's panels and their controls, hidden until the level controller opens them.</summary>
internal sealed record PanelParts(
    GameObject Backdrop,
    GameObject Pause,
    GameObject Finished,
    GameObject Died,
    Label EndScore,
    Label WatchVideo,
    Button Resume,
    Button PauseRestart,
    Button PauseMap,
    Button Next,
    Button FinishedRestart,
    Button FinishedMap,
    Button Watch,
    Button Quit);

/// <summary>
/// The pause panel over its backdrop, the level-finished panel and the watch-a-video prompt. Each is
/// a focus scope, so the keyboard and gamepad move among its buttons only while it is shown.
/// </summary>
internal static class LevelPanelsBuilder
{
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Screen = new(1280, 720);
    private static readonly Vector2 ButtonSize = new(240, 70);
    private static readonly Color32 Dim = new(8, 10, 24, 160);
    private static readonly Color32 CardStand = new(36, 44, 84, 240);
    private static readonly Color32 Go = new(72, 190, 110);
    private static readonly Color32 Neutral = new(80, 120, 210);
    private static readonly Color32 Leave = new(200, 90, 80);

    public static PanelParts Build(World world, GameAssets assets)
    {
        // This dimmer is not the pause panel's parent, so showing or hiding that panel does not
        // carry it along; the two have to be switched together.
        var backdrop = UiKit.Image("PanelBackground", Centre, Screen, null, Dim, UiKit.Backdrop);
        backdrop.Hide();
        world.Add(backdrop);

        var pause = Card(assets, "PausePanel", new Vector2(440, 420));
        UiKit.Text("PauseTitle", new Vector2(0, -150), new Vector2(400, 60), "Paused", 52, UiKit.Panel + 1, pause);
        var resume = Control(assets, "ResumeButton", new Vector2(0, -55), "Resume", Go, pause);
        var pauseRestart = Control(assets, "PauseRestartButton", new Vector2(0, 35), "Restart", Neutral, pause);
        var pauseMap = Control(assets, "PauseMapButton", new Vector2(0, 125), "Map", Leave, pause);
        Open(world, pause);

        var finished = Dimmed("LevelFinishedPanel");
        // The offset moves the card 40 units below the screen's centre, to y 400, so its 380 units
        // of height run from 210 to 590.
        var finishedCard = Card(assets, "LevelFinishedCard", new Vector2(620, 380), finished, new Vector2(0, 40));
        UiKit.Text("LevelFinishedTitle", new Vector2(0, -130), new Vector2(560, 64), "Level Complete!", 54, UiKit.Panel + 1, finishedCard);
        UiKit.Text("EndScoreCaption", new Vector2(0, -55), new Vector2(300, 44), "Score", 32, UiKit.Panel + 1, finishedCard);
        var endScore = UiKit.Text("EndScoreText", new Vector2(0, 0), new Vector2(400, 64), "", 60, UiKit.Panel + 1, finishedCard);
        var next = Control(assets, "NextLevelButton", new Vector2(0, 80), "Next", Go, finishedCard);
        // The smaller size is needed to fit: at y 150 and 60 high, this row ends at 180, inside
        // the card's half height of 190, and starts at 120, just 5 units below the Next button.
        var finishedRestart = Control(assets, "FinishedRestartButton", new Vector2(-160, 150), "Restart", Neutral, finishedCard, new Vector2(200, 60));
        var finishedMap = Control(assets, "FinishedMapButton", new Vector2(160, 150), "Map", Leave, finishedCard, new Vector2(200, 60));
        Open(world, finished);

        var died = Dimmed("PlayerDiedPanel");
        var diedCard = Card(assets, "PlayerDiedCard", new Vector2(640, 340), died);
        UiKit.Text("PlayerDiedTitle", new Vector2(0, -110), new Vector2(560, 64), "Out of lives", 52, UiKit.Panel + 1, diedCard);
        // Kept and returned, unlike the titles, so the caller can reach this text after the panel
        // is built.
        var watchText = UiKit.Text("WatchVideoText", new Vector2(0, -30), new Vector2(580, 60), "Watch a video to get 2 more lives", 32, UiKit.Panel + 1, diedCard);
        var watch = Control(assets, "WatchVideoButton", new Vector2(-145, 80), "Watch", Go, diedCard);
        var quit = Control(assets, "QuitButton", new Vector2(145, 80), "Quit", Leave, diedCard);
        Open(world, died);

        // The arguments are positional and eight of them are buttons, so swapping two still
        // compiles but wires the wrong control; keep them in the record's order.
        return new PanelParts(backdrop, pause, finished, died, endScore, watchText, resume, pauseRestart, pauseMap, next, finishedRestart, finishedMap, watch, quit);
    }

    private static GameObject Dimmed(string name) => UiKit.Image(name, Centre, Screen, null, Dim, UiKit.Backdrop);

    /// <summary>
    /// Without a parent the offset is taken from the screen's centre; with one it is relative to
    /// that parent, which is already centred. Adding Centre in both cases would push a nested card
    /// off to the lower right.
    /// </summary>
    private static GameObject Card(GameAssets assets, string name, Vector2 size, GameObject? parent = null, Vector2 offset = default) =>
        UiKit.Image(name, parent is null ? Centre + offset : offset, size, assets.Ui("panel"), CardStand, UiKit.Panel, parent);

    /// <summary>
    /// Buttons sit two layers above the card and one above its texts; a null size means 240 by 70.
    /// </summary>
    private static Button Control(GameAssets assets, string name, Vector2 at, string caption, Color32 stand, GameObject card, Vector2? size = null) =>
        UiKit.Button(name, at, size ?? ButtonSize, caption, assets.Ui("button"), stand, UiKit.Panel + 2, card);

    private static void Open(World world, GameObject panel)
    {
        // Hidden before it joins the world, so the panel is never in the world while still visible
        // from its construction.
        panel.Add(new FocusScope());
        panel.Hide();
        world.Add(panel);
    }
}
