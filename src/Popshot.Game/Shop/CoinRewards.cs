using Popshot.Game.State;

namespace Popshot.Game.Shop;

/// <summary>
/// Pays the coins a player earned outside a level into the game state and saves at once. The shop pays
/// through here, and so do the outside services when their answer comes after the player left the shop:
/// coins that were earned are never lost with the screen.
/// </summary>
public static class CoinRewards
{
    /// <summary>A coin video watched to the end; it pays every time.</summary>
    public static void PayVideo(GameController game, int coins)
    {
        game.coins = StoredValues.AddCoins(game.coins, coins);
        game.Save();
    }

    /// <summary>The first successful share pays; false, and nothing paid, once the share reward was taken.</summary>
    public static bool PayShare(GameController game, int coins)
    {
        if (game.isGamesSharedBefore)
            return false;
        game.coins = StoredValues.AddCoins(game.coins, coins);
        game.isGamesSharedBefore = true;
        game.Save();
        return true;
    }
}
