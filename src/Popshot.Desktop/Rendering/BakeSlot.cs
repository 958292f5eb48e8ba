using System.Diagnostics.CodeAnalysis;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>One picture's turn at the baker: baked by the first thread to get there, taken once for upload.</summary>
internal sealed class BakeSlot(Picture picture)
{
    private readonly Lock _gate = new();
    private BakedPicture? _pixels;

    /// <summary>True once a thread has begun (or finished) baking it.</summary>
    public bool Started { get; private set; }

    /// <summary>
    /// Bakes it, or reads it from <paramref name="cache"/> when a run before this one baked it, unless
    /// already done, waiting for a thread that is on it; true when this call did the work.
    /// </summary>
    public bool Bake(PictureCache? cache, Log log)
    {
        lock (_gate)
        {
            if (Started)
                return false;
            Started = true;
            try
            {
                _pixels = cache?.TryLoad(picture);
                if (_pixels is null)
                {
                    _pixels = BakedPicture.Of(picture);
                    cache?.Store(_pixels);
                }
            }
            catch (Exception e)
            {
                log.Error($"picture \"{picture.Name}\" could not be baked: {e}");
            }

            return true;
        }
    }

    /// <summary>The baked pixels, once: after that the slot lets go of them.</summary>
    public bool TryTake([NotNullWhen(true)] out BakedPicture? baked)
    {
        lock (_gate)
        {
            baked = _pixels;
            _pixels = null;
            return baked is not null;
        }
    }
}
