/*
 * Checks that the smallest window the game allows still shows its text at a readable size. Labels
 * are gathered from the main menu with its settings panel, the weapon choice and the three shop
 * tabs, and the lowest one is scaled from the 1280x720 layout to the minimum window. A second test
 * checks that a remembered placement below the minimum is raised to it.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;
using Popshot.Game.Tests.Menus;
using Popshot.Game.Tests.Shop;

namespace Popshot.Game.Tests.Settings;

public sealed class WindowSizeTests
{
    /// <summary>The fewest pixels a line of the game's text can stand on and still be read.</summary>
    private const float ReadablePixels = 12;

    [Fact]
    public void At_the_smallest_window_the_smallest_text_of_the_menus_the_settings_and_the_shop_is_still_readable()
    {
        // The labels are kept after their screens are disposed, since only their text, font size
        // and owner's name are needed.
        var shown = new List<Label>();
        using (var menu = new MainMenuScreen())
        {
            menu.Host.Step(3);
            menu.Controller.OpenSettings();
            menu.Host.Step();
            shown.AddRange(Texts(menu.World));
        }

        using (var select = new PlayerMenuScreen(game => game.weapons = [true, true, true, true]))
        {
            // The text is read before each click, so the four rounds cover the first weapon shown
            // and what each of the first three clicks brings up.
            for (int weapon = 0; weapon < 4; weapon++)
            {
                shown.AddRange(Texts(select.World));
                select.Host.Click("Player1Button");
            }
        }

        using (var shop = new ShopScreen())
        {
            foreach (var tab in new[] { "WeaponsTab", "SpecialsTab", "EarnCoinsTab" })
            {
                shop.Host.Click(tab);
                shown.AddRange(Texts(shop.Host.World));
            }
        }

        // The tighter side decides the scale. At a scale of 0.5, for example, a label has to be 24
        // high to stand on 12 pixels.
        float scale = MathF.Min(WindowPlacement.MinWidth / 1280f, WindowPlacement.MinHeight / 720f);
        var smallest = shown.MinBy(l => l.FontSize)!;
        Assert.True(
            smallest.FontSize * scale >= ReadablePixels,
            $"\"{smallest.Text}\" ({smallest.FontSize:0.#} high on the 1280x720 screen) stands on {smallest.FontSize * scale:0.#} pixels in a {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight} window");
    }

    /// <summary>
    /// The second case is too small on one side only, so each side has to be checked on its own.
    /// </summary>
    [Theory]
    [InlineData(320, 200)]
    [InlineData(100, 5000)]
    public void A_remembered_window_smaller_than_that_opens_at_the_smallest_size(int width, int height)
    {
        var placed = new WindowPlacement(width, height).Checked();

        Assert.True(placed.Width >= WindowPlacement.MinWidth && placed.Height >= WindowPlacement.MinHeight, $"{placed.Width}x{placed.Height}");
    }

    /// <summary>The text shown, the advert's own lettering left out: that is a picture of an advert, not the game's words.</summary>
    private static List<Label> Texts(World world) =>
        world.Objects.Where(o => o is { IsAlive: true, IsShown: true })
            .Select(o => o.Get<Label>())
            .OfType<Label>()
            .Where(l => !string.IsNullOrWhiteSpace(l.Text) && !l.Owner.Name.StartsWith("HouseBanner", StringComparison.Ordinal))
            .ToList();
}
