using Popshot.Engine.Core;

namespace Popshot.Game.Common;

/// <summary>Marks a world the built-in player plays in: what is there to teach a new player stays off.</summary>
public sealed class AttractMode
{
    public static bool IsOn(World world) => world.Registry.TryGet<AttractMode>(out _);

    public static void Start(World world) => world.Registry.Set(new AttractMode());
}
