using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Services;
using Popshot.Game.Settings;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// The main menu: play, the shop, the music switch, and the settings group that slides in and out with
/// sign-in, the leaderboard, achievements and rating; the way out of the game asks first.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    /// <summary>How long the settings button ignores presses after one, in game seconds; each slide ends within it.</summary>
    public const float SettingsLockSeconds = 1.2f;

    public Animator? settingsButtonAnim;
    public bool hidden = true;
    public bool canTouchSetttingsButton = true;
    public Button? musicBtn;
    public Picture?[] musicBtnSprites = [];
    public Button? fbBtn;
    public Button? Lbbtn;
    public Button? achbtn;
    public Button? ratebtn;

    /// <summary>The picture on <see cref="musicBtn"/> that shows whether music plays.</summary>
    public UiImage? MusicBtnImage;

    /// <summary>The "Quit Popshot?" dialog.</summary>
    public GameObject? QuitDialog;

    /// <summary>The settings screen, opened from the settings group.</summary>
    public SettingsPanel? SettingsPanel;

    protected override void OnFirstFrame()
    {
        hidden = true;
        canTouchSetttingsButton = true;
        var music = MusicController.instance;
        if (GameController.instance is { isMusicOn: true })
        {
            music?.PlayBGMusic();
            ShowMusicPicture(0);
        }
        else
        {
            music?.StopBGMusic();
            ShowMusicPicture(1);
        }

        InitilizeMenuButtons();
    }

    protected override void OnFrame()
    {
        // The settings screen switches the music too: the button shows the switch as it is.
        ShowMusicPicture(MusicSwitch.IsOn ? 0 : 1);

        // A slid-out group is put away once its slide ends, so the keyboard cannot reach its buttons off screen.
        if (hidden && settingsButtonAnim is { IsPlaying: false } anim && anim.Owner.IsShownSelf)
            anim.Owner.Hide();
    }

    public void InitilizeMenuButtons()
    {
        fbBtn?.RemoveAttached();
        Lbbtn?.RemoveAttached();
        achbtn?.RemoveAttached();
        ratebtn?.RemoveAttached();
        fbBtn?.Attach(SignIn);
        Lbbtn?.Attach(ShowLeaderboard);
        achbtn?.Attach(ShowAchievements);
    }

    public void SettingsButton()
    {
        MusicController.instance?.PlayClickClip();
        Run(DisableSetttingsButtonWhilePlayingAnimation());
    }

    public IEnumerable<Wait> DisableSetttingsButtonWhilePlayingAnimation()
    {
        if (!canTouchSetttingsButton)
            yield break;
        canTouchSetttingsButton = false;
        if (hidden)
        {
            settingsButtonAnim?.Owner.Show();
            settingsButtonAnim?.Play("SlideIn");
            hidden = false;
        }
        else
        {
            settingsButtonAnim?.Play("SlideOut");
            hidden = true;
        }

        yield return Wait.Seconds(SettingsLockSeconds);
        canTouchSetttingsButton = true;
    }

    public void MusicButton()
    {
        var game = GameController.instance!;
        if (game.isMusicOn)
        {
            ShowMusicPicture(1);
            MusicController.instance?.StopBGMusic();
            game.isMusicOn = false;
        }
        else
        {
            ShowMusicPicture(0);
            MusicController.instance?.PlayBGMusic();
            game.isMusicOn = true;
        }

        game.Save();
    }

    /// <summary>On to the character select.</summary>
    public void PlayButton()
    {
        MusicController.instance?.PlayClickClip();
        World.Scenes.Load(SceneNames.PlayerMenu);
    }

    /// <summary>On to the level editor, with the level last being made, or a blank one.</summary>
    public void EditorButton()
    {
        MusicController.instance?.PlayClickClip();
        if (World.Scenes.Exists(SceneNames.Editor))
            World.Scenes.Load(SceneNames.Editor);
    }

    public void OpenShopPanel()
    {
        MusicController.instance?.PlayClickClip();
        if (World.Scenes.Exists(SceneNames.ShopMenu))
            World.Scenes.Load(SceneNames.ShopMenu);
    }

    /// <summary>Opens the store page; the coins for rating are the shop's to pay.</summary>
    public void RateUsButton() => StorePage.Open(World, "main menu");

    public void OpenSettings() => SettingsPanel?.Open();

    public void QuitButton()
    {
        MusicController.instance?.PlayClickClip();
        QuitDialog?.Show();
    }

    public void QuitNo()
    {
        MusicController.instance?.PlayClickClip();
        QuitDialog?.Hide();
    }

    /// <summary>Ends the game as closing its window does; progress is already saved with every change.</summary>
    public void QuitYes() => World.RequestQuit();

    private static void SignIn()
    {
        if (Singleton.IsLive(SocialMediaController.instance))
            SocialMediaController.instance!.SignInFacebook();
    }

    private static void ShowLeaderboard()
    {
        if (Singleton.IsLive(AchivementsController.instance))
            AchivementsController.instance!.ShowLeaderboard();
    }

    private static void ShowAchievements()
    {
        if (Singleton.IsLive(AchivementsController.instance))
            AchivementsController.instance!.ShowAchivements();
    }

    private void ShowMusicPicture(int entry)
    {
        if (MusicBtnImage is not null && entry < musicBtnSprites.Length && MusicBtnImage.Picture != musicBtnSprites[entry])
            MusicBtnImage.Picture = musicBtnSprites[entry];
    }
}
