using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Raylib_cs;

namespace Popshot.Desktop.Tests;

/// <summary>F11 in the whole game: the settings' full-screen choice follows it.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FullscreenWindowTests(PlayWindow window)
{
    [DisplayFact]
    public void The_full_screen_choice_follows_F11_while_the_settings_are_open_and_F11_goes_on_from_what_it_says() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        using var keyboard = XInput.Open(TestDisplay.Require().Name);
        var scenes = session.World.Scenes;
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu));
        // The fade from the start or the last screen takes the pointer until it is over.
        Assert.True(pointer.StepUntil(() => LoadingScreen.instance is not { } loading || !loading.fadePanel.IsShown), "the fade never ended");
        pointer.Click("SettingsShortcutButton", () => session.World.FindByName("SettingsPanel")!.IsShown);
        var choice = session.World.FindByName("FullscreenChoice/caption")!.Require<Label>();
        try
        {
            TapF11(keyboard);
            Assert.True(pointer.StepUntil(() => session.Window.IsFullscreen));
            session.Step();
            Assert.Equal("<  On  >", choice.Text);

            TapF11(keyboard);
            Assert.True(pointer.StepUntil(() => !session.Window.IsFullscreen));
            session.Step();
            Assert.Equal("<  Off  >", choice.Text);

            // Chosen on the screen, then F11 back to the window: the choice says so.
            pointer.Click("FullscreenChoice", () => session.Window.IsFullscreen);
            TapF11(keyboard);
            Assert.True(pointer.StepUntil(() => !session.Window.IsFullscreen));
            session.Step();
            Assert.Equal("<  Off  >", choice.Text);
        }
        finally
        {
            if (session.Window.IsFullscreen)
                TapF11(keyboard);
            pointer.StepUntil(() => !session.Window.IsFullscreen);
            scenes.Load(SceneNames.MainMenu);
            pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu);
        }
    });

    /// <summary>Presses F11 until the window has seen it down, and releases it until the window has seen it up.</summary>
    private void TapF11(XInput keyboard)
    {
        keyboard.Key(XKeys.F11, down: true);
        Assert.True(window.StepUntil(() => Raylib.IsKeyDown(KeyboardKey.F11)), "the window never saw F11 pressed");
        keyboard.Key(XKeys.F11, down: false);
        Assert.True(window.StepUntil(() => !Raylib.IsKeyDown(KeyboardKey.F11)), "the window never saw F11 released");
    }
}
