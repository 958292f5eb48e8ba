/*
 * Puts one out-of-range value into the game state, plays level 1 through to a win and then looks
 * at the live state and the save. Store is handed to LevelScenario as a callback and writes the
 * value into the GameController. The run picks up the special item and wins the level, so that the
 * stored selections, arrays and coins are used along the way.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;
using Popshot.Game.State;

namespace Popshot.Game.Tests.State;

/// <summary>A save holding values the game never writes (a hand-edited or damaged file) still plays and saves.</summary>
public sealed class StoredValueRangeTests
{
    [Theory]
    [InlineData("selectedPlayer", 6)]
    [InlineData("selectedPlayer", -1)]
    [InlineData("selectedPlayer", int.MaxValue)]
    [InlineData("selectedWeapon", 4)]
    [InlineData("selectedWeapon", -1)]
    [InlineData("levels", 0)]
    [InlineData("collectedItems", 0)]
    [InlineData("coins", int.MaxValue)]
    public void A_value_out_of_range_plays_as_its_first_start_value_and_is_otherwise_kept(string field, int value)
    {
        var special = new SpecialItemDesign(5, -3.5f);
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], special: special), g => Store(g, field, value));
        game.Play().Untouchable();

        Assert.NotNull(PlayerScript.instance);
        var item = game.World.FindWithTag(Tags.InGameCollectable) ?? throw new InvalidOperationException("the level has no special item");
        // Placing the item on the player makes the pickup happen without steering.
        item.Position = game.Player.Owner.Position;
        game.StepUntil(() => !item.IsShown, 30, "picking up the special item");
        game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(1));
        game.Level.coins = 120;
        game.Fire();
        game.StepUntil(() => game.Level.countdownLevel == false, 120, "the win");

        // The length is checked first because the "levels" case starts from an empty array, which
        // must have grown by now.
        Assert.True(game.Game.levels.Length > 1 && game.Game.levels[1], "winning level 1 unlocked level 2");
        // Adding 120 to int.MaxValue would wrap to a negative number, so the total has to stay at
        // the maximum.
        Assert.Equal(field == "coins" ? int.MaxValue : 120, game.Game.coins);
        var saved = game.Saved();
        if (field is "selectedPlayer" or "selectedWeapon")
            Assert.Equal(value, field == "selectedPlayer" ? saved.getSelectedPlayer() : saved.getSelectedWeapon());
    }

    /// <summary>
    /// For the two arrays the value is the length, not an element: 0 stores an empty array.
    /// </summary>
    private static void Store(GameController game, string field, int value)
    {
        switch (field)
        {
            case "selectedPlayer":
                game.selectedPlayer = value;
                break;
            case "selectedWeapon":
                game.selectedWeapon = value;
                break;
            case "levels":
                game.levels = new bool[value];
                break;
            case "collectedItems":
                game.collectedItems = new bool[value];
                break;
            default:
                game.coins = value;
                break;
        }
    }
}
