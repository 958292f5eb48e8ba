/*
 * Starts the game services through the "Start" scene, which ServicesHost loads and steps in its
 * constructor, so a test only has to read what start-up left behind. The fake provider records its
 * calls in order, and without a provider the operations must return and leave no active one.
 */
using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class PlayGamesScriptTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Its_start_sets_the_provider_up_then_signs_in_asking_again_when_not_signed_in_at_once(bool signsInAtOnce, int authenticateCalls)
    {
        var provider = new FakeGameServices { SignsInAtOnce = signsInAtOnce };
        using var game = new ServicesHost(world => ServiceProviders.Of(world).GameServices = provider);

        Assert.Equal(["initialise default", "activate", .. Enumerable.Repeat("authenticate", authenticateCalls)], provider.Calls);
        Assert.Same(provider, GameServicesPlatform.Of(game.World).Active);
    }

    [Fact]
    public void With_no_provider_every_operation_returns_quietly()
    {
        using var game = new ServicesHost();

        game.Achievements.UnlockLevelAchivements(1);
        game.Achievements.ShowAchivements();
        game.Achievements.ShowLeaderboard();
        PlayGamesScript.SignIn(game.World);

        Assert.Null(GameServicesPlatform.Of(game.World).Active);
        // Start-up and the four calls above together leave one such line, not one each.
        Assert.Equal(1, game.LogLines("no game-services provider"));
    }
}
