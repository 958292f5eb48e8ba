using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The build whose pictures and sounds are kept or shipped: the game's content, the engine's and the
/// desktop's own code. The same build always makes the same files, so the set made when the game is
/// built serves every start of it, and a start of another build never reads it.
/// </summary>
internal static class KeptBuild
{
    /// <summary>Where a build looks for the pictures and sounds made with it: beside the executable.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "kept");

    /// <summary>The build's name, or null when the game gives no content version and nothing is kept.</summary>
    public static string? Of(GameInstallation installed) =>
        installed.ContentVersions is { } content
            ? KeptFiles.BuildName([.. content, typeof(BakedPicture).Assembly.ManifestModule.ModuleVersionId, typeof(Engine.Graphics.Picture).Assembly.ManifestModule.ModuleVersionId])
            : null;
}
