using Popshot.Engine.Audio;

namespace Popshot.Desktop.Audio;

/// <summary>A voice with no device behind it: silent, but its position moves as if it played.</summary>
internal sealed class SilentVoice(PlaybackCursor cursor, AudioClip clip, float volume) : Voice(cursor, clip, volume);
