using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>The provider that became active, reached by the game's sign-in and unlock operations.</summary>
public sealed class GameServicesPlatform
{
    public IGameServicesSdk? Active { get; private set; }

    public void MakeActive(IGameServicesSdk provider) => Active = provider;

    /// <summary>The platform of <paramref name="world"/>, with no provider active until one activates.</summary>
    public static GameServicesPlatform Of(World world) => world.Registry.GetOrAdd<GameServicesPlatform>();
}
