using Popshot.Engine.Input;
using Popshot.Game.Menus;
using Popshot.Game.Tests.Menus;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Tests.TwoPlayer;

/// <summary>The character select lets a second player in, who picks among the characters the save owns with their own keys.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class PartyPickerTests
{
    private static string Marked(PlayerMenuScreen screen, string seat) =>
        string.Join(",", Enumerable.Range(0, 6).Where(i => screen.IsOpen($"{PlayerMenuScene.PlayerButtons[i]}/{seat}")));

    [Fact]
    public void The_players_button_lets_player_two_in_who_picks_an_owned_character_with_their_keys()
    {
        using var screen = new PlayerMenuScreen(game =>
        {
            game.players[2] = true;
            game.players[4] = true;
            game.weapons[2] = true;
        });
        var host = screen.Host;
        Assert.Equal(PartyPicker.OneCaption, host.LabelText("TwoPlayersButton/caption"));
        Assert.Equal(("", ""), (Marked(screen, "P1"), Marked(screen, "P2")));

        host.Press("TwoPlayersButton");
        host.Step();
        Assert.True(Party.IsOn(screen.World));
        Assert.Equal(PartyPicker.TwoCaption, host.LabelText("TwoPlayersButton/caption"));
        Assert.Equal(("0", "0"), (Marked(screen, "P1"), Marked(screen, "P2")));

        // Player two steps over the characters the save does not own, round the row both ways.
        var picks = new List<string>();
        foreach (var key in new[] { InputKey.L, InputKey.L, InputKey.L, InputKey.J })
        {
            host.Tap(key);
            picks.Add(Marked(screen, "P2"));
        }

        Assert.Equal(["2", "4", "0", "4"], picks);
        Assert.Equal(4, Party.Of(screen.World)!.SecondCharacter);
        Assert.Equal(0, screen.Game.selectedPlayer);

        // Their shoot key goes round the weapons the save owns, and their mark names the one they will fire.
        var weapons = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            host.Tap(InputKey.I);
            weapons.Add(host.LabelText("SkeletonPlayerButton/P2/weapon/name"));
        }

        Assert.Equal(["Sticky Arrow", "Arrow"], weapons);
        Assert.Equal(0, screen.Game.selectedWeapon);

        // Player one's pick moves their mark only.
        screen.Controller.ReadHeadPlayerButton();
        host.Step();
        Assert.Equal(("2", "4"), (Marked(screen, "P1"), Marked(screen, "P2")));

        host.Tap(InputKey.Digit2);
        Assert.False(Party.IsOn(screen.World));
        Assert.Equal(("", ""), (Marked(screen, "P1"), Marked(screen, "P2")));
    }

    /// <summary>Player one on the keyboard leaves the first pad to player two; player one on the pad keeps it.</summary>
    [Theory]
    [InlineData(InputKey.Digit2, true)]
    [InlineData(InputKey.GamepadY, false)]
    public void Whoever_let_player_two_in_by_the_pad_keeps_the_first_pad(InputKey letIn, bool padIsPlayerTwos)
    {
        using var screen = new PlayerMenuScreen();
        screen.Host.Tap(letIn);
        Assert.True(Party.IsOn(screen.World));
        Assert.Equal(padIsPlayerTwos, screen.World.Input.FirstPadAsSecond);

        screen.Host.Tap(InputKey.Digit2);
        Assert.False(screen.World.Input.FirstPadAsSecond);
    }
}
