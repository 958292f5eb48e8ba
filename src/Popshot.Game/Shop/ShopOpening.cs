using Popshot.Engine.Core;

namespace Popshot.Game.Shop;

/// <summary>The tab the next shop opens on; the coin shop panels of the other screens ask for the earn tab.</summary>
public sealed class ShopOpening
{
    public ShopTab Tab { get; set; } = ShopTab.Weapons;

    /// <summary>Where <paramref name="world"/>'s next shop opens.</summary>
    public static ShopOpening Of(World world) => world.Registry.GetOrAdd<ShopOpening>();
}
