using System.Collections.Concurrent;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Bakes every picture of the game on worker threads while the window opens; the main thread takes the
/// results as they come and uploads them, the only thread that may talk to the GPU.
/// </summary>
internal sealed class PictureBaker
{
    private readonly BlockingCollection<BakedPicture> _done = [];

    private PictureBaker()
    {
    }

    public static PictureBaker Start(IReadOnlyList<Picture> pictures, Log log)
    {
        var baker = new PictureBaker();
        var all = pictures.ToArray();
        Task.Run(() =>
        {
            try
            {
                Parallel.ForEach(all, picture =>
                {
                    try
                    {
                        baker._done.Add(BakedPicture.Of(picture));
                    }
                    catch (Exception e)
                    {
                        log.Error($"picture \"{picture.Name}\" could not be baked: {e}");
                    }
                });
            }
            finally
            {
                baker._done.CompleteAdding();
            }
        });
        return baker;
    }

    /// <summary>Each baked picture as soon as it is ready, until all are done.</summary>
    public IEnumerable<BakedPicture> TakeAll() => _done.GetConsumingEnumerable();
}
