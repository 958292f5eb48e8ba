namespace Popshot.Game.Services;

/// <summary>
/// The outside services this build talks to, chosen by the game's installer before the first scene.
/// A service left empty is switched off: its controller logs that and does nothing.
/// </summary>
public static class ServiceProviders
{
    public static IAdvertisingSdk? Advertising { get; set; }

    public static IGameServicesSdk? GameServices { get; set; }

    public static ISocialNetworkSdk? SocialNetwork { get; set; }

    public static IAuthenticationService? Authentication { get; set; }

    public static IAnalyticsService? Analytics { get; set; }
}
