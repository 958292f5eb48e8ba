using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Settings;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// Builds the main menu: the backdrop and the game's logo, Play with the shop beneath it, the settings
/// button in the bottom-left corner with its group of service buttons that slides in above it (the
/// last of them opens the settings screen, as the button beside the settings button does), each named
/// beside it while pointed at or focused, and the way out in the top-right corner with its
/// "Quit Popshot?" dialog.
/// </summary>
public sealed class MainMenuScene(World world, GameAssets assets, UiLook look) : MenuSceneBuilder(world, assets, look)
{
    public const string Name = SceneNames.MainMenu;

    private const float SlideInSeconds = 0.45f;
    private const float SlideOutSeconds = 0.35f;
    private const float GroupX = 76;
    private const float GroupHiddenX = -120;
    private const float GroupCentreY = 330;
    private const float ServiceButtonSize = 74;
    private const float ServicePitch = 84;

    private readonly MainMenuController _controller = new();

    public static void Register(World world, GameAssets assets, UiLook look) =>
        Register(world, Name, w => new MainMenuScene(w, assets, look));

    protected override void Build()
    {
        AddBackdrop(0, 70);
        World.Add(UiImages.Image("Logo", new Vector2(640, 196), new Vector2(810, 234), Look.Picture(GameArt.Logo)));

        var play = UiButtons.Wide(Look, "PlayButton", new Vector2(640, 430), new Vector2(340, 108), ButtonTone.Primary, _controller.PlayButton);
        UiButtons.Icon(play, Look.Ui("icon/play"), 58, new Vector2(-70, 0));
        UiButtons.Caption(play, "Play", Look.Title, 54, new Vector2(24, -2), new Vector2(160, 62));
        World.Add(play.Owner);

        var shop = UiButtons.Wide(Look, "ShopButton", new Vector2(640, 552), new Vector2(260, 84), ButtonTone.Secondary, _controller.OpenShopPanel);
        UiButtons.Icon(shop, Look.Ui("icon/cart"), 44, new Vector2(-56, 0));
        UiButtons.Caption(shop, "Shop", Look.Title, 40, new Vector2(22, -2), new Vector2(130, 48));
        shop.Interactable = World.Scenes.Exists(SceneNames.ShopMenu);
        World.Add(shop.Owner);

        // Beside the shop: the strip along the bottom belongs to the banner.
        var editor = UiButtons.Wide(Look, "EditorButton", new Vector2(930, 552), new Vector2(250, 84), ButtonTone.Secondary, "Level editor", _controller.EditorButton);
        editor.Interactable = World.Scenes.Exists(SceneNames.Editor);
        World.Add(editor.Owner);

        var group = SettingsGroup();
        World.Add(group);
        var settings = UiButtons.Round(Look, "SettingsButton", new Vector2(GroupX, 644), 96, ButtonTone.Secondary, "settings", "S", _controller.SettingsButton);
        Tooltip.Attach(Look, settings, "More");
        World.Add(settings.Owner);

        // The settings screen is also one press away, without opening the group first.
        var settingsScreen = UiButtons.Round(Look, "SettingsShortcutButton", new Vector2(186, 654), 76, ButtonTone.Secondary, "sliders", "S", _controller.OpenSettings);
        Tooltip.Attach(Look, settingsScreen, "Settings");
        World.Add(settingsScreen.Owner);

        AddWayOut("QuitButton", new Vector2(1210, 66), 80, ButtonTone.Danger, "close", "X", _controller.QuitButton);

        var dialog = QuitDialog();
        World.Add(dialog.Root);

        _controller.QuitDialog = dialog.Root;
        _controller.SettingsPanel = SettingsScreen.Build(World, Look, UiLayers.Panel);
        AddController("MainMenuController", _controller);
        World.Ui.Focus(play);
    }

    /// <summary>
    /// The column of service buttons on a card above the settings button, slid out of view to the left
    /// while hidden; the animations run on game time, each well within the settings button's lock.
    /// </summary>
    private GameObject SettingsGroup()
    {
        var hiddenAt = new Vector3(GroupHiddenX, GroupCentreY, 0);
        var shownAt = new Vector3(GroupX, GroupCentreY, 0);
        var group = UiImages.Image("SettingsGroup", new Vector2(hiddenAt.X, hiddenAt.Y), new Vector2(108, 524), Assets.Ui("panel"), new Color32(36, 44, 84, 240));
        var anim = group.Add(new Animator { OnGameTime = true });
        anim.Add(new AnimationState("SlideIn", SlideInSeconds, Easing.EaseOut, new MoveTrack(hiddenAt, shownAt)));
        anim.Add(new AnimationState("SlideOut", SlideOutSeconds, Easing.EaseInOut, new MoveTrack(shownAt, hiddenAt)));

        var music = Service(group, 0, "MusicButton", "music-on", "Music", _controller.MusicButton);
        _controller.musicBtn = music;
        _controller.MusicBtnImage = music.Owner.Children[0].Get<UiImage>();
        _controller.musicBtnSprites = [Look.Ui("icon/music-on"), Look.Ui("icon/music-off")];
        _controller.fbBtn = Service(group, 1, "SignInButton", "sign-in", "Sign in", null);
        _controller.Lbbtn = Service(group, 2, "LeaderboardButton", "leaderboard", "Leaderboard", null);
        _controller.achbtn = Service(group, 3, "AchievementsButton", "trophy", "Achievements", null);
        _controller.ratebtn = Service(group, 4, "RateButton", "star", "Rate Popshot", _controller.RateUsButton);
        Service(group, 5, "SettingsScreenButton", "sliders", "Settings", _controller.OpenSettings);
        _controller.settingsButtonAnim = anim;
        group.Hide();
        return group;
    }

    /// <summary>A round button of the group, captioned beside it while pointed at or focused: its symbol alone may not say what it does.</summary>
    private Button Service(GameObject group, int index, string name, string glyph, string caption, Action? action)
    {
        var at = new Vector2(0, (index - 2.5f) * ServicePitch);
        var button = UiButtons.Round(Look, name, at, ServiceButtonSize, ButtonTone.Secondary, glyph, glyph[..1].ToUpperInvariant(), action, UiLayers.Screen + 1, group);
        Tooltip.Attach(Look, button, caption, 30);
        return button;
    }

    private Dialog QuitDialog()
    {
        var dialog = Dialog.Create(Look, "QuitDialog", new Vector2(640, 380), new Vector2(560, 300));
        dialog.Title("Quit Popshot?");
        dialog.Message("Your progress is saved.", new Vector2(0, -28), new Vector2(460, 44), 30);
        dialog.Button("QuitYesButton", new Vector2(-120, 66), new Vector2(200, 76), ButtonTone.Danger, "Yes", _controller.QuitYes);
        var no = dialog.Button("QuitNoButton", new Vector2(120, 66), new Vector2(200, 76), ButtonTone.Primary, "No", _controller.QuitNo);
        dialog.CloseButton("QuitCloseButton", _controller.QuitNo);
        dialog.Modal.FirstFocus = no;
        return dialog;
    }
}
