using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

namespace Popshot.Game.Shop;

/// <summary>The shop screen's controller.</summary>
public sealed class ShopMenuController : Behaviour
{
    public static ShopMenuController? instance;

    /// <summary>Coins for the first store page shared.</summary>
    public int fbcoins = 7000;

    /// <summary>The coin video was watched to the end.</summary>
    public void CoinReward()
    {
    }

    /// <summary>A share went out: the first one pays <see cref="fbcoins"/>, saved at once; later ones pay nothing.</summary>
    public void FacebookReward()
    {
        if (!Singleton.IsLive(GameController.instance))
        {
            World.Log.Warning("share reward with no game state: nothing paid");
            return;
        }

        var game = GameController.instance!;
        if (game.isGamesSharedBefore)
            return;
        game.coins += fbcoins;
        game.isGamesSharedBefore = true;
        game.Save();
    }
}
