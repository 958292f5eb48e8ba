using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>
/// The outside services this build talks to, chosen by the game's installer before the first scene.
/// A service left empty is switched off: its controller logs that and does nothing.
/// </summary>
public sealed class ServiceProviders
{
    public IAdvertisingSdk? Advertising { get; set; }

    public IGameServicesSdk? GameServices { get; set; }

    public ISocialNetworkSdk? SocialNetwork { get; set; }

    public IAuthenticationService? Authentication { get; set; }

    public IAnalyticsService? Analytics { get; set; }

    /// <summary>The providers of <paramref name="world"/>, none chosen until its installer chooses them.</summary>
    public static ServiceProviders Of(World world) => world.Registry.GetOrAdd<ServiceProviders>();
}
