using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.Settings;
using Popshot.Game.State;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// The character select's part for two players: the players button, which names how many play, (or the
/// 2 key, or the pad's Y) lets a second player in or out, and while two play, player two picks among the
/// characters the save owns with their own walking keys, the same one as player one's if they like, and
/// among the weapons it owns with their shoot key. Each player's card wears their mark in their colour,
/// player two's with their weapon's name. Nothing here is saved: the save is player one's.
/// </summary>
public sealed class PartyPicker : Behaviour
{
    public const string OneCaption = "1 Player";
    public const string TwoCaption = "2 Players";

    public required Label Caption { get; init; }

    /// <summary>Each card's "P1" and "P2" marks, in character index order.</summary>
    public required IReadOnlyList<GameObject> FirstMarks { get; init; }

    public required IReadOnlyList<GameObject> SecondMarks { get; init; }

    /// <summary>Under each card's "P2" mark, the name of player two's weapon.</summary>
    public required IReadOnlyList<Label> SecondWeaponNames { get; init; }

    private int _shownFirst = -1;

    protected override void OnFirstFrame() => Show();

    protected override void OnFrame()
    {
        if (Party.Of(World) is not { } party || GameController.instance is not { } game)
            return;
        if (game.selectedPlayer != _shownFirst)
            Show();
        var input = World.Input;
        if (SecondPlayerControls.Pressed(GameAction.Shoot, input))
        {
            party.SecondWeapon = NextOwned(game.weapons, party.SecondWeapon ?? game.selectedWeapon, 1, WeaponNames.All.Count);
            Show();
            return;
        }

        int step = SecondPlayerControls.Pressed(GameAction.WalkRight, input) ? 1 : SecondPlayerControls.Pressed(GameAction.WalkLeft, input) ? -1 : 0;
        if (step == 0)
            return;
        party.SecondCharacter = NextOwned(game.players, party.SecondCharacter ?? game.selectedPlayer, step, FirstMarks.Count);
        Show();
    }

    /// <summary>Lets player two in, on player one's character to begin with, or out again.</summary>
    public void Toggle()
    {
        MusicController.instance?.PlayClickClip();
        if (Party.IsOn(World))
            Party.End(World);
        else
            Party.Start(World, GameController.instance?.selectedPlayer ?? 0);
        Show();
    }

    /// <summary>The caption and the marks as the party stands, and as player one's choice stands.</summary>
    public void Show()
    {
        var party = Party.Of(World);
        Caption.Text = party is null ? OneCaption : TwoCaption;
        int first = _shownFirst = GameController.instance?.selectedPlayer ?? 0;
        int second = party?.SecondCharacter ?? first;
        int weapon = party?.SecondWeapon ?? GameController.instance?.selectedWeapon ?? 0;
        for (int i = 0; i < FirstMarks.Count; i++)
        {
            FirstMarks[i].SetShown(party is not null && i == first);
            SecondMarks[i].SetShown(party is not null && i == second);
            SecondWeaponNames[i].Text = WeaponNames.Of(Math.Clamp(weapon, 0, WeaponNames.All.Count - 1));
        }
    }

    /// <summary>The next character or weapon the save owns that way, round the row; the first is always owned.</summary>
    private static int NextOwned(bool[] owned, int from, int step, int count)
    {
        int at = from;
        for (int i = 0; i < count; i++)
        {
            at = ((at + step) % count + count) % count;
            if (at == 0 || StoredValues.IsSet(owned, at))
                return at;
        }

        return from;
    }
}
