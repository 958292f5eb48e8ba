namespace Popshot.Game.Services;

/// <summary>
/// The game-services provider as the game uses it: achievements and the leaderboard, behind a signed-in
/// local player. Result callbacks arrive on the main thread; the game ignores them.
/// </summary>
public interface IGameServicesSdk
{
    void Initialise(GameServicesConfiguration configuration);

    /// <summary>Becomes <see cref="GameServicesPlatform.Active"/>, the provider that sign-in and achievements go to.</summary>
    void Activate();

    ILocalPlayer LocalPlayer { get; }

    /// <summary>Reports progress in percent on an achievement; 100 unlocks it.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool> done);

    void ShowAchievementsScreen();

    /// <summary>Shows the provider's default leaderboard view.</summary>
    void ShowLeaderboardScreen();
}

public interface ILocalPlayer
{
    bool IsAuthenticated { get; }

    /// <summary>Starts signing in; <paramref name="done"/> hears whether it worked, later.</summary>
    void Authenticate(Action<bool> done);
}

/// <summary>How the provider is set up for this game; the defaults suit it.</summary>
public sealed record GameServicesConfiguration
{
    public static readonly GameServicesConfiguration Default = new();

    /// <summary>Whether the provider pops up its own notice when an achievement unlocks.</summary>
    public bool ShowPopups { get; init; } = true;
}

/// <summary>The provider that became active, reached by the game's static sign-in and unlock operations.</summary>
public static class GameServicesPlatform
{
    public static IGameServicesSdk? Active { get; private set; }

    public static void MakeActive(IGameServicesSdk provider) => Active = provider;

    /// <summary>Forgets the active provider, for a fresh start in a new world.</summary>
    public static void Reset() => Active = null;
}
