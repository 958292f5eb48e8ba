using System.Diagnostics.CodeAnalysis;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// One picture's way to the GPU: its pixels read back from the cache, or painted (and kept there) when
/// the cache lacks them, by one thread at a time. A picture that cannot be painted is logged once and
/// never tried again.
/// </summary>
internal sealed class BakeSlot(Picture picture)
{
    private readonly Lock _gate = new();
    private BakedPicture? _pixels;
    private bool _kept;
    private bool _failed;

    public Picture Picture => picture;

    /// <summary>
    /// Makes sure the cache holds the picture for a frame that will want it, painting it when it does
    /// not, and holds on to nothing; true when this call painted it.
    /// </summary>
    public bool Keep(PictureCache cache, Log log)
    {
        lock (_gate)
        {
            if (_kept || _failed || _pixels is not null)
                return false;
            _kept = true;
            if (cache.Contains(picture))
                return false;
            using var painted = Paint(log);
            if (painted is null)
                return false;
            cache.Store(painted);
            return true;
        }
    }

    /// <summary>
    /// Gets the pixels ready to be taken, from the cache or painted, unless they are already waiting, and
    /// with their smaller levels made when <paramref name="withLevels"/>; true when this call painted them.
    /// </summary>
    public bool Load(PictureCache? cache, Log log, bool withLevels = false)
    {
        lock (_gate)
        {
            bool painted = Load(cache, log);
            if (withLevels)
                _pixels?.MakeLevels();
            return painted;
        }
    }

    private bool Load(PictureCache? cache, Log log)
    {
        if (_pixels is not null || _failed)
            return false;
        _pixels = cache?.TryLoad(picture);
        if (_pixels is not null)
            return false;
        _pixels = Paint(log);
        if (_pixels is null)
            return false;
        cache?.Store(_pixels);
        _kept = cache is not null;
        return true;
    }

    /// <summary>The pixels loaded last, once: after that the slot lets go of them.</summary>
    public bool TryTake([NotNullWhen(true)] out BakedPicture? baked)
    {
        lock (_gate)
        {
            baked = _pixels;
            _pixels = null;
            return baked is not null;
        }
    }

    private BakedPicture? Paint(Log log)
    {
        try
        {
            return BakedPicture.Of(picture);
        }
        catch (Exception e)
        {
            _failed = true;
            log.Error($"picture \"{picture.Name}\" could not be baked: {e}");
            return null;
        }
    }
}
