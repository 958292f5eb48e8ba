using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Field;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// Two players at one screen, kept in the world's registry once two have played: a world where two do not
/// play now is the one-player game, untouched. The two share the run's lives, the timer and the wallet; each has a
/// score of their own. Player one's score is the level's own (and the one the save's best score takes,
/// since the save is player one's); player two's is kept here, for the whole run.
/// </summary>
public sealed class Party
{
    /// <summary>How far from the middle of the field each character starts, one to each side.</summary>
    public const float StartApart = 2.5f;

    /// <summary>The character player two plays, by the save's character index; null for player one's own.</summary>
    public int? SecondCharacter { get; set; }

    /// <summary>The weapon kind player two fires, by the save's weapon index; null for player one's own.</summary>
    public int? SecondWeapon { get; set; }

    /// <summary>Player two's score in the run so far.</summary>
    public int SecondScore { get; set; }

    private bool _playing;

    /// <summary>Player two's character in the level being played.</summary>
    public PlayerScript? SecondPlayer { get; set; }

    /// <summary>The two players, while two play; null in the one-player game.</summary>
    public static Party? Of(World world) => world.Registry.TryGet<Party>(out var party) && party._playing ? party : null;

    public static bool IsOn(World world) => Of(world) is not null;

    /// <summary>Two play from now on, player two as the given character.</summary>
    public static Party Start(World world, int? secondCharacter)
    {
        var party = world.Registry.GetOrAdd<Party>();
        party._playing = true;

        // Player one on the keyboard (or the mouse) leaves the first pad to player two.
        world.Input.FirstPadAsSecond = world.Input.LastDevice != InputDevice.Gamepad;
        party.SecondCharacter = secondCharacter;
        return party;
    }

    /// <summary>One plays from now on.</summary>
    public static void End(World world)
    {
        if (world.Registry.TryGet<Party>(out var party))
            party._playing = false;
        world.Input.FirstPadAsSecond = false;
    }
}
