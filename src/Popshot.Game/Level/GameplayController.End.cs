using System.Numerics;
using Popshot.Engine.Timing;
using Popshot.Game.Common;
using Popshot.Game.Services;
using Popshot.Game.State;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Level;

/// <summary>
/// How an attempt ends: the win, a death or the time running out, the video prompt, and the controls
/// that leave, restart or go on. Every wait is on real time, since the game is frozen for most of them.
/// Attempt coins go to the wallet once: banking them empties them.
/// </summary>
public sealed partial class GameplayController
{
    public const int LastLevel = 39;
    public const int VideoRewardLives = 2;
    public const string ThankYou = "Thank you";
    public const string WatchTheFullVideo = "Watch the full video to get the gift.";

    private const float WinSeconds = 4f;
    private const float RestartSeconds = 1.25f;
    private const float PromptSeconds = 0.7f;

    // The steps of the attempt's endings, made once with the controller: an ending starts no iterator.
    private readonly Action _winBegins;
    private readonly Action _winEnds;
    private readonly Action _interstitialShows;
    private readonly Action _restartBegins;
    private readonly Action _restartEnds;
    private readonly Action _promptBegins;
    private readonly Action _promptEnds;

    // The coins of the won attempt, doubled or not, for the finished panel once the win has sunk in.
    private int _earned;

    public GameplayController()
    {
        _winBegins = BeginWin;
        _winEnds = EndWin;
        _interstitialShows = () => Adverts?.showInterstitial();
        _restartBegins = BeginRestart;
        _restartEnds = Restart;
        _promptBegins = BeginPrompt;
        _promptEnds = EndPrompt;
    }

    public void CountSmallBalls()
    {
        SmallBalls.Count--;
        if (SmallBalls.Count == 0)
            LevelCompleted();
    }

    /// <summary>The win: rewards, banking and saving at once; the finished panel after 4 s of real time, in which the player can still move and shoot.</summary>
    public void LevelCompleted() => Run(_winBegins, MyCoroutine.WaitforRealSeconds(WinSeconds), _winEnds);

    /// <summary>The interstitial shows 4 s of real time after the win, if one has loaded.</summary>
    public void ShowInterstitial() => After(MyCoroutine.WaitforRealSeconds(WinSeconds), _interstitialShows);

    private void BeginWin()
    {
        Adverts?.RequestInterstitialAd();
        countdownLevel = false;
        pauseBtn.Interactable = false;
        var game = Game;
        int next = game.currentLevel + 1;
        if (PlayerRun is null && next < SceneNames.LevelCount)
            StoredValues.Set(ref game.levels, next, firstIsSet: true);
        World.Instantiate(endOfLevelRewards[RewardIndex], new Vector3(0, World.Camera.OrthographicHalfHeight, 0));
        if (game.doubleCoins)
            coins *= 2;
        _earned = coins;
        if (PlayerRun is null)
            Achievements?.UnlockLevelAchivements(next);
        else
            PlayerRun.KeepBest(World, playerScore);
        BankCoins();
        game.Save();
        World.Instantiate(confetiFx).Destroy(4f);
        PlayOneOf(winsounds);
        ShowInterstitial();
    }

    private void EndWin()
    {
        if (PlayerRun is { TryingOut: true })
        {
            EndTry();
            return;
        }

        levelInProgress = false;
        Time.Scale = 0;
        levelFinishedPanel.Show();
        showScoreAtTheEndOfLevelText.ShowNumber("", playerScore);
        if (Party.Of(World) is { } party)
            PartyHud.ShowFinished(showScoreAtTheEndOfLevelText, playerScore, party.SecondScore);
        Feedback?.ShowFinished(_earned, playerScore, Game.highScore);
    }

    public void PlayerDied()
    {
        countdownLevel = false;
        pauseBtn.Interactable = false;
        levelInProgress = false;
        SmallBalls.Count = 0;
        playerLives--;
        var game = Game;
        game.currentLives = playerLives;
        game.currentScore = playerScore;
        BankCoins();
        game.Save();
        if (PlayerRun is { TryingOut: true })
            EndTry();
        else if (playerLives < 0)
            PromptTheUserToWatchAVideo();
        else
            PlayerDiedRestartLevel();
    }

    /// <summary>The lost attempt fades out, and the level starts again after 1.25 s of real time.</summary>
    public void PlayerDiedRestartLevel() => Run(_restartBegins, MyCoroutine.WaitforRealSeconds(RestartSeconds), _restartEnds);

    /// <summary>The last life is gone: play stops, and the offer of a video for more lives comes up after 0.7 s of real time.</summary>
    public void PromptTheUserToWatchAVideo() => Run(_promptBegins, MyCoroutine.WaitforRealSeconds(PromptSeconds), _promptEnds);

    private void BeginRestart()
    {
        PlayOneOf(losesounds);
        levelInProgress = false;
        coins = 0;
        SmallBalls.Count = 0;
        Time.Scale = 0;
        Overlay?.FadeOut();
    }

    private void Restart()
    {
        World.Scenes.Reload();
        Overlay?.PlayFadeInAnimation();
    }

    private void BeginPrompt()
    {
        PlayOneOf(losesounds);
        countdownLevel = false;
        levelInProgress = false;
        pauseBtn.Interactable = false;
        Time.Scale = 0;
    }

    private void EndPrompt() => playerDiedPanel.Show();

    public void WatchVideoBtn()
    {
        PlayClick();
        var adverts = Adverts;
        bool ready = adverts?.myRewardedAd is { IsLoaded: true };
        adverts?.ShowRewardVideoAd();
        if (!ready)
            Feedback?.ShowNoVideo();
    }

    /// <summary>The lives video was watched to the end: two more lives.</summary>
    public void WatchVideoReward() => Run(GivePlayerLivesRewardAfterWatchingVideo());

    public void VideoRewardCancelled() => watchVideoText.Text = WatchTheFullVideo;

    public IEnumerable<Wait> GivePlayerLivesRewardAfterWatchingVideo()
    {
        watchVideoText.Text = ThankYou;
        yield return MyCoroutine.WaitforRealSeconds(2f);
        var game = Game;
        BankCoins();
        game.Save();
        coins = 0;
        playerLives = VideoRewardLives;
        SmallBalls.Count = 0;
        game.currentLives = VideoRewardLives;
        game.currentScore = playerScore;
        Time.Scale = 0;
        Overlay?.FadeOut();
        yield return MyCoroutine.WaitforRealSeconds(RestartSeconds);
        Restart();
    }

    public void DontWatchVideoInsteadQuit()
    {
        KeepHighScore();
        Time.Scale = 1;
        GoToLevelSelect();
    }

    public void GoToMapButton()
    {
        PlayClick();
        SmallBalls.Count = 0;
        KeepHighScore();
        if (Time.Scale == 0)
            Time.Scale = 1;
        GoToLevelSelect();
        BankCoins();
    }

    public void RestartCurrentLevelButton()
    {
        PlayClick();
        SmallBalls.Count = 0;
        var game = Game;
        BankCoins();
        game.Save();
        coins = 0;
        game.currentLives = playerLives;
        game.currentScore = playerScore;
        World.Scenes.Reload();
        Overlay?.PlayLoadingScreen();
    }

    public void NextLevel()
    {
        if (PlayerRun is not null)
        {
            GoToLevelSelect();
            return;
        }

        var game = Game;
        game.currentScore = playerScore;
        game.currentLives = playerLives;
        if (game.highScore < game.currentScore)
        {
            game.highScore = game.currentScore;
            game.Save();
        }

        int next = game.currentLevel + 1;
        if (next > LastLevel || !World.Scenes.Exists(SceneNames.Level(next)))
            return;
        game.currentLevel = next;
        World.Scenes.Load(SceneNames.Level(next));
        Overlay?.PlayLoadingScreen();
    }

    private void KeepHighScore()
    {
        if (PlayerRun is not null)
        {
            PlayerRun.KeepBest(World, playerScore);
            return;
        }

        var game = Game;
        game.currentScore = playerScore;
        if (game.highScore >= game.currentScore)
            return;
        game.highScore = game.currentScore;
        game.Save();
    }

    /// <summary>A try from the editor is one attempt: its end, or Escape, goes straight back to the editor.</summary>
    public void EndTry()
    {
        countdownLevel = false;
        levelInProgress = false;
        BankCoins();
        Time.Scale = 1;
        GoToLevelSelect();
    }

    /// <summary>The reward that flies in at a win: a player's own level has the one of its theme's first level.</summary>
    private int RewardIndex => PlayerRun is { } run
        ? Math.Clamp(run.Design.Theme * 8, 0, endOfLevelRewards.Count - 1)
        : Game.currentLevel;

    private void GoToLevelSelect()
    {
        World.Scenes.Load(PlayerRun?.ReturnScene ?? SceneNames.LevelMenu);
        Overlay?.PlayLoadingScreen();
    }

    private void BankCoins()
    {
        Game.coins = StoredValues.AddCoins(Game.coins, coins);
        coins = 0;
    }

    private void PlayOneOf(IReadOnlyList<Engine.Audio.AudioClip> clips) =>
        World.Audio.PlayAt(Pick.One(World.Random, clips), Vector3.Zero);

    private static ReklamController? Adverts => Singleton.IsLive(ReklamController.instance) ? ReklamController.instance : null;

    private static AchivementsController? Achievements =>
        Singleton.IsLive(AchivementsController.instance) ? AchivementsController.instance : null;
}
