using Popshot.Engine.Core;

namespace Popshot.Game.Common;

/// <summary>Registration of the long-lived controllers: the first live copy wins and survives scene changes.</summary>
public static class Singleton
{
    /// <summary>True when <paramref name="registered"/> is a controller whose object is still alive.</summary>
    public static bool IsLive(Behaviour? registered) => registered is not null && registered.Owner.IsAlive;

    /// <summary>
    /// Registers <paramref name="candidate"/> unless a live controller is already registered, in which case
    /// the candidate's object removes itself. Returns whether the candidate became the instance.
    /// </summary>
    public static bool Claim<T>(ref T? instance, T candidate)
        where T : Behaviour
    {
        if (IsLive(instance))
        {
            candidate.Owner.Destroy();
            return false;
        }

        instance = candidate;
        candidate.Owner.SurviveSceneChanges();
        return true;
    }
}
