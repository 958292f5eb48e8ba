using Popshot.Desktop.Platform;
using Popshot.Engine.Audio;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Audio;

/// <summary>
/// Rendered sounds loaded instead of synthesised: first those the game shipped with, made when it was
/// built, then those an earlier start kept in the data folder, where a sound rendered now is kept for
/// the next start. A sound loaded must have the clip's rate and channels and about its length; one
/// that does not, or whose file is damaged, is not used: the data folder's copy is tried, or it is
/// rendered and kept anew.
/// </summary>
internal sealed class SoundCache(KeptFiles? shipped, KeptFiles? kept)
{
    private readonly List<Task> _keepingAnew = [];

    public static SoundCache? Open(string? shippedRoot, string root, string build, Log log)
    {
        var fromBuild = shippedRoot is null ? null : KeptFiles.OpenShipped(shippedRoot, build, "sound", log);
        var fromRuns = KeptFiles.Open(root, build, "sound", log);
        return fromBuild is null && fromRuns is null ? null : new SoundCache(fromBuild, fromRuns);
    }

    /// <summary>Done once every sound rendered again because its file was damaged is kept anew.</summary>
    public Task KeptAnew
    {
        get
        {
            lock (_keepingAnew)
                return Task.WhenAll(_keepingAnew);
        }
    }

    /// <summary>Gives the clip its shipped or kept samples; false when there are none fit to use.</summary>
    public bool TryProvide(AudioClip clip) => TryLoad(clip) is { } samples && clip.Provide(samples);

    /// <summary>
    /// Has the clip read its shipped or kept samples when it is first played rather than now, when there
    /// is a file for it; one that turns out damaged then is rendered and kept anew. False when there is
    /// no file, and the clip must be rendered.
    /// </summary>
    public bool ProvideOnUse(AudioClip clip)
    {
        if (shipped?.Contains(clip.Name) != true && kept?.Contains(clip.Name) != true)
            return false;
        clip.ProvideOnUse(() =>
        {
            if (TryLoad(clip) is { } samples)
                return samples;

            // The clip renders as this returns; keeping it waits for that.
            var keeping = Task.Run(() => Store(clip));
            lock (_keepingAnew)
                _keepingAnew.Add(keeping);
            return null;
        });
        return true;
    }

    public void Store(AudioClip clip)
    {
        if (kept is null)
            return;
        var samples = clip.Samples;
        using var laid = new NativeBuffer(samples.Length * sizeof(short));
        SamplePacking.Lay(samples, clip.Channels, laid.Span);
        kept.Store(clip.Name, [clip.SampleRate, clip.Channels, 0, 0], laid.Span);
    }

    private short[]? TryLoad(AudioClip clip) =>
        (shipped is null ? null : TryLoad(shipped, clip)) ?? (kept is null ? null : TryLoad(kept, clip));

    private static short[]? TryLoad(KeptFiles files, AudioClip clip)
    {
        using var file = files.OpenRead(clip.Name);
        if (file is null)
            return null;
        long expected = (long)Math.Round(clip.LengthSeconds * clip.SampleRate) * clip.Channels;
        long samples = file.Length / sizeof(short);
        if (file.Number(0) != clip.SampleRate || file.Number(1) != clip.Channels || file.Length % (sizeof(short) * clip.Channels) != 0
            || Math.Abs(samples - expected) > 2 * clip.Channels)
        {
            files.Damaged(clip.Name);
            return null;
        }

        using var laid = new NativeBuffer((int)file.Length);
        if (!file.ReadContents(laid.Span))
            return null;
        var kept = new short[samples];
        SamplePacking.Read(laid.Span, clip.Channels, kept);
        return kept;
    }
}
