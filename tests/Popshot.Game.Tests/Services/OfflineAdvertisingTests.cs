/*
 * Plays the offline advertising provider inside a headless game and checks its timing, its events
 * and how its cards share the screen and input with the game. Watch turns an advert's events into
 * words in _events, Loaded also brings the advert to its ready state, and the tests then show it,
 * press something and compare the list. _gamePresses counts presses that reach a button of the
 * game scene, which shows whether a card lets input through. Adverts answer on later frames, so
 * the host has to be stepped before results are read.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.Ui;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class OfflineAdvertisingTests : IDisposable
{
    /// <summary>
    /// The provider holds this same object, so a test can change the fill rate or make shows fail
    /// after the provider is installed.
    /// </summary>
    private readonly OfflineAdSettings _settings = new();
    private readonly HeadlessHost _host;
    private readonly OfflineAdvertising _ads;
    private readonly List<string> _events = [];
    private int _gamePresses;

    public OfflineAdvertisingTests()
    {
        OfflineServices? services = null;
        _host = new HeadlessHost(world =>
        {
            services = OfflineServices.Install(world, ads: _settings);
            world.Scenes.Register("Game", w =>
            {
                // A control of the game beside where the advert cards sit, pressed also by keys.
                var button = new GameObject("GameButton") { LocalPosition = new Vector3(150, 360, 0) };
                button.Add(new UiImage { Size = new Vector2(200, 200) });
                var control = button.Add(new Button());
                control.Bind(() => _gamePresses++);
                // Escape also closes the cards, so the press that closes one would count here if
                // it leaked through to the game.
                control.AddShortcut(InputKey.Escape);
                control.AddShortcut(InputKey.Space);
                w.Add(button);
            });
            world.Scenes.Register("Other", _ => { });
            world.Scenes.Register(SceneNames.Gallery, _ => { });
        });
        _ads = services!.Advertising;
        // The provider is initialised and the game scene loaded before a test body runs, so tests
        // can create adverts straight away.
        _ads.Initialise("test-app");
        _host.Load("Game");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1.0, "loaded")]
    [InlineData(0.0, "failed to load")]
    public void A_load_answers_on_a_later_frame_after_a_short_random_wait(double fillRate, string answer)
    {
        _settings.FillRate = fillRate;
        // The wait is random, so several rounds are run to test its range.
        for (int i = 0; i < 8; i++)
        {
            var ad = Watch(_ads.CreateInterstitial("unit"));
            double start = _host.Clock.Now;
            ad.Load(AdRequest.Empty);
            // Nothing may be raised inside Load itself; a caller can still finish its own set-up
            // after the call.
            Assert.Empty(_events);

            Assert.True(_host.StepUntil(() => _events.Count > 0, 200));

            Assert.Equal([answer], _events);
            // The wait lies between 0.3 and 1.5 s; the two extra frames cover the answer arriving
            // on a frame boundary.
            Assert.InRange(_host.Clock.Now - start, 0.3, 1.5 + 2 * HeadlessHost.FrameTime);
            Assert.Equal(fillRate > 0, ad.IsLoaded);
            _events.Clear();
        }
    }

    [Fact]
    public void A_released_advert_raises_nothing_more()
    {
        var ad = Watch(_ads.CreateRewardVideo("unit"));
        ad.Load(AdRequest.Empty);
        ad.Release();

        // Three seconds is well past the longest load wait, so an answer that was still on its way
        // would have arrived.
        _host.StepSeconds(3);

        Assert.Empty(_events);
        Assert.False(ad.IsLoaded);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("gamepad B")]
    [InlineData("close button")]
    public void The_interstitial_card_keeps_the_game_from_input_until_it_is_closed(string way)
    {
        var ad = Loaded(_ads.CreateInterstitial("unit"));
        ad.Show();
        Assert.NotNull(_host.World.FindByName("HouseInterstitial"));

        // The button is tried by pointer and by key while the card is up; neither may add to
        // _gamePresses.
        _host.Click("GameButton");
        _host.Tap(InputKey.Space);
        Close(way);
        _host.Step();

        Assert.Equal(0, _gamePresses);
        Assert.Equal(["closed"], _events);
        // The interstitial card is hidden rather than removed, so it is still found by name.
        Assert.False(_host.World.FindByName("HouseInterstitial")!.IsShown);
        // Closing must also give input back, or the game would stay locked behind a hidden card.
        Assert.True(_host.Press("GameButton"));
    }

    [Fact]
    public void A_later_interstitial_shows_the_kept_card_again_after_a_scene_change_and_builds_nothing()
    {
        var first = Loaded(_ads.CreateInterstitial("unit"));
        first.Show();
        Close("close button");
        _host.Step();
        _host.Load("Other");
        _host.Load("Game");
        var second = Loaded(_ads.CreateInterstitial("unit"));
        // Taken after the scene loads and the new advert's load, so any growth from here on comes
        // from showing the card.
        long joined = _host.World.ObjectsJoined;

        second.Show();
        _host.Step();
        Assert.True(_host.World.FindByName("HouseInterstitial")!.IsShown);
        Assert.Equal(joined, _host.World.ObjectsJoined);
        // The reused card must block the game on its second showing as it did on the first.
        _host.Click("GameButton");
        _host.Click("HouseInterstitial/card");
        _host.Step();

        Assert.Equal(0, _gamePresses);
        Assert.Equal(["left the game", "closed"], _events);
        Assert.False(_host.World.FindByName("HouseInterstitial")!.IsShown);
    }

    [Fact]
    public void Learn_more_tells_the_game_the_player_left_through_the_advert_then_closes()
    {
        var ad = Loaded(_ads.CreateInterstitial("unit"));
        ad.Show();

        _host.Click("HouseInterstitial/card");
        _host.Step();

        Assert.Equal(["left the game", "closed"], _events);
        // One load pays for one showing, so a shown advert must be loaded again.
        Assert.False(ad.IsLoaded);
    }

    [Theory]
    [InlineData(99, new[] { "earned", "closed" })]
    [InlineData(2, new[] { "closed" })]
    public void A_reward_video_pays_only_when_watched_to_the_end_even_with_the_game_frozen(double closeAfter, string[] expected)
    {
        var ad = Loaded(_ads.CreateRewardVideo("unit"));
        // Stops game time, as a paused game does. The video has to run on the host's clock, or it
        // would never end.
        _host.World.Time.Scale = 0;
        ad.Show();

        // The limit is the host's time since it was built, load wait included. With 2 the loop
        // stops before the video ends and Escape closes it early, so no reward is paid; with 99
        // the video ends first and raises its own events.
        _host.StepUntil(() => _events.Count > 0 || _host.Clock.Now > closeAfter, 60 * 10);
        if (_events.Count == 0)
            _host.Tap(InputKey.Escape);
        _host.Step();

        Assert.Equal(expected, _events);
        // Unlike the interstitial card, the video's object is removed when it closes.
        Assert.Null(_host.World.FindByName("HouseRewardVideo"));
        Assert.Equal(0, _gamePresses);
    }

    [Fact]
    public void A_video_that_cannot_be_shown_says_so_and_is_used_up()
    {
        var ad = Loaded(_ads.CreateRewardVideo("unit"));
        // Set after the load succeeded, so the failure comes from Show and not from loading.
        _settings.FailShows = true;

        ad.Show();
        _host.Step();

        Assert.Equal(["failed to show"], _events);
        Assert.False(ad.IsLoaded);
        Assert.Null(_host.World.FindByName("HouseRewardVideo"));
    }

    [Fact]
    public void The_banner_sits_in_the_strip_under_the_floor_across_scenes_until_released()
    {
        var banner = Loaded(_ads.CreateBanner("unit", AdPosition.Bottom));
        banner.Show();
        _host.Load("Other");
        _host.Step();

        var strip = _host.Find("HouseBanner").Require<UiImage>().Rect;
        // Y grows downwards and the screen is 720 high, so the top and bottom edges must both lie
        // within the lowest 57.6 units.
        Assert.InRange(strip.TopLeft.Y, 662.4f, 720);
        Assert.InRange(strip.TopLeft.Y + strip.Size.Y, 662.4f, 720);

        banner.Release();
        _host.Step();
        Assert.Null(_host.World.FindByName("HouseBanner"));
    }

    [Fact]
    public void The_banner_lies_under_a_dimming_veil_and_stays_off_the_gallery()
    {
        var banner = Loaded(_ads.CreateBanner("unit", AdPosition.Bottom));
        banner.Show();
        // Only the pictures are supplied, as the other parts of the look are not needed to build
        // and show this dialog.
        var dialog = Dialog.Create(new UiLook(new GameAssets(_host.World.Pictures), null!, null!), "SomeDialog", new Vector2(640, 360), new Vector2(400, 300));
        _host.World.Add(dialog.Root);
        dialog.Show();
        _host.Step();

        // The shade is a part of the veil, which is a part of the dialog, so its name is built in
        // two steps.
        int veil = _host.Find(UiNames.Part(UiNames.Part("SomeDialog", UiNames.Veil), UiNames.Shade)).Require<UiImage>().Layer;
        Assert.True(_host.Find("HouseBanner").Require<UiImage>().Layer < veil, "the banner is drawn over the veil");

        _host.Load(SceneNames.Gallery);
        _host.Step();
        // Hidden but not released: the same banner comes back in the next scene without another
        // Show.
        Assert.False(_host.Find("HouseBanner").IsShown);
        _host.Load("Other");
        _host.Step();
        Assert.True(_host.Find("HouseBanner").IsShown);
    }

    private void Close(string way)
    {
        switch (way)
        {
            case "escape":
                _host.Tap(InputKey.Escape);
                break;
            case "gamepad B":
                _host.Tap(InputKey.GamepadB);
                break;
            default:
                _host.Click("HouseInterstitialClose");
                break;
        }
    }

    /// <summary>
    /// Returns the advert ready to show, with the load's own event cleared so that the list holds
    /// only what the test causes. It relies on a fill rate that lets the load succeed.
    /// </summary>
    private T Loaded<T>(T ad)
        where T : IAdvert
    {
        Watch(ad);
        ad.Load(AdRequest.Empty);
        Assert.True(_host.StepUntil(() => ad.IsLoaded, 200));
        _events.Clear();
        return ad;
    }

    /// <summary>
    /// Subscribes before anything can be raised and returns the advert under its own type, so the
    /// call can wrap its creation. A banner gets only the two load events; the other kinds add
    /// theirs below.
    /// </summary>
    private T Watch<T>(T ad)
        where T : IAdvert
    {
        ad.Loaded += (_, _) => _events.Add("loaded");
        ad.FailedToLoad += (_, _) => _events.Add("failed to load");
        if (ad is IInterstitialAd interstitial)
        {
            interstitial.Closed += (_, _) => _events.Add("closed");
            interstitial.LeftApplication += (_, _) => _events.Add("left the game");
        }

        if (ad is IRewardVideoAd video)
        {
            video.FailedToShow += (_, _) => _events.Add("failed to show");
            video.UserEarnedReward += (_, _) => _events.Add("earned");
            video.Closed += (_, _) => _events.Add("closed");
        }

        return ad;
    }
}
