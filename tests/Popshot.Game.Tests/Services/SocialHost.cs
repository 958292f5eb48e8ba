using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.Shop;

namespace Popshot.Game.Tests.Services;

/// <summary>
/// The start-up services with the offline social network and analytics, and the authentication
/// service the test chooses (the offline one when none is given), run until the network has started.
/// A shop controller is registered, as when the shop screen is open.
/// </summary>
internal sealed class SocialHost : IDisposable
{
    public SocialHost(OfflineSocialOptions? options = null, IAuthenticationService? authentication = null, string? dataDirectory = null)
    {
        OfflineServices? services = null;
        Game = new ServicesHost(
            world =>
            {
                services = OfflineServices.Install(world, social: options);
                if (authentication is not null)
                    ServiceProviders.Of(world).Authentication = authentication;
            },
            dataDirectory);
        Services = services!;
        Game.Host.StepSeconds(1);
        Shop = Game.World.Add(new("ShopMenuController")).Add(new ShopMenuController());
        ShopMenuController.instance = Shop;
    }

    public ServicesHost Game { get; }

    public OfflineServices Services { get; }

    public ShopMenuController Shop { get; }

    public SocialMediaController Social => Game.World.Registry.Get<SocialMediaController>();

    public string AnalyticsPath => Path.Combine(Game.Host.DataDirectory, "analytics.jsonl");

    public IEnumerable<string> Log => Game.Host.Log.Lines.Select(l => l.Line);

    public bool IsOpen(string card) => Game.World.FindByName(card) is { IsAlive: true };

    public void Dispose() => Game.Dispose();
}
