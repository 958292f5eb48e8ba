using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class PlayGamesScriptTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void ItsStart_SetsTheProviderUpThenSignsIn_AskingAgainWhenNotSignedInAtOnce(bool signsInAtOnce, int authenticateCalls)
    {
        var provider = new FakeGameServices { SignsInAtOnce = signsInAtOnce };
        using var game = new ServicesHost(world => ServiceProviders.Of(world).GameServices = provider);

        Assert.Equal(["initialise default", "activate", .. Enumerable.Repeat("authenticate", authenticateCalls)], provider.Calls);
        Assert.Same(provider, GameServicesPlatform.Of(game.World).Active);
    }

    [Fact]
    public void WithNoProvider_EveryOperationReturnsQuietly()
    {
        using var game = new ServicesHost();

        game.Achievements.UnlockLevelAchivements(1);
        game.Achievements.ShowAchivements();
        game.Achievements.ShowLeaderboard();
        PlayGamesScript.SignIn(game.World);

        Assert.Null(GameServicesPlatform.Of(game.World).Active);
        Assert.Equal(1, game.LogLines("no game-services provider"));
    }
}
