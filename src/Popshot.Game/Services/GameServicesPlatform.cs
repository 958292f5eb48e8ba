namespace Popshot.Game.Services;

/// <summary>The provider that became active, reached by the game's static sign-in and unlock operations.</summary>
public static class GameServicesPlatform
{
    public static IGameServicesSdk? Active { get; private set; }

    public static void MakeActive(IGameServicesSdk provider) => Active = provider;

    /// <summary>Forgets the active provider, for a fresh start in a new world.</summary>
    public static void Reset() => Active = null;
}
