using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Game.Common;

namespace Popshot.Game.Menus;

/// <summary>The background music and the button click, for the whole run.</summary>
public sealed class MusicController : Behaviour
{
    public static MusicController? instance;

    public AudioSource? bgMusic;
    public AudioSource? click;
    public float time;

    protected override void OnCreated()
    {
        Singleton.Claim(ref instance, this);
        foreach (var component in Owner.Components)
        {
            if (component is not AudioSource source)
                continue;
            if (bgMusic is null)
                bgMusic = source;
            else
                click ??= source;
        }
    }

    /// <summary>Remembers where the music was and stops it, so the level select can pick it up there.</summary>
    public void GameIsLoadedTurnOffMusic()
    {
        if (bgMusic is not { IsPlaying: true })
            return;
        time = bgMusic.Time;
        bgMusic.Stop();
    }

    public void PlayClickClip() => click?.Play();
}
