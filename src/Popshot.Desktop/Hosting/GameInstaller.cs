using Popshot.Desktop.Audio;
using Popshot.Desktop.Platform;
using Popshot.Engine.Core;

namespace Popshot.Desktop.Hosting;

/// <summary>Installs the game into a world and checks that the scene it opens on exists.</summary>
internal static class GameInstaller
{
    public static GameInstallation Install(IGameModule module, World world, GameStartOptions options)
    {
        var installed = module.Install(world, options);
        if (!world.Scenes.Exists(installed.StartScene))
            throw new UnknownSceneException(installed.StartScene, world.Scenes.Names);
        world.Log.Info($"game installed: {world.Pictures.All.Count} pictures, {installed.Sounds.Count} sounds; opening \"{installed.StartScene}\"");
        return installed;
    }

    /// <summary>
    /// Renders every clip on worker threads, so none is rendered on the main thread when first played;
    /// those shipped with the game or kept by an earlier start in <paramref name="kept"/> are loaded
    /// instead, and the rest kept there. A long clip (music) with a file is read only when it first
    /// plays, on the stream's own worker: most of the game's sound is music, and a screen plays one piece.
    /// </summary>
    public static void PrerenderSounds(GameInstallation installed, SoundCache? kept) =>
        Task.Run(() =>
        {
            Parallel.ForEach(installed.Sounds, clip =>
            {
                if (clip.LengthSeconds >= RaylibAudioOutput.StreamFromSeconds && kept?.ProvideOnUse(clip) == true)
                    return;
                if (kept?.TryProvide(clip) == true)
                    return;
                _ = clip.Samples;
                kept?.Store(clip);
            });
            StartupMemory.GiveBack();
        });
}
