using System.Runtime.InteropServices;
using Popshot.Desktop.Platform;
using Popshot.Engine.Audio;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Audio;

/// <summary>
/// Rendered sounds kept between runs, so a start after the first loads the music and the effects
/// instead of synthesising them again. A kept sound must have the clip's rate and channels and about
/// its length; one that does not, or whose file is damaged, is rendered again and kept anew.
/// </summary>
internal sealed class SoundCache(KeptFiles files)
{
    public static SoundCache? Open(string root, string build, Log log) =>
        KeptFiles.Open(root, build, "sound", log) is { } files ? new SoundCache(files) : null;

    /// <summary>Gives the clip its kept samples; false when there are none fit to use.</summary>
    public bool TryProvide(AudioClip clip)
    {
        using var file = files.OpenRead(clip.Name);
        if (file is null)
            return false;
        long expected = (long)Math.Round(clip.LengthSeconds * clip.SampleRate) * clip.Channels;
        long samples = file.Length / sizeof(short);
        if (file.Number(0) != clip.SampleRate || file.Number(1) != clip.Channels || file.Length % (sizeof(short) * clip.Channels) != 0
            || Math.Abs(samples - expected) > 2 * clip.Channels)
        {
            files.Damaged(clip.Name);
            return false;
        }

        var kept = new short[samples];
        return file.ReadContents(MemoryMarshal.AsBytes(kept.AsSpan())) && clip.Provide(kept);
    }

    public void Store(AudioClip clip) =>
        files.Store(clip.Name, [clip.SampleRate, clip.Channels, 0, 0], MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
}
