namespace Popshot.Engine.Audio;

/// <summary>The two volumes a player sets: the music's, and every other sound's.</summary>
public enum SoundChannel
{
    Effects,
    Music,
}
