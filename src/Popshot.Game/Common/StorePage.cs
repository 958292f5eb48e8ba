using Popshot.Engine.Core;
using Popshot.Game.Ui;

namespace Popshot.Game.Common;

/// <summary>Where the game's store page lives on the web: the page players share and rate.</summary>
public static class StorePage
{
    public const string WebLink = "https://popshot.example/store";

    /// <summary>
    /// Asks the system to show the page; where it cannot (no opener for web links), the player is told
    /// so with the address to visit. <paramref name="from"/> names the screen asking, for the log.
    /// </summary>
    public static bool Open(World world, string from)
    {
        if (world.System.OpenLink(WebLink))
            return true;
        world.Log.Warning($"{from}: the store page {WebLink} could not be opened");
        LinkNotice.Tell(world, "The store page", WebLink);
        return false;
    }
}
