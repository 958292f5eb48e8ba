using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Level;
using Popshot.Game.TwoPlayer;
using Popshot.Playtest.Players;

namespace Popshot.Playtest.Report;

/// <summary>
/// Plays one level headless with a player model (the built-in player unless told), started as the level
/// select starts it: a fresh run with two lives. The run ends with the win, or when the watch-a-video
/// prompt comes, since the player never watches the video. With two players the model plays player one
/// and the built-in player plays player two beside it, sharing the run's lives.
/// </summary>
public static class LevelRun
{
    public const int FreshLives = 2;

    /// <summary>Loading, countdowns and restarts, in frames, on top of three attempts' worth of play.</summary>
    private const int Slack = 60 * 60;

    /// <summary>The number a player's own level goes by in the runs: it is none of the forty.</summary>
    public const int PlayerLevel = -1;

    public static LevelRunResult Play(IReadOnlyList<LevelDesign> levels, int level, int seed, PlayerModel? model = null, int players = 1) =>
        Play(
            w =>
            {
                if (players == 2)
                    Party.Start(w, secondCharacter: null);
                GameSetup.Install(w, levels, SceneNames.Level(level));
            },
            level,
            levels[level].Time,
            seed,
            model,
            players);

    /// <summary>
    /// Plays one level of the player's own, or from a file, as "Your levels" plays it: a fresh run with
    /// two lives in the player level scene, which never touches the forty levels' progress.
    /// </summary>
    public static LevelRunResult PlayOne(LevelDesign design, int seed, PlayerModel? model = null) =>
        Play(
            w =>
            {
                PlayerLevelPlay.Of(w).Run = new PlayerLevelRun(design, Stem: null, TryingOut: false, SceneNames.LevelMenu, Store: null);
                GameSetup.Install(w, Array.Empty<LevelDesign>(), SceneNames.PlayerLevel);
            },
            PlayerLevel,
            design.Time,
            seed,
            model,
            players: 1);

    private static LevelRunResult Play(Action<Popshot.Engine.Core.World> install, int level, float time, int seed, PlayerModel? model, int players)
    {
        IFieldPlayer? player = null;
        AutoPlayer? second = null;
        using var host = new HeadlessHost(
            install,
            seed,
            input: scripted =>
            {
                player = (model ?? PlayerModel.BuiltIn).Create(seed, scripted);
                return players == 2 ? second = new AutoPlayer(seed + 1, player, seat: 1) : player;
            },
            logLevel: LogLevel.Warning);
        player!.World = host.World;
        second?.World = host.World;

        int limit = (int)(3 * (time + 120) * 60) + Slack;
        GameplayController? attempt = null;
        double attemptStart = 0;
        float used = 0;
        for (int frame = 0; frame < limit; frame++)
        {
            host.Step();
            if (!Singleton.IsLive(GameplayController.instance))
                continue;
            var current = GameplayController.instance!;
            if (!ReferenceEquals(current, attempt))
            {
                attempt = current;
                attemptStart = double.NaN;
            }

            if (current.countdownLevel && double.IsNaN(attemptStart))
                attemptStart = host.World.Time.Elapsed - host.World.Time.Delta;
            if (!double.IsNaN(attemptStart) && current.countdownLevel)
                used = (float)(host.World.Time.Elapsed - attemptStart);

            if (current.levelInProgress && !current.countdownLevel && !current.isGamePaused)
                return new LevelRunResult(level, seed, Won: true, used, FreshLives - current.playerLives);
            if (current.playerLives < 0)
                return new LevelRunResult(level, seed, Won: false, used, FreshLives + 1);
        }

        throw new InvalidOperationException($"level {level} with seed {seed} neither ended nor was won in {limit} frames");
    }
}
