using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Audio;

/// <summary>The world's sound: the output device, and one-shot clips played at a world point.</summary>
public sealed class AudioSystem
{
    private readonly World _world;

    internal AudioSystem(World world, IAudioOutput output)
    {
        _world = world;
        Output = output;
    }

    public IAudioOutput Output { get; }

    public void PlayAt(AudioClip? clip, Vector3 at, float volume = 1f)
    {
        if (clip is not null)
            Output.PlayOneShot(clip, at, volume);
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
