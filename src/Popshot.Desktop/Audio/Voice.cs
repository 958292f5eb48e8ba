using Popshot.Engine.Audio;

namespace Popshot.Desktop.Audio;

/// <summary>One clip playing, started by a sound source; its position comes from its cursor.</summary>
internal abstract class Voice(PlaybackCursor cursor, AudioClip clip, float volume)
{
    public PlaybackCursor Cursor { get; } = cursor;

    public AudioClip Clip { get; } = clip;

    public float Volume { get; private set; } = volume;

    /// <summary>Keeps the device supplied; called once per frame.</summary>
    public virtual void Pump()
    {
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        ApplyVolume(volume);
    }

    /// <summary>Stops the sound and gives back what it holds on the device.</summary>
    public virtual void Release()
    {
    }

    protected virtual void ApplyVolume(float volume)
    {
    }
}
