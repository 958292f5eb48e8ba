using Popshot.Engine.Core;

namespace Popshot.Game.Common;

/// <summary>
/// Registration of the game's controllers in their class-wide <c>instance</c> fields. A controller that
/// takes its field also enters itself in its world's registry, which lets go of the field when the world
/// ends: each controller releases its own, so a new world never starts with the last one's. A world
/// started beside another (a test's, beside a window kept open for other tests) takes the fields over
/// and hands them back when it ends.
/// </summary>
public static class Singleton
{
    /// <summary>The class-wide field a controller registers itself in.</summary>
    public delegate ref T? InstanceField<T>()
        where T : Behaviour;

    /// <summary>True when <paramref name="registered"/> is a controller whose object is still alive.</summary>
    public static bool IsLive(Behaviour? registered) => registered is not null && registered.Owner.IsAlive;

    /// <summary>
    /// Registers <paramref name="candidate"/> to survive scene changes unless a live controller of its world
    /// is already registered, in which case the candidate's object removes itself. Returns whether the candidate became the instance.
    /// </summary>
    public static bool Claim<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        if (HeldInWorldOf(instance(), candidate))
        {
            candidate.Owner.Destroy();
            return false;
        }

        Hold(instance, candidate);
        candidate.Owner.SurviveSceneChanges();
        return true;
    }

    /// <summary>
    /// Registers <paramref name="candidate"/>, which goes with its scene, unless a live controller of its
    /// world is already registered; the candidate is left as it is either way.
    /// </summary>
    public static void Adopt<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        if (!HeldInWorldOf(instance(), candidate))
            Hold(instance, candidate);
    }

    private static bool HeldInWorldOf(Behaviour? registered, Behaviour candidate) =>
        IsLive(registered) && ReferenceEquals(registered!.World, candidate.World);

    private static void Hold<T>(InstanceField<T> instance, T candidate)
        where T : Behaviour
    {
        var registry = candidate.World.Registry;
        if (!registry.TryGet<Outside<T>>(out var outside))
            registry.Set(outside = new Outside<T>(instance()));
        instance() = candidate;
        registry.Set(candidate, () =>
        {
            // By now every object of the ending world is dead: only another world's controller comes back.
            ref var field = ref instance();
            if (ReferenceEquals(field, candidate))
                field = IsLive(outside.Held) ? outside.Held : null;
        });
    }

    /// <summary>What held the field when this world first took it over, to hand back when the world ends.</summary>
    private sealed record Outside<T>(T? Held)
        where T : Behaviour;
}
