using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Audio;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Content.Gallery;

namespace Popshot.Desktop.Tests;

public sealed class GallerySceneTests : IDisposable
{
    private static readonly AudioClip Beep = StandInSounds.Beep("beep", 880, 0.2f);
    private static readonly AudioClip Tune = new("tune", 30, 44100, 1, () => new short[44100]);
    private readonly HeadlessHost _host;

    public GallerySceneTests() => _host = Gallery(pictures: 30);

    [Fact]
    public void Pictures_are_shown_a_page_at_a_time_and_the_arrows_turn_the_pages_round()
    {
        Assert.Equal("Page 1 of 2", _host.LabelText("PageLabel"));
        Assert.Equal(24, Cells(_host));
        Assert.NotNull(_host.World.FindByName("Cell test/ball-00"));

        _host.Tap(InputKey.Right);
        Assert.Equal("Page 2 of 2", _host.LabelText("PageLabel"));
        Assert.Equal(6, Cells(_host));
        Assert.NotNull(_host.World.FindByName("Cell test/ball-29"));

        _host.Tap(InputKey.Right);
        Assert.Equal("Page 1 of 2", _host.LabelText("PageLabel"));
        _host.Tap(InputKey.Left);
        Assert.Equal("Page 2 of 2", _host.LabelText("PageLabel"));
        _host.Click("PreviousPage");
        Assert.Equal("Page 1 of 2", _host.LabelText("PageLabel"));
    }

    [Fact]
    public void Space_plays_each_sound_in_turn_and_says_which()
    {
        _host.Tap(InputKey.Space);
        Assert.Equal(["beep"], _host.Played);
        Assert.Equal("Playing: beep", _host.LabelText("NowPlaying"));

        _host.Tap(InputKey.Space);
        _host.Tap(InputKey.Space);
        Assert.Equal(["beep", "tune", "beep"], _host.Played);
    }

    [Fact]
    public void Music_plays_on_a_click_and_stops_on_the_next()
    {
        _host.Click("Sound tune");
        Assert.Contains(_host.Audio.Events, e => e is { Kind: AudioEventKind.Start, Clip: "tune" });
        Assert.Equal("Playing: tune", _host.LabelText("NowPlaying"));

        _host.Click("Sound tune");
        Assert.Contains(_host.Audio.Events, e => e is { Kind: AudioEventKind.Stop, Clip: "tune" });
        Assert.Equal("", _host.LabelText("NowPlaying"));
    }

    [Fact]
    public void A_game_with_no_pictures_gets_a_gallery_that_says_so()
    {
        using var empty = Gallery(pictures: 0);

        Assert.Equal("no pictures registered", empty.LabelText("PageLabel"));
        empty.Tap(InputKey.Right);
        Assert.Equal(0, Cells(empty));
    }

    public void Dispose() => _host.Dispose();

    private static HeadlessHost Gallery(int pictures)
    {
        var host = new HeadlessHost(world =>
        {
            for (int i = 0; i < pictures; i++)
                world.Pictures.Add(StandInArt.Ball($"test/ball-{i:00}", 0x3C7BE8, 16));
            GalleryScene.Register(world, [Beep, Tune]);
        });
        host.Load(SceneNames.Gallery);
        host.Step();
        return host;
    }

    private static int Cells(HeadlessHost host) =>
        host.World.Objects.Count(o => o.IsAlive && o.Name.StartsWith("Cell ", StringComparison.Ordinal));
}
