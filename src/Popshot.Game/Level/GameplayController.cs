using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Editor;
using Popshot.Game.Field;
using Popshot.Game.Menus;
using Popshot.Game.State;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Level;

/// <summary>
/// The level controller: creates the chosen character, starts the attempt with the run's lives and
/// score, keeps the game frozen until the loading overlay clears, counts down, runs the level timer,
/// keeps the head-up display and pauses and resumes. How an attempt ends is in the other half of
/// this class.
/// </summary>
public sealed partial class GameplayController : Behaviour
{
    /// <summary>The countdown's fixed step per frame: it must not depend on frame time, which stands still.</summary>
    private const float CountdownStep = 0.0285f;

    private const string ScorePrefix = "Score x";
    private const string LivesPrefix = "x";

    public static GameplayController? instance;

    public required Template confetiFx;
    public IReadOnlyList<AudioClip> winsounds = [];
    public IReadOnlyList<AudioClip> losesounds = [];
    public required GameObject panelBG;
    public required GameObject levelFinishedPanel;
    public required GameObject playerDiedPanel;
    public required GameObject pausePanel;
    public IReadOnlyList<Template> players = [];
    public float levelTime;
    public required Label liveText;
    public required Label scoreText;

    /// <summary>Player two's score, shown while two play.</summary>
    public Label? secondScoreText;
    public required Label levelTimerText;
    public required Label showScoreAtTheEndOfLevelText;
    public required Label countDownAndBeginLevelText;
    public required Label watchVideoText;
    public float countDownBeforeLevelBegins = 2f;
    public int playerLives;
    public int playerScore;
    public int coins;
    public bool isGamePaused;
    public bool hasLevelBegan;
    public bool countdownLevel;
    public bool levelInProgress;
    public IReadOnlyList<Template> endOfLevelRewards = [];
    public required Button pauseBtn;

    /// <summary>Set while a player's own level is played: it never touches the forty levels' progress, and keeps its best score itself.</summary>
    public PlayerLevelRun? PlayerRun;

    /// <summary>What the player is shown at a hit, at the time running out, at a win and at a Watch with no video.</summary>
    public LevelFeedback? Feedback;

    /// <summary>
    /// The tick of a counting clock: heard as each number of the countdown before play comes up, and
    /// every second of the level timer's last <see cref="TickingSeconds"/>.
    /// </summary>
    public AudioClip? CountdownClip;

    /// <summary>The level timer ticks aloud over its last ten seconds, so the player hears time running out without looking.</summary>
    public const int TickingSeconds = 10;

    private int _countdownShown = int.MinValue;
    private int _timerShown = int.MaxValue;

    private static GameController Game => GameController.instance!;

    private SmallBallCount SmallBalls => SmallBallCount.Of(World);

    protected override void OnCreated()
    {
        // Frozen from the load on: the frame that runs the level's first hooks must not move it yet.
        Time.Scale = 0;
        CreateInstance();
        InitializeBricksAndPlayer();
    }

    protected override void OnFirstFrame() => InitializeGameplayController();

    protected override void OnFrame()
    {
        UpdateGameplayController();
        World.Log.Debug($"level{Game.currentLevel}");
    }

    public void CreateInstance() => Singleton.Adopt(static () => ref instance, this);

    public void InitializeBricksAndPlayer()
    {
        var first = World.Instantiate(players[StoredValues.Choice(Game.selectedPlayer, players.Count)]);
        if (Party.Of(World) is not { } party)
            return;
        var second = World.Instantiate(players[StoredValues.Choice(party.SecondCharacter ?? Game.selectedPlayer, players.Count)]);
        first.Position = first.Position with { X = -Party.StartApart };
        second.Position = second.Position with { X = Party.StartApart };
    }

    /// <summary>Adds to the score of the player whose character it was; player one's when none is named.</summary>
    public void AddScore(PlayerScript? by, int points)
    {
        if (by is { Seat: 1 } && Party.Of(World) is { } party)
            party.SecondScore += points;
        else
            playerScore += points;
    }

    public void InitializeGameplayController()
    {
        var game = Game;
        if (game.isGameStartedFromLevelMenu)
        {
            playerLives = 2;
            playerScore = 0;
            game.currentScore = 0;
            game.currentLives = 2;
            game.isGameStartedFromLevelMenu = false;
            if (Party.Of(World) is { } party)
                party.SecondScore = 0;
        }
        else
        {
            playerScore = game.currentScore;
            playerLives = game.currentLives;
        }

        levelTimerText.ShowWhole(levelTime);
        showScoreAtTheEndOfLevelText.MakeRoomForNumbers("");
        ShowScores();
        liveText.ShowNumber(LivesPrefix, playerLives);
        Time.Scale = 0;
        countDownAndBeginLevelText.ShowWhole(countDownBeforeLevelBegins);
    }

    public void setHasLevelBegan(bool hasLevelBegan) => this.hasLevelBegan = hasLevelBegan;

    public void UpdateGameplayController()
    {
        ShowScores();
        if (hasLevelBegan)
            CountdownAndBeginLevel();
        if (countdownLevel)
            LevelCountdownTimer();
    }

    private void ShowScores()
    {
        if (Party.Of(World) is not { } party || secondScoreText is null)
        {
            scoreText.ShowNumber(ScorePrefix, playerScore);
            return;
        }

        scoreText.ShowNumber(PartyHud.FirstPrefix, playerScore);
        secondScoreText.ShowNumber(PartyHud.SecondPrefix, party.SecondScore);
    }

    public void CountdownAndBeginLevel()
    {
        countDownBeforeLevelBegins -= CountdownStep;
        countDownAndBeginLevelText.ShowWhole(countDownBeforeLevelBegins);
        int shown = Whole(countDownBeforeLevelBegins);
        if (shown != _countdownShown)
        {
            _countdownShown = shown;
            World.Audio.PlayAt(CountdownClip, Vector3.Zero);
        }

        if (countDownBeforeLevelBegins > 0)
            return;
        Time.Scale = 1;
        hasLevelBegan = false;
        countdownLevel = true;
        levelInProgress = true;
        countDownAndBeginLevelText.Owner.Hide();
    }

    public void LevelCountdownTimer()
    {
        if (Time.Scale != 1f)
            return;
        levelTime -= Time.Delta;

        // The last step overshoots below zero, which "F0" writes as "-0": time left never shows below 0.
        levelTimerText.ShowWhole(MathF.Max(levelTime, 0));
        if (levelTime > 0)
        {
            TickTheLastSeconds();
            return;
        }

        Feedback?.ShowTimeUp();
        SmallBalls.Count = 0;
        if (PlayerRun is { TryingOut: true })
        {
            EndTry();
            return;
        }

        playerLives--;
        Game.currentLives = playerLives;
        Game.currentScore = playerScore;
        if (playerLives < 0)
            PromptTheUserToWatchAVideo();
        else
            PlayerDiedRestartLevel();
    }

    /// <summary>A tick as each of the last seconds comes up; time a pickup adds starts the ticks again when it runs low.</summary>
    private void TickTheLastSeconds()
    {
        int shown = Whole(levelTime);
        if (shown < _timerShown && shown is > 0 and <= TickingSeconds)
            World.Audio.PlayAt(CountdownClip, Vector3.Zero);
        _timerShown = shown;
    }

    /// <summary>The whole number a time shows as, rounded the way its label rounds it.</summary>
    private static int Whole(float seconds) => (int)MathF.Round(seconds, MidpointRounding.ToEven);

    /// <summary>Whether <see cref="PauseGame"/> would pause now: not during the countdown, only while play runs, not twice.</summary>
    public bool CanPause => !hasLevelBegan && levelInProgress && !isGamePaused;

    public void PauseGame()
    {
        if (!CanPause)
            return;
        PlayClick();
        countdownLevel = false;
        levelInProgress = false;
        isGamePaused = true;
        panelBG.Show();
        pausePanel.Show();
        Time.Scale = 0;
    }

    public void ResumeGame()
    {
        PlayClick();
        countdownLevel = true;
        levelInProgress = true;
        isGamePaused = false;
        panelBG.Hide();
        pausePanel.Hide();
        Time.Scale = 1;
        ArrowScript.SpendArrowsAboveCeiling(World);
    }

    private static void PlayClick()
    {
        if (Singleton.IsLive(MusicController.instance))
            MusicController.instance!.PlayClickClip();
    }

    private static LoadingScreen? Overlay => Singleton.IsLive(LoadingScreen.instance) ? LoadingScreen.instance : null;
}
