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
    private OfflineServices(OfflineAdvertising advertising, OfflineGameServices gameServices)
    {
        Advertising = advertising;
        GameServices = gameServices;
    }

    public OfflineAdvertising Advertising { get; }

    public OfflineGameServices GameServices { get; }

    public static OfflineServices Install(World world, UiLook? look = null, OfflineAdSettings? ads = null, OfflineGameServicesSettings? gameServices = null)
    {
        var host = new GameObject("OfflineServices");
        var scheduler = host.Add(new ProviderScheduler());
        world.Add(host);
        host.SurviveSceneChanges();

        look ??= new UiLook();
        var services = new OfflineServices(
            new OfflineAdvertising(world, scheduler, ads ?? new OfflineAdSettings(), look),
            new OfflineGameServices(world, scheduler, gameServices ?? new OfflineGameServicesSettings(), look));
        ServiceProviders.Advertising = services.Advertising;
        ServiceProviders.GameServices = services.GameServices;
        GameServicesPlatform.Reset();
        return services;
    }
}
