using System.Numerics;

namespace Popshot.Engine.Audio;

/// <summary>The sound device: the desktop's speakers, or a recorder headless.</summary>
public interface IAudioOutput
{
    /// <summary>False when no device could be opened: everything still works, silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice playing the clip from <paramref name="startSeconds"/>; returns its handle.</summary>
    int Start(AudioClip clip, float volume, bool looping, float startSeconds);

    void StopVoice(int voice);

    bool IsPlaying(int voice);

    /// <summary>Playback position of the voice, in seconds into its clip.</summary>
    float Position(int voice);

    void Seek(int voice, float seconds);

    void SetVolume(int voice, float volume);

    /// <summary>Plays the clip once at a world point; several may overlap.</summary>
    void PlayOneShot(AudioClip clip, Vector3 at, float volume);

    /// <summary>Called once per frame with the real frame time.</summary>
    void Update(float realDelta);
}
