namespace Popshot.Game.Services;

public interface IRewardVideoAd : IAdvert
{
    event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>The video was watched to the end; raised before <see cref="Closed"/>.</summary>
    event EventHandler<RewardEventArgs>? UserEarnedReward;

    event EventHandler? Closed;
}
