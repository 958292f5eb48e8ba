using Popshot.Desktop.Hosting;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// The whole game with a hand of the test's in it: once the level is in play, the hand gives the attempt
/// <paramref name="coins"/> and leaves by the map control, which banks them without a save; back at the
/// level select it does what <paramref name="atLevelSelect"/> says.
/// </summary>
internal sealed class MapLeavingGame(int coins, Action<World>? atLevelSelect = null) : IGameModule
{
    private readonly PopshotGameModule _game = new();

    public IInputSource Input(IInputSource person, GameStartOptions options, int seed) => _game.Input(person, options, seed);

    public GameInstallation Install(World world, GameStartOptions options)
    {
        var installed = _game.Install(world, options);
        var hand = new GameObject("TestHand");
        hand.Add(new Hand(coins, atLevelSelect));
        world.Add(hand).SurviveSceneChanges();
        return installed;
    }

    private sealed class Hand(int coins, Action<World>? atLevelSelect) : Behaviour
    {
        private bool _left;
        private bool _done;

        protected override void OnFrame()
        {
            var level = GameplayController.instance;
            if (!_left && Singleton.IsLive(level) && level!.levelInProgress && Time.Scale == 1)
            {
                _left = true;
                level.coins = coins;
                level.GoToMapButton();
            }
            else if (_left && !_done && World.Scenes.Current == SceneNames.LevelMenu)
            {
                _done = true;
                atLevelSelect?.Invoke(World);
            }
        }
    }
}
