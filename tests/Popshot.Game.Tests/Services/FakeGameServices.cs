/*
 * Records the game's requests in order and answers callbacks inside the call, so a test can check
 * them without stepping frames. It is its own local player, and once activated it makes itself the
 * platform's active provider.
 */
using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

/// <summary>A game-services provider that records what the game asks of it.</summary>
internal sealed class FakeGameServices : IGameServicesSdk, ILocalPlayer
{
    public List<string> Calls { get; } = [];

    public List<(string Id, double Percent)> Reports { get; } = [];

    /// <summary>Whether an authenticate request finishes inside the call.</summary>
    public bool SignsInAtOnce { get; set; }

    public ILocalPlayer LocalPlayer => this;

    public bool IsAuthenticated { get; private set; }

    public void Initialise(GameServicesConfiguration configuration) => Calls.Add(configuration == GameServicesConfiguration.Default ? "initialise default" : "initialise other");

    public void Activate(GameServicesPlatform platform)
    {
        Calls.Add("activate");
        platform.MakeActive(this);
    }

    public void Authenticate(Action<bool> done)
    {
        Calls.Add("authenticate");
        // The callback runs inside the call either way; the flag decides the answer, which is a
        // refusal by default.
        IsAuthenticated = SignsInAtOnce;
        done(IsAuthenticated);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        // Kept whether or not the player is signed in, repeats included, so tests see exactly what
        // the game sent.
        Reports.Add((achievementId, percent));
        done(true);
    }

    public void ShowAchievementsScreen() => Calls.Add("achievements screen");

    public void ShowLeaderboardScreen() => Calls.Add("leaderboard screen");
}
