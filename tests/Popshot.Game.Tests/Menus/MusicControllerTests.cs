/*
 * Follows the background music through level starts, returns to the map and on/off switching.
 * Leaving for a level stores the position in time and the level select resumes from it, whereas a
 * plain stop forgets it. The audio event list shows where each start began within the clip.
 */
using Popshot.Engine.Headless;
using Popshot.Game.Common;
using Popshot.Game.Level;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Menus;

public class MusicControllerTests
{
    private static LevelScenario WithLevelSelect(bool musicOn) =>
        new([Designs.OneBallAside()], 0, g => g.isMusicOn = musicOn);

    [Fact]
    public void A_level_button_silences_the_music_and_the_level_select_resumes_it_where_it_stopped()
    {
        using var game = WithLevelSelect(musicOn: true);
        var music = MusicController.instance!;
        music.PlayBGMusic();
        game.Host.StepSeconds(42.5);
        LevelLauncher.Start(game.World, 0);
        Assert.False(music.bgMusic.IsPlaying);
        // Starting the level must store the position, here about 42.5 seconds, besides stopping
        // the sound.
        Assert.InRange(music.time, 42.4f, 42.6f);

        game.Host.Step();
        game.Play();
        game.Level.GoToMapButton();
        game.Host.Step();
        Assert.True(music.bgMusic.IsPlaying);
        // The last start event is the resume, and it must begin exactly at the stored time rather
        // than at 0.
        var resumed = game.Host.Audio.Events.Last(e => e.Kind == AudioEventKind.Start && e.Clip == "music");
        Assert.Equal(music.time, resumed.ClipSeconds);
    }

    [Fact]
    public void With_the_music_off_nothing_resumes_and_clicks_still_sound()
    {
        using var game = WithLevelSelect(musicOn: false);
        var music = MusicController.instance!;
        game.Play();
        game.Host.Press("PauseButton");
        game.Host.Press("PauseMapButton");
        game.Host.Step();
        Assert.Equal(SceneNames.LevelMenu, game.World.Scenes.Current);
        Assert.False(music.bgMusic.IsPlaying);
        Assert.Contains("click", game.Host.Played);
    }

    [Fact]
    public void Switching_the_music_off_and_on_starts_it_from_the_beginning()
    {
        using var game = WithLevelSelect(musicOn: true);
        var music = MusicController.instance!;
        music.PlayBGMusic();
        game.Host.StepSeconds(3);
        music.StopBGMusic();
        music.PlayBGMusic();
        // Playing music that already plays must not start it again, so three calls with one stop
        // between them give two starts.
        music.PlayBGMusic();
        var starts = game.Host.Audio.Events.Where(e => e.Kind == AudioEventKind.Start && e.Clip == "music").ToList();
        Assert.Equal(2, starts.Count);
        // The three seconds played before the stop are not carried over.
        Assert.Equal(0, starts[1].ClipSeconds);
    }
}
