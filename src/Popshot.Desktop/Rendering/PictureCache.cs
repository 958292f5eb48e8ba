using Popshot.Desktop.Platform;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// Baked pictures read back instead of painted: first those the game shipped with, made when it was
/// built, then those an earlier start kept in the data folder, where a picture painted now is kept
/// for the next start. A picture read back must have the size the game gives it now; one that does
/// not, or whose file is damaged, is not used: the data folder's copy is tried, or it is painted and
/// kept anew. Only the full-size level is kept: the smaller ones are made again when a picture read back
/// is first drawn small, the same bytes in less time than unpacking them would take, and they would
/// have been two fifths of what the pictures ship in.
/// </summary>
internal sealed class PictureCache(KeptFiles? shipped, KeptFiles? kept)
{
    /// <summary>
    /// The pictures this build shipped with under <paramref name="shippedRoot"/> and those kept under
    /// <paramref name="root"/>; null when there are none shipped and none can be kept.
    /// </summary>
    public static PictureCache? Open(string? shippedRoot, string root, string build, Log log)
    {
        var fromBuild = shippedRoot is null ? null : KeptFiles.OpenShipped(shippedRoot, build, "picture", log);
        var fromRuns = KeptFiles.Open(root, build, "picture", log);
        return fromBuild is null && fromRuns is null ? null : new PictureCache(fromBuild, fromRuns);
    }

    /// <summary>Done once the older builds' pictures are removed from the data folder.</summary>
    public Task CleanedUp => kept?.CleanedUp ?? Task.CompletedTask;

    /// <summary>The picture as it was shipped or kept, or null when it is in neither or not fit to use.</summary>
    public BakedPicture? TryLoad(Picture picture) =>
        (shipped is null ? null : TryLoad(shipped, picture)) ?? (kept is null ? null : TryLoad(kept, picture));

    /// <summary>True when the picture has a file shipped or kept, which it reads back from unless the file is damaged.</summary>
    public bool Contains(Picture picture) => shipped?.Contains(picture.Name) == true || kept?.Contains(picture.Name) == true;

    /// <summary>A file of picture data other than a texture's (an encoded image), as shipped or kept, or null when neither holds it whole.</summary>
    public byte[]? TryLoadFile(string name) =>
        (shipped is null ? null : TryLoadFile(shipped, name)) ?? (kept is null ? null : TryLoadFile(kept, name));

    public void StoreFile(string name, byte[] contents) => kept?.Store(name, [contents.Length, 0, 0, 0], contents);

    public void Store(BakedPicture baked) =>
        kept?.Store(baked.Picture.Name, [baked.Width, baked.Height, baked.Opaque ? 1 : 0, 0], baked.Bytes[..FullSize(baked.Width, baked.Height)]);

    private static int FullSize(int width, int height) => width * height * 4;

    private static byte[]? TryLoadFile(KeptFiles files, string name)
    {
        using var file = files.OpenRead(name);
        if (file is null)
            return null;
        if (file.Number(0) != file.Length || file.Length == 0)
        {
            files.Damaged(name);
            return null;
        }

        var contents = new byte[file.Length];
        return file.ReadContents(contents) ? contents : null;
    }

    private static BakedPicture? TryLoad(KeptFiles files, Picture picture)
    {
        using var file = files.OpenRead(picture.Name);
        if (file is null)
            return null;
        int width = picture.Width, height = picture.Height;
        if (file.Number(0) != width || file.Number(1) != height || file.Number(2) is not (0 or 1)
            || file.Length != FullSize(width, height))
        {
            files.Damaged(picture.Name);
            return null;
        }

        var baked = BakedPicture.Blank(picture, width, height, opaque: file.Number(2) == 1);
        if (file.ReadContents(baked.Bytes[..FullSize(width, height)]))
            return baked;

        baked.Dispose();
        return null;
    }
}
