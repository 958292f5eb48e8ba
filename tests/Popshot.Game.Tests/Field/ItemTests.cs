/*
 * Checks what happens when the character takes an item: weapon changes, time and coin gains, the
 * special item, sounds, and the life of an item left on the floor. The tests build a scenario,
 * start play, usually hold the balls still so that nothing else interferes, and then give an item
 * by its tag or wait for one to be touched. Results are read from the level controller, the
 * player, the game state and the saved data, because weapons and coins first count for the running
 * attempt alone.
 */
using System.Numerics;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Field;

public class ItemTests
{
    [Theory]
    [InlineData(Tags.DoubleArrow, 1, "Arrow", true)]
    [InlineData(Tags.SingleStickyArrow, 2, "StickyArrow", false)]
    [InlineData(Tags.DoubleStickyArrow, 3, "StickyArrow", true)]
    public void A_weapon_item_switches_the_weapon_for_this_attempt_only(string tag, int kind, string arrow, bool secondSlot)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        game.GiveItem(tag);
        var p = game.Player;
        // Comparing all four flags together shows that the new weapon is on and that the others
        // were switched off. Kind 2, for example, expects false, false, true, false.
        Assert.Equal(new[] { kind == 0, kind == 1, kind == 2, kind == 3 }, new[] { p.singleArrow, p.doubleArrows, p.singleStickyArrow, p.doubleStickyArrows });
        Assert.Equal((arrow, true, secondSlot), (p.arrow, p.shootOnce, p.shootTwice));
        // The selected weapon stays at 0, so the item has not changed the choice that outlives the
        // attempt.
        Assert.Equal(0, game.Game.selectedWeapon);
    }

    [Fact]
    public void Double_arrows_taken_with_an_arrow_in_flight_ready_only_the_second_slot()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        // The first slot is spent before the item is taken, so the switch to double arrows must
        // leave it unready until that arrow comes back.
        game.Fire();
        game.GiveItem(Tags.DoubleArrow);
        Assert.Equal((false, true), (game.Player.shootOnce, game.Player.shootTwice));
        game.StepUntil(() => game.Player.shootOnce, 200, "the first arrow coming back");
    }

    [Fact]
    public void The_weapon_already_in_use_changes_nothing()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        game.Fire();
        game.GiveItem(Tags.SingleArrow);
        // Taking the weapon already held must not ready the slot again, or the item would allow a
        // second single arrow in flight.
        Assert.False(game.Player.shootOnce);
        Assert.True(game.Player.singleArrow);
    }

    [Theory]
    [InlineData(Tags.Watch, 10, 19)]
    [InlineData(Tags.SandWatch, 5, 9)]
    [InlineData(Tags.Coin, 100, 149)]
    public void Time_and_coin_items_add_a_draw(string tag, int least, int most)
    {
        // The gain is random within a range, so three fixed seeds try several draws while keeping
        // the test repeatable.
        for (int seed = 1; seed <= 3; seed++)
        {
            using var game = new LevelScenario(Designs.OneBallAside(), seed: seed).Play().Untouchable().BallsStill();
            double elapsed = game.World.Time.Elapsed;
            float time = game.Level.levelTime;
            game.GiveItem(tag);
            // The level clock runs down while the item is being taken, so the play time that
            // passed is added back. If the clock goes from 90 to 104.9 while 0.1 seconds pass, the
            // gain is 15.
            float timeGained = game.Level.levelTime - time + (float)(game.World.Time.Elapsed - elapsed);
            int gained = tag == Tags.Coin ? game.Level.coins : (int)MathF.Round(timeGained);
            Assert.InRange(gained, least, most);
            // Coins stay with the level at this point; the game's own total must not move yet.
            Assert.Equal(0, game.Game.coins);
        }
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(3, 300)]
    public void The_special_item_marks_the_level_collected_and_gives_score_at_every_start(int level, int score)
    {
        var design = Designs.Level([Designs.Aside()], special: new SpecialItemDesign(0, -2.8f));
        // The design is repeated up to the tested index, so index 3 needs four levels.
        using var game = new LevelScenario(Enumerable.Repeat(design, level + 1).ToArray(), level).Play().Untouchable().BallsStill();
        var item = game.World.FindWithTag(Tags.InGameCollectable)!;
        game.StepUntil(() => !item.IsShown, 10, "taking the special item");
        Assert.True(game.Game.collectedItems[level]);
        // Read from the saved data as well, because the flag in memory alone would be lost on
        // leaving the game.
        Assert.True(game.Saved().getCollectedItems()![level]);
        Assert.Equal(score, game.Level.playerScore);
        Assert.Contains("pickup", game.Host.Played);

        // Taken before or not, the item is back at every start of the level, and gives its score again.
        game.Host.Press("PauseButton");
        game.Host.Press("PauseRestartButton");
        game.Play().Untouchable().BallsStill();
        var again = game.World.FindWithTag(Tags.InGameCollectable);
        Assert.NotNull(again);
        game.StepUntil(() => !again.IsShown, 10, "taking the special item again");
        // The score is carried through the restart and the item pays again, so 100 becomes 200 and
        // 300 becomes 600.
        Assert.Equal(2 * score, game.Level.playerScore);
        Assert.True(game.Saved().getCollectedItems()![level]);
    }

    [Fact]
    public void Every_item_sounds_its_own_when_taken()
    {
        string[] items = [Tags.SingleArrow, Tags.DoubleArrow, Tags.SingleStickyArrow, Tags.DoubleStickyArrow, Tags.Watch, Tags.SandWatch, Tags.Coin, Tags.Shield, Tags.Dynamite];
        var heard = new List<string>();
        foreach (string tag in items)
        {
            // The single arrow is the default weapon and taking it then changes nothing, so that
            // case starts with weapon 1 to make the item a real switch.
            using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedWeapon = tag == Tags.SingleArrow ? 1 : 0).Play().Untouchable();
            // The clips played so far are copied, so that sounds from starting the level can be
            // skipped below.
            var before = game.Host.Played.ToList();
            game.GiveItem(tag);
            // Exactly one matching clip may follow the item; none or two would fail here.
            heard.Add(Assert.Single(game.Host.Played.Skip(before.Count), clip => clip.StartsWith("take-", StringComparison.Ordinal) || clip is "coin" or "dynamite"));
        }

        Assert.Equal(items.Length, heard.Distinct().Count());
    }

    [Fact]
    public void A_dropped_item_nobody_takes_vanishes_after_two_to_five_seconds_of_play()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        var item = game.World.Instantiate(game.DropTemplate(Tags.Coin), new Vector3(5, 0, 0));
        game.Host.StepSeconds(1);
        // One second of the item's life is used up here, which the range at the end has to take
        // into account.
        Assert.True(item.Position.Y < -3.4f, "the item falls to the floor");
        game.Host.Press("PauseButton");
        // Six seconds is longer than the longest life, so an item whose timer ran on during the
        // pause would be gone by now.
        game.Host.StepSeconds(6);
        Assert.True(item.IsShown);
        game.Host.Press("ResumeButton");

        double resumed = game.World.Time.Elapsed;
        game.StepUntil(() => !item.IsShown, 300, "the item vanishing");
        // A life of two to five seconds less the one already played leaves one to four, with 0.05
        // seconds allowed at both ends for frame steps.
        Assert.InRange(game.World.Time.Elapsed - resumed, 1 - 0.05, 4.05);
        Assert.Equal(0, game.Level.coins);
    }
}
