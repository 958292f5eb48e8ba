using Popshot.Content.Art;
using Popshot.Content.Characters;
using Popshot.Content.Font;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content.Gallery;

namespace Popshot.Desktop.Tests;

public sealed class GallerySceneTests : IDisposable
{
    private static readonly AudioClip Beep = StandInSounds.Beep("beep", 880, 0.2f);
    /// <summary>
    /// Declared as 30 seconds against the beep's 0.2; the tests treat it as music, started by one
    /// click and stopped by the next.
    /// </summary>
    private static readonly AudioClip Tune = new("tune", 30, 44100, 1, () => new short[44100]);
    private readonly HeadlessHost _host;

    public GallerySceneTests() => _host = Gallery(pictures: 30);

    [Fact]
    public void Pictures_are_shown_a_page_at_a_time_and_the_arrows_turn_the_pages_round()
    {
        Assert.Equal("Page 1 of 2", _host.LabelText("PageLabel"));
        // The first page is full and the second holds the remainder, so the two counts together
        // account for all thirty pictures.
        Assert.Equal(GalleryLayout.PerPage, Cells(_host));
        Assert.NotNull(_host.World.FindByName("Cell test/ball-00"));

        _host.Tap(InputKey.Right);
        Assert.Equal("Page 2 of 2", _host.LabelText("PageLabel"));
        Assert.Equal(30 - GalleryLayout.PerPage, Cells(_host));
        Assert.NotNull(_host.World.FindByName("Cell test/ball-29"));

        // Right on the last page wraps to the first, and Left on the first wraps back to the last.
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
        // With two sounds the third press comes round to the first again.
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
        // With no pictures there is no page to turn to; the key must neither throw nor create
        // cells.
        empty.Tap(InputKey.Right);
        Assert.Equal(0, Cells(empty));
    }

    [Fact]
    public void Escape_and_the_back_button_leave_for_the_main_menu()
    {
        // An empty scene under this name gives the gallery somewhere to go.
        _host.World.Scenes.Register(SceneNames.MainMenu, static _ => { });
        _host.Tap(InputKey.Escape);
        Assert.Equal(SceneNames.MainMenu, _host.World.Scenes.Current);

        // Escape has already left the gallery, so it is loaded again before the button is tried.
        _host.Load(SceneNames.Gallery);
        _host.Step();
        _host.Click("BackButton");
        Assert.Equal(SceneNames.MainMenu, _host.World.Scenes.Current);
    }

    [Fact]
    public void Every_page_of_the_games_own_pictures_fits_the_screen_and_shows_whole_names()
    {
        using var host = new HeadlessHost(world =>
        {
            var fonts = GameFonts.Register(world.Pictures);
            GameArt.Register(world.Pictures);
            CharacterArt.Register(world.Pictures);
            // Kept in the field because NameShownIn measures with it after this callback has
            // returned.
            _font = fonts.Regular;
            var sounds = new List<AudioClip>();
            // Twenty sounds fill the screen with buttons too, and these go through the same bounds
            // check as the cells.
            for (int i = 0; i < 20; i++)
                sounds.Add(new AudioClip($"purchase{i}", 0.1f, 44100, 1, () => new short[4410]));
            GalleryScene.Register(world, sounds, fonts.Regular);
        });
        host.Load(SceneNames.Gallery);
        host.Step();

        int pages = GalleryLayout.PageCount(host.World.Pictures.All.Count);
        for (int page = 0; page < pages; page++)
        {
            foreach (var o in host.World.Objects)
            {
                // Objects that are destroyed, hidden or not part of the interface take no space on
                // the screen, so they are passed over.
                if (!o.IsAlive || !o.IsShown || o.Get<UiElement>() is not { } element)
                    continue;
                var (at, size) = element.Rect;
                // The rectangle must lie within the 1280 by 720 reference screen; touching an edge
                // is allowed.
                Assert.True(at.X >= 0 && at.Y >= 0 && at.X + size.X <= 1280 && at.Y + size.Y <= 720, $"{o.Name} on page {page + 1} reaches off the screen: {at}, {size}");
                if (o.Name.StartsWith("Cell ", StringComparison.Ordinal))
                    Assert.Equal(o.Name["Cell ".Length..], NameShownIn(o));
            }

            // After the last page this wraps to the first, which does no harm because the loop
            // ends there.
            host.Tap(InputKey.Right);
        }
    }

    /// <summary>
    /// Null except in the test of the game's own pictures, the only one that reaches NameShownIn.
    /// </summary>
    private GlyphFont? _font;

    public void Dispose() => _host.Dispose();

    /// <summary>The name a cell shows, its lines joined, each checked to fit the cell in the game's font.</summary>
    private string NameShownIn(GameObject cell)
    {
        var name = "";
        foreach (var child in cell.Children)
        {
            // A long name is split over several children all called "Name"; joining them in order
            // must give back the whole picture name, so a shortened or dropped part fails the
            // comparison.
            if (child.Name != "Name")
                continue;
            var label = child.Require<Label>();
            Assert.True(_font!.MeasureWidth(label.Text, label.FontSize) <= GalleryLayout.NameWidth, $"\"{label.Text}\" is wider than its cell");
            name += label.Text;
        }

        return name;
    }

    private static HeadlessHost Gallery(int pictures)
    {
        var host = new HeadlessHost(world =>
        {
            for (int i = 0; i < pictures; i++)
                world.Pictures.Add(StandInArt.Ball($"test/ball-{i:00}", 0x3C7BE8, 16));
            GalleryScene.Register(world, [Beep, Tune]);
        });
        // The step after loading lets the scene take its place before a test looks for its
        // objects.
        host.Load(SceneNames.Gallery);
        host.Step();
        return host;
    }

    /// <summary>
    /// Only live cells count, so one destroyed by a page turn but still listed is left out.
    /// </summary>
    private static int Cells(HeadlessHost host) =>
        host.World.Objects.Count(o => o.IsAlive && o.Name.StartsWith("Cell ", StringComparison.Ordinal));
}
