/*
 * Builds one set of offline providers for a world and registers it where the game looks services
 * up. Install makes a single ProviderScheduler, shares it among the providers that answer later,
 * and ends by writing all five providers into the world's ServiceProviders. The returned object
 * holds those same instances, so what a caller reads or changes through it is what the game is
 * using.
 */
using Popshot.Engine.Core;

using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// Puts the offline providers in place for a world: the scheduler they answer through (on an object
/// that outlives every scene) and the providers the service controllers will find. Call it once,
/// before the first scene loads.
/// </summary>
public sealed class OfflineServices
{
    private OfflineServices(OfflineAdvertising advertising, OfflineGameServices gameServices, OfflineSocialNetwork socialNetwork, OfflineAuthentication authentication, OfflineAnalytics analytics)
    {
        Advertising = advertising;
        GameServices = gameServices;
        SocialNetwork = socialNetwork;
        Authentication = authentication;
        Analytics = analytics;
    }

    public OfflineAdvertising Advertising { get; }

    public OfflineGameServices GameServices { get; }

    public OfflineSocialNetwork SocialNetwork { get; }

    public OfflineAuthentication Authentication { get; }

    public OfflineAnalytics Analytics { get; }

    public static OfflineServices Install(World world, UiLook? look = null, OfflineAdSettings? ads = null, OfflineGameServicesSettings? gameServices = null, OfflineSocialOptions? social = null)
    {
        var host = new GameObject("OfflineServices");
        var scheduler = host.Add(new ProviderScheduler());
        world.Add(host);
        // Delayed answers wait in the scheduler's own list and are released from its OnFrame, so
        // losing this object with a scene would leave pending callbacks unanswered.
        host.SurviveSceneChanges();

        look ??= new UiLook();
        social ??= new OfflineSocialOptions();
        // Kept in a local because authentication needs this very instance: PlayerOf matches a
        // token only against the one its own network object issued, so a second network would not
        // recognise the player's login.
        var network = new OfflineSocialNetwork(world, scheduler, social.Network, look);
        var services = new OfflineServices(
            new OfflineAdvertising(world, scheduler, ads ?? new OfflineAdSettings(), look),
            new OfflineGameServices(world, scheduler, gameServices ?? new OfflineGameServicesSettings(), look),
            network,
            new OfflineAuthentication(scheduler, network, social.Authentication),
            new OfflineAnalytics(world, social.Analytics));
        var providers = ServiceProviders.Of(world);
        providers.Advertising = services.Advertising;
        providers.GameServices = services.GameServices;
        providers.SocialNetwork = services.SocialNetwork;
        providers.Authentication = services.Authentication;
        providers.Analytics = services.Analytics;
        return services;
    }
}
