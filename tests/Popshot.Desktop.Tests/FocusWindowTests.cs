/*
 * Drives the real game window with synthetic pointer and key input, and checks which scene or
 * control it ends on. The window comes from a shared fixture, so every test first loads the main
 * menu and steps until it is current, whatever ran before. Input goes through a WindowPointer,
 * whose calls take the condition that shows the input has landed.
 */
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Tests;

/// <summary>The game's window driven as a desktop player does: arrow keys going where the eye goes, and quick taps that land.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FocusWindowTests(PlayWindow window)
{
    [DisplayFact]
    public void A_click_released_before_the_next_frame_presses_Play() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var scenes = session.World.Scenes;
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");

        pointer.Tap("PlayButton", () => scenes.Current == SceneNames.PlayerMenu);
    });

    [DisplayFact]
    public void Down_from_Music_on_the_settings_reaches_Effects() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var scenes = session.World.Scenes;
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");
        Button Control(string name) => session.World.FindByName(name)!.Require<Button>();
        Assert.True(Control("SettingsButton").Press());
        // The condition itself presses the button, so the press is tried again on each step until
        // the button accepts it.
        Assert.True(pointer.StepUntil(() => Control("SettingsScreenButton").Press()), "the settings group never opened");
        Assert.True(pointer.StepUntil(() => session.World.FindByName(SettingsScreen.Name) is { IsShown: true }), "the settings never showed");

        var ui = session.World.Ui;
        // Focus is set directly, so the key starts from a known slider rather than from wherever
        // the menu left it.
        ui.Focus(session.World.FindByName("MusicSlider")!.Require<Button>());
        pointer.Key(XKeys.Down, () => ui.Focused?.Owner.Name == "EffectsSlider");
        Assert.True(ui.FocusVisible, "the focus ring is hidden after a key moved it");
    });

    [DisplayFact]
    public void Up_tapped_from_Levels_on_the_character_select_reaches_the_card_above() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var scenes = session.World.Scenes;
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");
        pointer.Click("PlayButton", () => scenes.Current == SceneNames.PlayerMenu);

        var ui = session.World.Ui;
        ui.Focus(session.World.FindByName("NextButton")!.Require<Button>());
        // This waits only for focus to leave NextButton; the next line checks where it went, so a
        // wrong target is reported by name.
        pointer.TapKey(XKeys.Up, () => ui.Focused?.Owner.Name != "NextButton");
        Assert.Equal(PlayerMenuScene.PlayerButtons[2], ui.Focused?.Owner.Name);

        // The ring beside the chosen character's frame, kept for a look when asked.
        pointer.Key(XKeys.Left, () => ui.Focused?.Owner.Name == PlayerMenuScene.PlayerButtons[1]);
        // Without this variable, or with it empty, the test ends here and saves no picture.
        if (Environment.GetEnvironmentVariable("POPSHOT_TEST_SCREENSHOTS") is { Length: > 0 } keep)
        {
            string path = Path.Combine(keep, "focus-ring-beside-the-chosen-card.png");
            // The condition is never true, so this simply steps the window up to its limit before
            // the picture; the false result is expected.
            pointer.StepUntil(() => false, 30);
            // This only asks for the capture; the file appears once a later frame is drawn, hence
            // the stepping below.
            session.Renderer.CaptureNextFrame(path);
            Assert.True(pointer.StepUntil(() => File.Exists(path)), "the picture was never saved");
        }
    });
}
