using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Audio;

/// <summary>
/// The world's sound: the output device, one-shot clips played at a world point, and the player's two
/// volumes, the music's and the effects', which every source and one-shot is heard at.
/// </summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _sources = [];
    private float _music = 1f;
    private float _effects = 1f;

    internal AudioSystem(World world, IAudioOutput output)
    {
        _world = world;
        Output = output;
    }

    public IAudioOutput Output { get; }

    /// <summary>0..1; a change is heard at once in the music playing.</summary>
    public float MusicVolume
    {
        get => _music;
        set => SetVolume(ref _music, value, SoundChannel.Music);
    }

    /// <summary>0..1, for every sound but the music; a change is heard at once in the sounds playing.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => SetVolume(ref _effects, value, SoundChannel.Effects);
    }

    public float VolumeOf(SoundChannel channel) => channel == SoundChannel.Music ? _music : _effects;

    public void PlayAt(AudioClip? clip, Vector3 at, float volume = 1f)
    {
        if (clip is not null && _effects > 0)
            Output.PlayOneShot(clip, at, volume * _effects);
    }

    internal void AddSource(AudioSource source) => _sources.Add(source);

    internal void RemoveSource(AudioSource source) => _sources.Remove(source);

    private void SetVolume(ref float channel, float value, SoundChannel which)
    {
        value = Math.Clamp(value, 0f, 1f);
        if (value == channel)
            return;
        channel = value;
        foreach (var source in _sources)
        {
            if (source.Channel == which)
                source.ApplyVolume();
        }
    }

    internal void EndFrame() => Output.Update(_world.Time.UnscaledDelta);

    internal void StopAll()
    {
        foreach (var o in _world.Objects)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is AudioSource s)
                    s.Stop();
            }
        }
    }
}
