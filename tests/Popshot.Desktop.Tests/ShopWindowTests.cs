/*
 * Plays through the shop in a real window: it buys a weapon with the mouse, is refused a second
 * for lack of coins, looks at the other panels, then chooses the weapon and fires it in the first
 * level. WindowPointer clicks a named button and steps the session until a condition holds, so
 * each step waits for the game rather than for a set time. The order matters, since the purchase
 * must leave no coins and the weapon must be owned before it can be chosen.
 */
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary>The shop in the game's window: a weapon bought with the mouse, chosen on the character select and fired in a level.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ShopWindowTests(PlayWindow window) : IDisposable
{
    /// <summary>
    /// Indexed by game.selectedPlayer, so the order must follow the game's numbering of its
    /// characters.
    /// </summary>
    private static readonly string[] CharacterButtons = ["Player1Button", "AlienPlayerButton", "ReadHeadPlayerButton", "PumpkinPlayerButton", "SkeletonPlayerButton", "RamboPlayerButton"];

    private readonly string _shots = Directory.CreateTempSubdirectory("popshot-shop-shots-").FullName;

    [DisplayFact]
    public void A_player_buys_the_double_sticky_harpoons_with_the_mouse_chooses_them_and_fires_them_in_the_first_level() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var scenes = session.World.Scenes;
        // The window is shared with other tests, so the screen it was left on is not known;
        // loading the main menu gives a fixed start.
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");

        // The coins of the levels won so far.
        var game = GameController.instance!;
        // Exactly the price of the first weapon: the purchase must bring the coins to 0, which
        // makes the next one fall short.
        game.coins = 7000;

        pointer.Click("ShopButton", () => scenes.Current == SceneNames.ShopMenu);
        Shot(session, pointer, "weapons");
        pointer.Click(WeaponOffers.DoubleStickyArrow.ButtonName, () => session.World.FindByName("BuyArrowsPanel")!.IsShown);
        Shot(session, pointer, "buy-offer");
        pointer.Click("BuyYesButton", () => game.weapons[3]);
        Assert.Equal(0, game.coins);
        // The purchase must already be in the file on disk at this point, not only in the running
        // game.
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(session.World.System.DataDirectory, SaveFile.FileName)), out var saved));
        Assert.True(saved.getWeapons()![3]);

        // With 0 coins, answering yes opens the coin shop instead of buying.
        pointer.Click(WeaponOffers.DoubleArrows.ButtonName, () => session.World.FindByName("BuyArrowsPanel")!.IsShown);
        Shot(session, pointer, "buy-short");
        pointer.Click("BuyYesButton", () => session.World.FindByName("CoinShopPanel")!.IsShown);
        Shot(session, pointer, "coin-shop");
        pointer.Click("CloseCoinShopButton", () => !session.World.FindByName("CoinShopPanel")!.IsShown);
        pointer.Click("SpecialsTab", () => session.World.FindByName("SpecialItemsPanel")!.IsShown);
        Shot(session, pointer, "specials");
        pointer.Click("EarnCoinsTab", () => session.World.FindByName("EarnCoinsPanel")!.IsShown);
        Shot(session, pointer, "earn-coins");

        pointer.Click("PlayButton", () => scenes.Current == SceneNames.PlayerMenu);
        string character = CharacterButtons[game.selectedPlayer];
        // Each click on the chosen character moves on to another weapon. The limit of four presses
        // keeps the loop from running for ever if weapon 3 never comes up.
        for (int press = 0; press < 4 && game.selectedWeapon != 3; press++)
        {
            int before = game.selectedWeapon;
            pointer.Click(character, () => game.selectedWeapon != before);
        }

        Assert.Equal(3, game.selectedWeapon);
        pointer.Click("NextButton", () => scenes.Current == SceneNames.LevelMenu);
        pointer.Click("Level0", () => scenes.Current == SceneNames.Level(0));

        // The controller is checked for being live first, since it may not exist yet while the
        // level is loading.
        Assert.True(pointer.StepUntil(() => Singleton.IsLive(GameplayController.instance) && GameplayController.instance!.levelInProgress), "the level never began");
        Assert.True(PlayerScript.instance!.doubleStickyArrows, "the character does not carry the double sticky harpoons");
        using var keyboard = XInput.Open(TestDisplay.Require().Name);
        keyboard.Key(XKeys.Space, down: true);
        // Space stays down until the game has seen it held; a press and release between two frames
        // could be missed.
        Assert.True(pointer.StepUntil(() => session.World.Input.IsHeld(InputKey.Space)), "the game never saw Space held");
        keyboard.Key(XKeys.Space, down: false);
        Assert.True(pointer.StepUntil(() => session.World.FindWithTag("FirstStickyArrow") is { IsShown: true }), "no sticky harpoon was fired");

        // Leaves the shared window on the main menu for the next test.
        scenes.Load(SceneNames.MainMenu);
        pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu);
    });

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    /// <summary>
    /// Takes a picture of the window and checks that it shows the screen; the pictures are kept in the
    /// folder named by POPSHOT_TEST_SCREENSHOTS when it is set, to look at.
    /// </summary>
    private void Shot(DesktopSession session, WindowPointer pointer, string name)
    {
        string path = Path.Combine(_shots, $"shop-{name}.png");
        // The condition is never true, so this only lets the session run on for its limit of 30,
        // giving the screen time to settle.
        pointer.StepUntil(() => false, 30);
        // Only asks for the picture; the file appears once a later frame has been drawn, hence the
        // stepping that follows.
        session.Renderer.CaptureNextFrame(path);
        Assert.True(pointer.StepUntil(() => File.Exists(path)), $"the {name} picture was never saved");
        var shot = Screenshot.Load(path);
        // A blank or single-coloured window has far fewer than 200 colours.
        Assert.True(shot.DistinctColours(0, shot.Height) > 200, $"the {name} picture shows nothing");
        // An empty value counts as not set. The folder must already exist, as File.Copy does not
        // create it.
        if (Environment.GetEnvironmentVariable("POPSHOT_TEST_SCREENSHOTS") is { Length: > 0 } keep)
            File.Copy(path, Path.Combine(keep, Path.GetFileName(path)), overwrite: true);
    }
}
