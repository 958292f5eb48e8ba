using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>
/// The game's door to the game-services provider. Its start sets the provider up and signs the player
/// in, every time a scene carrying it starts; the static operations go to whichever provider is active
/// in the world and do nothing when none is.
/// </summary>
public sealed class PlayGamesScript : Behaviour
{
    protected override void OnFirstFrame()
    {
        var provider = ServiceProviders.Of(World).GameServices;
        if (provider is null)
        {
            World.Log.Warning("no game-services provider: achievements and the leaderboard are off");
            return;
        }

        provider.Initialise(GameServicesConfiguration.Default);
        provider.Activate(GameServicesPlatform.Of(World));
        SignIn(World);
    }

    public static void SignIn(World world)
    {
        if (GameServicesPlatform.Of(world).Active is not { } provider)
            return;
        var player = provider.LocalPlayer;
        player.Authenticate(static _ => { });
        if (player.IsAuthenticated)
            return;

        // Signing in finishes later, so this asks again whenever the first request did not finish at once.
        player.Authenticate(static _ => { });
    }

    public static void UnlockAchievement(World world, string id) =>
        GameServicesPlatform.Of(world).Active?.ReportProgress(id, 100.0, static _ => { });

    public static void ShowAchievementsUI(World world) => GameServicesPlatform.Of(world).Active?.ShowAchievementsScreen();

    public static void ShowLeaderboardsUI(World world) => GameServicesPlatform.Of(world).Active?.ShowLeaderboardScreen();
}
