using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// A player's mark over their character's head, in their colour, so that two players on the same
/// character still tell theirs apart; it follows the character and goes with it.
/// </summary>
public sealed class SeatTag : Behaviour
{
    /// <summary>How far above the character's origin the mark floats, in world units.</summary>
    private const float AboveOrigin = 1.75f;

    public required int Seat { get; init; }

    public required GameObject Mark { get; init; }

    protected override void OnFrame()
    {
        var character = Seat == 0 ? PlayerScript.instance : Party.Of(World)?.SecondPlayer;
        bool live = Singleton.IsLive(character);
        Mark.SetShown(live);
        if (live)
            Owner.LocalPosition = new Vector3(World.Camera.WorldToScreen(character!.Owner.Position + new Vector3(0, AboveOrigin, 0)), 0);
    }
}
