using Popshot.Engine.Core;

namespace Popshot.Game.Services.Offline;

/// <summary>A house banner: shown once loaded, it stays until it is released.</summary>
internal sealed class OfflineBanner(OfflineAdvertising service, string adUnitId, AdPosition position) : OfflineAdvert(service, adUnitId), IBannerAd
{
    private GameObject? _view;

    public override void Show()
    {
        if (!IsLoaded || _view is { IsAlive: true })
            return;
        _view = BannerView.Open(Service.World, position, Service.Look);
    }

    protected override void OnReleased() => _view?.Destroy();
}
