using Popshot.Engine.Core;

namespace Popshot.Engine.Audio;

/// <summary>
/// A player for one clip on an object. A stopped source starts from the beginning when played, unless
/// its position was set while it was stopped.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioSystem? _system;
    private int _voice = -1;
    private float _startAt;
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    /// <summary>Whose volume setting this source follows; effects unless it is music.</summary>
    public SoundChannel Channel { get; set; }

    /// <summary>0..1, before the channel's volume; a change reaches a voice that is already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            ApplyVolume();
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying => _voice >= 0 && _system is not null && _system.Output.IsPlaying(_voice);

    /// <summary>Playback position in seconds; set it to play from there.</summary>
    public float Time
    {
        get => IsPlaying ? _system!.Output.Position(_voice) : _startAt;
        set
        {
            if (IsPlaying)
                _system!.Output.Seek(_voice, value);
            else
                _startAt = value;
        }
    }

    /// <summary>Plays the clip; a clip still sounding starts again from its beginning (or the set position).</summary>
    public void Play()
    {
        if (Clip is null || _system is null)
            return;
        if (_voice >= 0)
            _system.Output.StopVoice(_voice);
        _voice = _system.Output.Start(Clip, HeardVolume, Loop, _startAt);
        _startAt = 0;
    }

    public void Stop()
    {
        if (_voice >= 0 && _system is not null)
            _system.Output.StopVoice(_voice);
        _voice = -1;
        _startAt = 0;
    }

    private float HeardVolume => _volume * (_system?.VolumeOf(Channel) ?? 1f);

    /// <summary>Passes the volume on to a voice that is playing, after the channel's volume changed or its own.</summary>
    internal void ApplyVolume()
    {
        if (IsPlaying)
            _system!.Output.SetVolume(_voice, HeardVolume);
    }

    internal override void Register(World world)
    {
        _system = world.Audio;
        _system.AddSource(this);
    }

    internal override void Unregister(World world)
    {
        Stop();
        _system?.RemoveSource(this);
        _system = null;
    }
}
