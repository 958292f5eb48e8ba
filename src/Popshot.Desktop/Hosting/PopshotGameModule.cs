using Popshot.Content.Art;
using Popshot.Desktop.Levels;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Gallery;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Services.Offline;
using Popshot.Game.TwoPlayer;


namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game as the desktop runs it: every scene and picture, the forty levels as their files read, the
/// outside services served by the offline providers, and the developer gallery of every picture and
/// sound. It opens on the start-up scene, which goes on to the scene asked for or the game's first screen;
/// the host loads it, once a scene asked for is known to exist, so a refused start reads and writes nothing.
/// </summary>
internal sealed class PopshotGameModule : IGameModule
{
    // The level files are read on a worker from the moment the game is chosen, while the command line
    // is read and the window opens: reading and checking them is most of installing the game.
    private readonly Task<IReadOnlyList<LevelLoadResult>> _levels = Task.Run(LevelLoader.LoadAll);
    private AutoPlayer? _autoPlayer;
    private AutoPlayer? _secondAutoPlayer;

    /// <summary>With <c>--autoplay</c> the built-in player plays in the person's place: the attract mode.</summary>
    public IInputSource Input(IInputSource person, GameStartOptions options, int seed)
    {
        if (!options.Autoplay)
            return person;
        _autoPlayer = new AutoPlayer(seed, person);
        if (options.Players == 2)
            return _secondAutoPlayer = new AutoPlayer(seed + 1, _autoPlayer, seat: 1);
        return _autoPlayer;
    }

    public GameInstallation Install(World world, GameStartOptions options)
    {
        if (_autoPlayer is not null)
            _autoPlayer.World = world;
        if (_secondAutoPlayer is not null)
            _secondAutoPlayer.World = world;
        if (options.Players == 2)
            Party.Start(world, secondCharacter: null);
        var look = GameSetup.Register(world, _levels.GetAwaiter().GetResult(), options.Scene, options.Settings);
        OfflineServices.Install(
            world,
            look.Ui,
            options.Offline ? new OfflineAdSettings { FillRate = 0 } : null,
            social: options.Offline ? new OfflineSocialOptions { Network = { FailInitialise = true } } : null);
        var proving = LevelProving.Of(world);
        proving.Prover = LevelCommands.Prover();
        proving.Seeds = options.ProofSeeds;
        if (options.PlayerLevel is { } design)
            PlayerLevelPlay.Of(world).Run = new PlayerLevelRun(design, Stem: null, TryingOut: false, SceneNames.MainMenu, Store: null);
        var sounds = look.Assets.Sounds.All;
        GalleryScene.Register(world, sounds, look.Text);
        if (options.Scene is { } asked && !world.Scenes.Exists(asked))
            throw new UnknownSceneException(asked, world.Scenes.Names);
        return new GameInstallation(SceneNames.Startup)
        {
            DefaultFont = look.Text,
            Sounds = sounds,
            // The painting and synthesis, and the scenes that choose what is painted.
            ContentVersions = [typeof(GameArt).Assembly.ManifestModule.ModuleVersionId, typeof(GameSetup).Assembly.ManifestModule.ModuleVersionId],
        };
    }
}
