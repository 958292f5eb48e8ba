namespace Popshot.Game.Services.Offline;

/// <summary>
/// A house reward video: once loaded it can be shown once. It pays (raises the earned reward, then
/// closed) only when it was watched to the end; closing it early raises closed alone.
/// </summary>
internal sealed class OfflineRewardVideo(OfflineAdvertising service, string adUnitId) : OfflineAdvert(service, adUnitId), IRewardVideoAd
{
    private static readonly RewardEventArgs Reward = new("reward", 1);

    private ModalOverlay? _card;

    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    public event EventHandler<RewardEventArgs>? UserEarnedReward;

    public event EventHandler? Closed;

    public override void Show()
    {
        if (!IsLoaded)
        {
            Raise(FailedToShow, new AdErrorEventArgs("the video has not loaded"));
            return;
        }

        if (Service.Settings.FailShows)
        {
            UseUp();
            Raise(FailedToShow, new AdErrorEventArgs("the video could not be played"));
            return;
        }

        TakeForShowing();
        _card = RewardVideoCard.Open(Service.World, Service.Settings.VideoSeconds, Service.Look, Close);
    }

    protected override void OnReleased() => _card?.Close();

    private void Close(bool watched)
    {
        if (_card is not { IsOpen: true })
            return;
        _card.Close();
        if (watched)
            Raise(UserEarnedReward, Reward);
        Raise(Closed);
    }
}
