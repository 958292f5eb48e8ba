namespace Popshot.Game.Services.Offline;

/// <summary>
/// The life of one house advert: new, loading, loaded or failed, then shown once and used up. Every
/// event goes out through the scheduler, so it reaches the game on the main thread at a later frame;
/// once released, an advert raises nothing.
/// </summary>
internal abstract class OfflineAdvert(OfflineAdvertising service, string adUnitId) : IAdvert
{
    private AdvertState _state;

    public event EventHandler? Loaded;

    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    public string AdUnitId { get; } = adUnitId;

    public bool IsLoaded => _state == AdvertState.Loaded;

    protected OfflineAdvertising Service { get; } = service;

    protected bool IsReleased => _state == AdvertState.Released;

    public void Load(AdRequest request)
    {
        if (_state is not (AdvertState.New or AdvertState.Failed))
            return;
        _state = AdvertState.Loading;
        if (!Service.IsInitialised)
        {
            Service.Scheduler.Soon(() => FinishLoad(false, "the advert service was not initialised"));
            return;
        }

        Service.Scheduler.After(Service.NextLoadSeconds(), () => FinishLoad(Service.NextLoadFills(), "no advert to show"));
    }

    public abstract void Show();

    public void Release()
    {
        if (_state == AdvertState.Released)
            return;
        _state = AdvertState.Released;
        OnReleased();
    }

    protected abstract void OnReleased();

    /// <summary>Takes the loaded advert for showing; false when there is none.</summary>
    protected bool TakeForShowing()
    {
        if (_state != AdvertState.Loaded)
            return false;
        _state = AdvertState.Shown;
        return true;
    }

    /// <summary>A show that failed uses the advert up, so asking again finds nothing loaded and loads afresh.</summary>
    protected void UseUp()
    {
        if (_state != AdvertState.Released)
            _state = AdvertState.Shown;
    }

    protected void Raise(EventHandler? handler) =>
        Service.Scheduler.Soon(() =>
        {
            if (!IsReleased)
                handler?.Invoke(this, EventArgs.Empty);
        });

    protected void Raise<T>(EventHandler<T>? handler, T args) =>
        Service.Scheduler.Soon(() =>
        {
            if (!IsReleased)
                handler?.Invoke(this, args);
        });

    private void FinishLoad(bool filled, string reason)
    {
        if (_state != AdvertState.Loading)
            return;
        if (filled)
        {
            _state = AdvertState.Loaded;
            Loaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            _state = AdvertState.Failed;
            Service.World.Log.Info($"house advert {AdUnitId} failed to load: {reason}");
            FailedToLoad?.Invoke(this, new AdErrorEventArgs(reason));
        }
    }

    private enum AdvertState
    {
        New,
        Loading,
        Loaded,
        Failed,
        Shown,
        Released,
    }
}
