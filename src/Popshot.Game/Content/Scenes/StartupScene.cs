/*
 * Fills the world with the objects that serve the whole game, each added by a small helper that
 * builds the object fully before it joins the world. Build's order matters: GameController goes in
 * first, and FirstSceneLoader last, when the notices, the music, the loading screen and the
 * services are already there. The fade and loading pictures share one root, so the LoadingScreen
 * on it holds them all.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Animation;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Menus;
using Popshot.Game.Services;
using Popshot.Game.Settings;
using Popshot.Game.State;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The first scene: the long-lived controllers, the game state first of all, then the scene the game
/// opens on.
/// </summary>
internal static class StartupScene
{
    private const float FadeOutSeconds = 1.0f;
    private const float FadeInSeconds = 1.3f;

    /// <summary>
    /// Half of Screen on each axis (1280 / 2 = 640, 720 / 2 = 360), so the two must change
    /// together.
    /// </summary>
    private static readonly Vector2 Centre = new(640, 360);
    private static readonly Vector2 Screen = new(1280, 720);

    public static void Build(World world, GameLook look, string? firstScene, SettingsStore? settings)
    {
        Controller(world, "GameController", new GameController());
        SaveNotice.Build(world, look.Ui);
        LinkNotice.Build(world, look.Ui);
        Controller(world, "SettingsController", new SettingsController { Store = settings });
        Music(world, look.Assets);
        Overlay(world, look);
        ServiceControllers.AddTo(world);
        Controller(world, "FirstSceneLoader", new FirstSceneLoader { FirstScene = firstScene });
    }

    private static void Controller(World world, string name, Behaviour behaviour)
    {
        var o = new GameObject(name);
        o.Add(behaviour);
        world.Add(o);
    }

    private static void Music(World world, GameAssets assets)
    {
        var o = new GameObject("MusicController");
        o.Add(new AudioSource { Clip = assets.Music, Loop = true, Volume = 0.6f, Channel = SoundChannel.Music });
        // The click has a source of its own beside the music, without the loop or the music
        // channel; both sources are on the object before MusicController is added.
        o.Add(new AudioSource { Clip = assets.Click, Volume = 0.8f });
        o.Add(new MusicController());
        world.Add(o);
    }

    /// <summary>The loading screen and the fade panel, drawn over everything else.</summary>
    private static void Overlay(World world, GameLook look)
    {
        var assets = look.Assets;
        var root = new GameObject("LoadingScreen");
        var background = UiImages.Image("LoadingBackground", Centre, Screen, assets.Ui("loading-background"), new Color32(24, 30, 64), UiLayers.Overlay, root);
        var logoPicture = assets.Ui("logo");
        var logo = UiImages.Image("LoadingLogo", Centre + new Vector2(0, -60), new Vector2(720, 208), logoPicture, new Color32(255, 196, 56, 0), UiLayers.Overlay + 1, root);
        // Without the logo's picture the name is written instead, as a child of the logo object
        // and one layer above it.
        if (logoPicture is null)
            UiTexts.Text("LoadingLogoText", Vector2.Zero, new Vector2(720, 208), "POPSHOT", look.Hud, 110, UiTexts.Light, UiLayers.Overlay + 2, logo);
        var text = UiTexts.Text("LoadingText", Centre + new Vector2(0, 150), new Vector2(400, 60), "Loading...", look.Hud, 44, UiTexts.Light, UiLayers.Overlay + 1, root).Owner;
        // Ten layers above the background, so the black panel also covers the logo and the text.
        var fade = UiImages.Image("FadePanel", Centre, Screen, null, Color32.Black, UiLayers.Overlay + 10, root);
        var fadeAnim = fade.Add(new Animator());
        // FadeOut takes the panel from 0 to 1, up to full black, and FadeIn takes it back to 0.
        // The names describe the scene behind the panel, not the panel itself.
        fadeAnim.Add(new AnimationState("FadeOut", FadeOutSeconds, Easing.EaseInOut, new FadeTrack(0, 1)));
        fadeAnim.Add(new AnimationState("FadeIn", FadeInSeconds, Easing.EaseInOut, new FadeTrack(1, 0)));
        // Hidden from the start, or the black panel would cover the screen before a fade is
        // wanted.
        fade.Hide();
        root.Add(new LoadingScreen
        {
            bgImage = background,
            logoImage = logo,
            text = text,
            fadePanel = fade,
            fadeAnim = fadeAnim,
        });
        world.Add(root);
    }
}
