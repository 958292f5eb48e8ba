using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;

namespace Popshot.Game.Services;

/// <summary>
/// When one kind of advert fails to load, its next request waits a pause that doubles from 1 s up to a
/// minute, so a service that keeps failing (no network) costs a few requests a minute instead of a loop.
/// A load that works brings the pause back to 1 s. The pause is real time: adverts keep loading while
/// the game is frozen.
/// </summary>
internal sealed class LoadRetry
{
    public const float FirstDelay = 1f;
    public const float LongestDelay = 60f;

    private float _nextDelay = FirstDelay;
    private Sequence? _pending;

    public void After(Behaviour owner, Action request)
    {
        Cancel();
        float delay = _nextDelay;
        _nextDelay = Math.Min(delay * 2, LongestDelay);
        _pending = owner.Run(RequestLater(delay, request));
    }

    /// <summary>A fresh request has been made some other way: the waiting one is not needed.</summary>
    public void Cancel()
    {
        _pending?.Stop();
        _pending = null;
    }

    public void Succeeded() => _nextDelay = FirstDelay;

    private IEnumerable<Wait> RequestLater(float delay, Action request)
    {
        yield return MyCoroutine.WaitforRealSeconds(delay);

        // Forget this sequence first: the request cancels whatever is pending, which must not be itself.
        _pending = null;
        request();
    }
}
