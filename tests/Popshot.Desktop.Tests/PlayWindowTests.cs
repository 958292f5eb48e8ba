/*
 * Plays the opening menus with a WindowPointer in the shared game window, from the main menu into
 * the first level. Each click is paired with the condition it should bring about, a new scene or a
 * new selection in GameController, and the steps depend on that order. At the end the character in
 * the level must match what was picked.
 */
using Popshot.Desktop.Tests.Support;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary>The game in its window, played with the mouse from its first screen into a level.</summary>
[Collection(DesktopCollection.Name)]
public sealed class PlayWindowTests(PlayWindow window)
{
    [DisplayFact]
    public void A_player_clicks_Play_a_character_and_its_weapon_on_to_the_levels_and_into_the_first_level() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var scenes = session.World.Scenes;
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");

        // Coins bought these earlier: the pirate pumpkin and the sticky harpoon.
        var game = GameController.instance!;
        // These must be set before the player menu opens and its buttons are clicked.
        game.players[3] = true;
        game.weapons[2] = true;

        pointer.Click("PlayButton", () => scenes.Current == SceneNames.PlayerMenu);
        pointer.Click("PumpkinPlayerButton", () => game.selectedPlayer == 3);
        // The same button is clicked twice: first it picks character 3, then weapon 2.
        pointer.Click("PumpkinPlayerButton", () => game.selectedWeapon == 2);
        pointer.Click("NextButton", () => scenes.Current == SceneNames.LevelMenu);
        pointer.Click("Level0", () => scenes.Current == SceneNames.Level(0));

        // The scene's name can change before its character is live, so this waits for the instance
        // before reading it.
        Assert.True(pointer.StepUntil(() => Singleton.IsLive(PlayerScript.instance)), "the level has no character");
        var player = PlayerScript.instance!;
        Assert.Equal("Pirate(Clone)", player.Owner.Name);
        Assert.True(player.singleStickyArrow, "the character does not carry the sticky harpoon");
    });
}
