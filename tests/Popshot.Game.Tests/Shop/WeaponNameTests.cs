/*
 * Checks that the shop and the character select use the same four weapon names, by collecting
 * label texts in the one and clicking through the choices in the other.
 */
using Popshot.Engine.Ui;
using Popshot.Game.Tests.Menus;

namespace Popshot.Game.Tests.Shop;

public sealed class WeaponNameTests
{
    /// <summary>
    /// The order counts: the character select must offer the names in this sequence.
    /// </summary>
    private static readonly string[] Names = ["Arrow", "Double Arrows", "Sticky Arrow", "Double Sticky Arrows"];

    [Fact]
    public void The_shop_its_specials_and_the_character_select_call_each_weapon_by_the_same_name()
    {
        using (var shop = new ShopScreen())
        {
            shop.Host.Click("SpecialsTab");
            var texts = Texts(shop.Host.World);
            Assert.All(Names, name => Assert.Contains(name, texts));
            Assert.DoesNotContain(texts, t => t.Contains("harpoon", StringComparison.OrdinalIgnoreCase) || t == "Double Sticky");
        }

        using var select = new PlayerMenuScreen(game => game.weapons = [true, true, true, true]);
        var seen = new List<string>();
        // The name is read before the click, so four rounds record the starting weapon and the
        // results of three clicks.
        for (int press = 0; press < Names.Length; press++)
        {
            seen.Add(select.Host.LabelText("Player1Button/weapon/name"));
            select.Host.Click("Player1Button");
        }

        Assert.Equal(Names, seen);
    }

    /// <summary>
    /// OfType drops the nulls that come from objects without a label.
    /// </summary>
    private static List<string> Texts(Popshot.Engine.Core.World world) =>
        [.. world.Objects.Where(o => o.IsAlive).Select(o => o.Get<Label>()).OfType<Label>().Select(l => l.Text)];
}
