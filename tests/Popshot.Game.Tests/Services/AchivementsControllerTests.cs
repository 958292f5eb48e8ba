/*
 * Runs the game's achievements controller against a recording provider and compares what reaches
 * that provider. The host's set-up callback puts the fake in place, the tests call the controller
 * as the game would, and Reports then holds each unlock as an id with 100 percent. Some input goes
 * through static instances such as GameController.instance, so the class belongs to a shared
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Popshot.Engine.Core;
using Popshot.Game.Services;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class AchivementsControllerTests : IDisposable
{
    /// <summary>
    /// The fake stays signed out unless SignsInAtOnce is set, so the reports seen here show that
    /// the controller sends unlocks without waiting for a sign-in.
    /// </summary>
    private readonly FakeGameServices _provider = new();
    private readonly ServicesHost _game;

    public AchivementsControllerTests() => _game = new ServicesHost(world => ServiceProviders.Of(world).GameServices = _provider);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, GPGSIds.achievement_beginner)]
    [InlineData(2, null)]
    [InlineData(5, GPGSIds.achievement_intermediate)]
    [InlineData(6, null)]
    [InlineData(10, GPGSIds.achievement_hard_level)]
    [InlineData(15, GPGSIds.achievement_level_guru)]
    [InlineData(25, GPGSIds.achievement_level_master)]
    [InlineData(39, null)]
    [InlineData(40, GPGSIds.achievement_level_killer)]
    [InlineData(41, null)]
    public void A_level_won_unlocks_its_achievement_if_it_has_one(int level, string? expected)
    {
        _game.Achievements.UnlockLevelAchivements(level);

        // The whole list is compared, so neighbours of a milestone must send nothing: level 5
        // gives one report, level 6 an empty list.
        Assert.Equal(expected is null ? [] : [(expected, 100.0)], _provider.Reports);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, GPGSIds.achievement_new_player)]
    [InlineData(2, GPGSIds.achievement_guardian)]
    [InlineData(3, GPGSIds.achievement_conquerer)]
    [InlineData(4, GPGSIds.achievement_awesome)]
    [InlineData(5, GPGSIds.achievement_insane)]
    [InlineData(6, null)]
    public void A_character_bought_unlocks_the_achievement_for_the_count_of_characters_bought(int openedPlayers, string? expected)
    {
        // The controller takes the count from the game's state at the moment of the call, so it
        // has to be set first.
        GameController.instance!.openedPlayers = openedPlayers;

        _game.Achievements.UnlockPlayerAchivements();

        Assert.Equal(expected is null ? [] : [(expected, 100.0)], _provider.Reports);
    }

    [Fact]
    public void Nothing_is_remembered_so_the_same_win_sends_the_same_unlock_again()
    {
        _game.Achievements.UnlockLevelAchivements(10);
        _game.Achievements.UnlockLevelAchivements(10);

        // Filtering repeats is left to the provider; the controller reports level 10 twice.
        Assert.Equal([(GPGSIds.achievement_hard_level, 100.0), (GPGSIds.achievement_hard_level, 100.0)], _provider.Reports);
    }

    [Fact]
    public void The_menu_buttons_open_the_providers_screens_and_send_no_score()
    {
        _game.Achievements.ShowLeaderboard();
        _game.Achievements.ShowAchivements();

        // Only the last two calls count, because the list also holds whatever the game asked of
        // the provider while starting.
        Assert.Equal(["leaderboard screen", "achievements screen"], _provider.Calls.TakeLast(2));
        Assert.Empty(_provider.Reports);
    }

    [Fact]
    public void A_second_controller_lives_through_its_creation_and_removes_itself_at_its_start()
    {
        var first = _game.Achievements;
        var copy = _game.World.Add(new GameObject("AchivementsController"));
        copy.Add(new AchivementsController());
        // Creation alone must not remove the copy; that happens in the step below, when the copy
        // starts.
        Assert.True(copy.IsAlive);

        _game.Host.Step();

        Assert.False(copy.IsAlive);
        Assert.Same(first, AchivementsController.instance);
        // The controller that was there first must also outlive a scene change, not just the
        // arrival of the copy.
        _game.Host.Load("Other");
        _game.Host.Step();
        Assert.True(first.Owner.IsAlive);
    }
}
