using Popshot.Engine.Core;

namespace Popshot.Game.Level;

/// <summary>
/// The smallest balls made in this attempt and not yet popped: every ball counts its smallest pieces
/// as it is made, and the level is won when the pops bring the count back to none.
/// </summary>
public sealed class SmallBallCount
{
    public int Count { get; set; }

    /// <summary>The count of <paramref name="world"/>, none until its first ball.</summary>
    public static SmallBallCount Of(World world) => world.Registry.GetOrAdd<SmallBallCount>();
}
