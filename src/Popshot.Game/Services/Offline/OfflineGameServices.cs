using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Game services on this machine: a local player who signs in after a moment, achievements kept in
/// the provider's own file in the data folder, and the achievements and leaderboard screens drawn in
/// the window. Nothing happens until the player is signed in, as with a real provider.
/// </summary>
public sealed class OfflineGameServices : IGameServicesSdk
{
    private readonly World _world;
    private readonly ProviderScheduler _scheduler;
    private readonly UiLook _look;
    private readonly OfflineLocalPlayer _player;
    private GameServicesConfiguration _configuration = GameServicesConfiguration.Default;
    private AchievementStore? _store;
    private ModalOverlay? _screen;
    private GameObject? _toast;

    internal OfflineGameServices(World world, ProviderScheduler scheduler, OfflineGameServicesSettings settings, UiLook look)
    {
        _world = world;
        _scheduler = scheduler;
        _look = look;
        Settings = settings;
        _player = new OfflineLocalPlayer(scheduler, settings);
    }

    public OfflineGameServicesSettings Settings { get; }

    public ILocalPlayer LocalPlayer => _player;

    /// <summary>Each scene that signs in sets the provider up again; the file is read only the first time.</summary>
    public void Initialise(GameServicesConfiguration configuration)
    {
        _configuration = configuration;
        _store ??= AchievementStore.Open(_world.System.DataDirectory, _world.Log);
    }

    public void Activate(GameServicesPlatform platform) => platform.MakeActive(this);

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        if (_store is null || !_player.IsAuthenticated)
        {
            _scheduler.Soon(() => done(false));
            return;
        }

        if (AchievementCatalogue.TitleOf(achievementId) is not { } title)
        {
            _world.Log.Warning($"unknown achievement {achievementId}");
            _scheduler.Soon(() => done(false));
            return;
        }

        if (percent >= 100 && _store.Unlock(achievementId) && _configuration.ShowPopups)
            ShowToast(title);
        _scheduler.Soon(() => done(true));
    }

    public void ShowAchievementsScreen()
    {
        if (CanOpenScreen())
            _screen = AchievementsScreen.Open(_world, _store!, _look, CloseScreen);
    }

    public void ShowLeaderboardScreen()
    {
        if (CanOpenScreen())
            _screen = LeaderboardScreen.Open(_world, PlayerBest(), _look, CloseScreen);
    }

    private static int PlayerBest() => Singleton.IsLive(GameController.instance) ? GameController.instance!.highScore : 0;

    private bool CanOpenScreen() => _store is not null && _player.IsAuthenticated && _screen is not { IsOpen: true };

    private void CloseScreen() => _screen?.Close();

    private void ShowToast(string title)
    {
        _toast?.Destroy();
        var toast = AchievementToast.Open(_world, title, _look);
        _toast = toast;
        _scheduler.After(Settings.ToastSeconds, toast.Destroy);
    }
}
