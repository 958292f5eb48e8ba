namespace Popshot.Game.Services;

/// <summary>
/// The game-services provider as the game uses it: achievements and the leaderboard, behind a signed-in
/// local player. Result callbacks arrive on the main thread; the game ignores them.
/// </summary>
public interface IGameServicesSdk
{
    void Initialise(GameServicesConfiguration configuration);

    /// <summary>Becomes the <paramref name="platform"/>'s <see cref="GameServicesPlatform.Active"/>, the provider that sign-in and achievements go to.</summary>
    void Activate(GameServicesPlatform platform);

    ILocalPlayer LocalPlayer { get; }

    /// <summary>Reports progress in percent on an achievement; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void ShowAchievementsScreen();

    /// <summary>Shows the provider's default leaderboard view.</summary>
    void ShowLeaderboardScreen();
}
