using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// The background music and the click sound for the whole run. A level started from its button
/// silences the music; coming back to the level select picks it up where it stopped.
/// </summary>
public sealed class MusicController : Behaviour
{
    public static MusicController? instance;

    public AudioSource bgMusic = null!;
    public AudioSource click = null!;
    public float time;

    protected override void OnCreated()
    {
        if (Singleton.Claim(static () => ref instance, this))
            World.Scenes.Changed += SceneLoaded;
        TakeAudioSources();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
            World.Scenes.Changed -= SceneLoaded;
    }

    public void PlayBGMusic()
    {
        if (!bgMusic.IsPlaying)
            bgMusic.Play();
    }

    public void StopBGMusic()
    {
        if (bgMusic.IsPlaying)
            bgMusic.Stop();
    }

    public void GameIsLoadedTurnOffMusic()
    {
        if (!bgMusic.IsPlaying)
            return;
        time = bgMusic.Time;
        bgMusic.Stop();
    }

    public void PlayClickClip() => click.Play();

    private void SceneLoaded(string scene)
    {
        if (scene != SceneNames.LevelMenu || GameController.instance is not { isMusicOn: true } || bgMusic.IsPlaying)
            return;
        bgMusic.Time = time;
        bgMusic.Play();
    }

    private void TakeAudioSources()
    {
        var sources = new List<AudioSource>(2);
        foreach (var component in Owner.Components)
        {
            if (component is AudioSource source)
                sources.Add(source);
        }

        bgMusic = sources[0];
        click = sources[1];
    }
}
