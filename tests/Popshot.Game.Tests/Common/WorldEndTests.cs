/*
 * Checks how long the game's shared state lives, both in static instance fields and in stores
 * looked up by world. One test plays a level, visits the shop, disposes the world and looks for
 * leftovers from a new one. The other runs two worlds side by side and follows the static fields
 * as the second takes them over and gives them back. Each row names one piece of state, and the
 * two switches at the end turn that name into the object or check it stands for.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Menus;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.Settings;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Common;

/// <summary>Disposing a world is the whole reset: the next world sees nothing the game kept in the last.</summary>
public sealed class WorldEndTests
{
    [Theory]
    [InlineData("the game controller")]
    [InlineData("the settings controller")]
    [InlineData("the music controller")]
    [InlineData("the loading screen")]
    [InlineData("the advert controller")]
    [InlineData("the achievements controller")]
    [InlineData("the social controller")]
    [InlineData("the level's controller")]
    [InlineData("the character")]
    [InlineData("the shop controller")]
    [InlineData("the advertising provider")]
    [InlineData("the game-services provider")]
    [InlineData("the active game-services provider")]
    [InlineData("the social network")]
    [InlineData("the authentication service")]
    [InlineData("the analytics service")]
    [InlineData("the smallest balls counted")]
    [InlineData("the control prompts shown")]
    [InlineData("the shop's opening tab")]
    public void A_new_world_starts_with_none_of_what_the_game_kept_in_a_disposed_one(string what)
    {
        // The offline services are installed too, so that the rows about providers have something
        // to keep. The block ends before the next world is made, as its disposal is what is being
        // tested.
        using (var played = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()], SceneNames.Level(0), look => OfflineServices.Install(w, look.Ui))))
        {
            // A level played, then the shop visited, and the earn tab asked for as the game closes.
            Assert.True(played.StepUntil(() => GameplayController.instance is { levelInProgress: true }, 600), "the level never started");
            played.StepSeconds(1);
            ShopMenuController.Visit(played.World, ShopTab.EarnCoins);
            // The shop opens over some steps after Visit, so the test waits until its controller
            // is live.
            Assert.True(played.StepUntil(() => Singleton.IsLive(ShopMenuController.instance), 600), "the shop never opened");
            // Asked for again with no step after it, so the wanted tab is still set when the world
            // is disposed.
            ShopMenuController.Visit(played.World, ShopTab.EarnCoins);
            // Proves the state was there in the first place; without this the check on the new
            // world could pass for something never set.
            Assert.True(Kept(what, played.World), $"the game never kept {what}");
        }

        // A bare world without the game installed, so any controller or provider found now can
        // only come from the disposed one.
        using var next = new HeadlessHost();

        Assert.False(Kept(what, next.World), $"the new world starts with the last one's {what}");
    }

    [Theory]
    [InlineData("the game controller")]
    [InlineData("the settings controller")]
    [InlineData("the level's controller")]
    [InlineData("the character")]
    public void A_world_started_beside_another_takes_its_controllers_over_and_hands_them_back_as_it_ends(string what)
    {
        using var kept = new LevelScenario(Designs.OneBallAside());
        var before = Controller(what);
        // Makes sure the static field belongs to the first world before the second one starts.
        Assert.Same(kept.World, before!.World);

        using (var beside = new LevelScenario(Designs.OneBallAside()))
        {
            Assert.Same(beside.World, Controller(what)!.World);
            // Being replaced in the static field must not destroy the first world's controller,
            // which is still needed afterwards.
            Assert.True(before.Owner.IsAlive);
        }

        // The very same object has to return, not a new one made for the first world.
        Assert.Same(before, Controller(what));
    }

    /// <summary>
    /// Reads the static fields at the moment of the call, so calling it again shows who holds the
    /// place now. An unknown name throws, so a misspelt row fails.
    /// </summary>
    private static Behaviour? Controller(string what) => what switch
    {
        "the game controller" => GameController.instance,
        "the settings controller" => SettingsController.Instance,
        "the level's controller" => GameplayController.instance,
        "the character" => PlayerScript.instance,
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };

    /// <summary>
    /// Controllers sit in static fields, so for them the world given makes no difference; the other
    /// rows look in that world's own stores. The last three have no null to test and are compared
    /// with their starting value instead: a count of 0, prompt 0 not yet shown, and the Weapons
    /// tab.
    /// </summary>
    private static bool Kept(string what, World world) => what switch
    {
        "the game controller" => GameController.instance is not null,
        "the settings controller" => SettingsController.Instance is not null,
        "the music controller" => MusicController.instance is not null,
        "the loading screen" => LoadingScreen.instance is not null,
        "the advert controller" => ReklamController.instance is not null,
        "the achievements controller" => AchivementsController.instance is not null,
        "the social controller" => SocialMediaController.instance is not null,
        "the level's controller" => GameplayController.instance is not null,
        "the character" => PlayerScript.instance is not null,
        "the shop controller" => ShopMenuController.instance is not null,
        "the advertising provider" => ServiceProviders.Of(world).Advertising is not null,
        "the game-services provider" => ServiceProviders.Of(world).GameServices is not null,
        "the active game-services provider" => GameServicesPlatform.Of(world).Active is not null,
        "the social network" => ServiceProviders.Of(world).SocialNetwork is not null,
        "the authentication service" => ServiceProviders.Of(world).Authentication is not null,
        "the analytics service" => ServiceProviders.Of(world).Analytics is not null,
        "the smallest balls counted" => SmallBallCount.Of(world).Count != 0,
        "the control prompts shown" => !ShownPrompts.Of(world).FirstShowing(0),
        "the shop's opening tab" => ShopOpening.Of(world).Tab != ShopTab.Weapons,
        _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
    };
}
