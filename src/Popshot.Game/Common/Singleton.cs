using Popshot.Engine.Core;

namespace Popshot.Game.Common;

/// <summary>
/// Registration of the game's controllers in their class-wide <c>instance</c> fields. A controller that
/// takes its field also enters itself in its world's registry, which lets go of the field when the world
/// ends: each controller releases its own, so a new world never starts with the last one's.
/// </summary>
public static class Singleton
{
    /// <summary>The class-wide field a controller registers itself in.</summary>
    public delegate ref T? InstanceField<T>()
        where T : Behaviour;

    /// <summary>True when <paramref name="registered"/> is a controller whose object is still alive.</summary>
    public static bool IsLive(Behaviour? registered) => registered is not null && registered.Owner.IsAlive;

    /// <summary>
    /// Registers <paramref name="candidate"/> to survive scene changes unless a live controller is already
    /// registered, in which case the candidate's object removes itself. Returns whether the candidate became the instance.
    /// </summary>
    public static bool Claim<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        if (IsLive(instance()))
        {
            candidate.Owner.Destroy();
            return false;
        }

        Hold(instance, candidate);
        candidate.Owner.SurviveSceneChanges();
        return true;
    }

    /// <summary>
    /// Registers <paramref name="candidate"/>, which goes with its scene, unless a live controller is
    /// already registered; the candidate is left as it is either way.
    /// </summary>
    public static void Adopt<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        if (!IsLive(instance()))
            Hold(instance, candidate);
    }

    private static void Hold<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        instance() = candidate;
        candidate.World.Registry.Set(candidate, () =>
        {
            ref var field = ref instance();
            if (ReferenceEquals(field, candidate))
                field = null;
        });
    }
}
