using System.Diagnostics;
using Popshot.Desktop.Audio;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Window;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// Makes every picture and sound of the game, as a first start would make them, into the folder that
/// ships beside the executable. The build runs it (see the project file), so no player's first start
/// paints or synthesises anything; the data folder's cache is left for what the shipped set lacks.
/// </summary>
internal static class ShippedArt
{
    /// <summary>Makes the set into <paramref name="folder"/>; false, with the reason on <paramref name="error"/>, when any of it could not be made.</summary>
    public static bool Make(string folder, IGameModule module, TextWriter output, TextWriter error)
    {
        var clock = Stopwatch.StartNew();
        GameInstallation? installed = null;
        using var host = new HeadlessHost(
            world => installed = GameInstaller.Install(module, world, new GameStartOptions(null, Autoplay: false, Headless: true)),
            logLevel: LogLevel.Warning);
        if (KeptBuild.Of(installed!) is not { } build)
        {
            error.WriteLine("popshot: the game gives no content version, so nothing it makes can be shipped");
            return false;
        }

        var log = host.World.Log;
        var pictures = new PictureCache(null, KeptFiles.Open(Path.Combine(folder, "pictures"), build, "picture", log, packTightly: true));
        var sounds = new SoundCache(null, KeptFiles.Open(Path.Combine(folder, "sounds"), build, "sound", log, packTightly: true));
        long bytes = 0;
        Parallel.ForEach(host.World.Pictures.All, picture =>
        {
            using var baked = BakedPicture.Of(picture);
            pictures.Store(baked);
            Interlocked.Add(ref bytes, baked.Size);
        });
        pictures.StoreFile(WindowIcon.FileName, WindowIcon.File(null));
        Parallel.ForEach(installed!.Sounds, clip =>
        {
            sounds.Store(clip);
            Interlocked.Add(ref bytes, clip.Samples.Length * sizeof(short));
        });

        var problems = host.Log.Lines.Where(l => l.Level >= LogLevel.Warning).ToList();
        foreach (var problem in problems)
            error.WriteLine($"popshot: {problem.Line}");
        if (problems.Count > 0)
            return false;
        output.WriteLine($"popshot: {host.World.Pictures.All.Count} pictures and {installed.Sounds.Count} sounds ({bytes / 1048576.0:F0} MiB) made into {folder} in {clock.Elapsed.TotalSeconds:F1} s");
        return true;
    }
}
