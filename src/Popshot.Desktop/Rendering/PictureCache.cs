using Popshot.Desktop.Platform;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Baked pictures kept between runs, so a start after the first uploads the art it made last time
/// instead of painting it again. A kept picture must have the size the game gives it now; one that
/// does not, or whose file is damaged, is painted again and kept anew.
/// </summary>
internal sealed class PictureCache(KeptFiles files)
{
    /// <summary>The cache of this build under <paramref name="root"/>; null when it cannot be made there.</summary>
    public static PictureCache? Open(string root, string build, Log log) =>
        KeptFiles.Open(root, build, "picture", log) is { } files ? new PictureCache(files) : null;

    /// <summary>The picture as it was kept, or null when it is not there or not fit to use.</summary>
    public BakedPicture? TryLoad(Picture picture)
    {
        using var file = files.OpenRead(picture.Name);
        if (file is null)
            return null;
        int width = picture.Width, height = picture.Height;
        if (file.Number(0) != width || file.Number(1) != height || file.Number(2) is not (0 or 1)
            || file.Length != BakedPicture.LevelsSize(width, height, BakedPicture.LevelCount(width, height)))
        {
            files.Damaged(picture.Name);
            return null;
        }

        var baked = BakedPicture.Blank(picture, width, height, opaque: file.Number(2) == 1);
        if (file.ReadContents(baked.Bytes))
            return baked;
        baked.Dispose();
        return null;
    }

    public void Store(BakedPicture baked) =>
        files.Store(baked.Picture.Name, [baked.Width, baked.Height, baked.Opaque ? 1 : 0, 0], baked.Bytes);
}
