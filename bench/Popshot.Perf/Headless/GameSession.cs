using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Gallery;
using Popshot.Game.Content.Levels;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Level;
using Popshot.Game.Services.Offline;


namespace Popshot.Perf.Headless;

/// <summary>
/// The whole game on the headless host, installed as the desktop installs it (the level files, the
/// offline services, the gallery), opened on one level as the level select opens it, played by the
/// built-in player or by <see cref="WalkAndShoot"/>. Debug lines are off and the sound recorder keeps no
/// record, as on the desktop, so a long run measures the game rather than the test devices.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public static readonly IReadOnlyList<LevelDesign> Levels = [.. LevelLoader.LoadAll().Select(r => r.Design!)];

    /// <param name="level">The level the game opens on.</param>
    /// <param name="seed">Seed of the world's random source.</param>
    /// <param name="player">Who plays.</param>
    /// <param name="registerMore">Registers scenes of the measurement's own before the game is installed.</param>
    public GameSession(int level, Player player = Player.BuiltIn, int seed = 1, Action<World>? registerMore = null)
    {
        AutoPlayer? builtIn = null;
        Host = new HeadlessHost(
            w =>
            {
                registerMore?.Invoke(w);
                var look = GameSetup.Install(w, Levels, SceneNames.Level(level), drawn => OfflineServices.Install(w, drawn.Ui));
                GalleryScene.Register(w, look.Assets.Sounds.All);
                Look = look;
            },
            seed,
            input: scripted => player == Player.BuiltIn ? builtIn = new AutoPlayer(seed, scripted) : scripted,
            logLevel: LogLevel.Info);
        if (builtIn is not null)
            builtIn.World = Host.World;
        else
            _walker = new WalkAndShoot(Host);
        Host.Audio.Records = false;
        Level = level;
    }

    private readonly WalkAndShoot? _walker;

    public HeadlessHost Host { get; }

    /// <summary>The game's art and sound, made once when the game was installed.</summary>
    public GameLook Look { get; private set; } = null!;

    public int Level { get; }

    public static bool IsPlaying => LevelAttempt.Current is { IsPlaying: true };

    /// <summary>The attempt is over: the level is won, or the game waits on a panel with play stopped.</summary>
    public static bool IsOver => LevelAttempt.Current is { IsOver: true };

    /// <summary>Gives the scripted player its say before a frame; the built-in one reads the world as the frame starts.</summary>
    public void BeforeFrame() => _walker?.BeforeFrame();

    public void Dispose() => Host.Dispose();
}
