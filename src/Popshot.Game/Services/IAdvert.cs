namespace Popshot.Game.Services;

/// <summary>One advert: it loads once, may be shown once, and after <see cref="Release"/> raises nothing more.</summary>
public interface IAdvert
{
    bool IsLoaded { get; }

    event EventHandler? Loaded;

    event EventHandler<AdErrorEventArgs>? FailedToLoad;

    void Load(AdRequest request);

    void Show();

    /// <summary>Gives the advert up: a load in flight is dropped and its screen, if any, goes away.</summary>
    void Release();
}
