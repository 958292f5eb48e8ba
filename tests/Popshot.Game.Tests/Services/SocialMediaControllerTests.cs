/*
 * Runs SocialMediaController through start-up, sign-in and sharing, with the offline social
 * network and analytics behind it and either the offline authentication or a fake whose outcome
 * the test decides. SocialHost has already started the network when a test begins. From there a
 * test calls the controller, steps once so the card opens, clicks a button on it and steps on
 * until the result arrives. Results are read from the log, the analytics file, the SignInAction
 * listeners and the saved game data. GameController, SocialMediaController and others are reached
 * through static instances, so these tests must stay in the collection that runs one at a time.
 */
using System.Text.Json;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Level;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class SocialMediaControllerTests
{
    [Fact]
    public void Start_up_logs_the_five_launch_events_in_order_with_their_kinds_and_exact_values()
    {
        using var game = new SocialHost();

        // The two doubles are the float values 0.4 and 3.14 widened to double, so their extra
        // digits are expected. Changing the type that carries them would change this text.
        Assert.Equal(
            [
                "login",
                "progress percent:double=0.4000000059604645",
                "post_score score:integer=42",
                "join_group group_id:text=\"spoon_welders\"",
                "level_up level:integer=5 character:text=\"mrspoon\" hit_accuracy:double=3.140000104904175",
            ],
            Events(game.AnalyticsPath));
    }

    [Fact]
    public void Every_load_of_the_start_scene_logs_the_events_and_starts_the_services_again_while_one_controller_stays_registered()
    {
        using var game = new SocialHost();
        var first = game.Social;

        for (int i = 0; i < 2; i++)
        {
            game.Game.Host.Load("Start");
            game.Game.Host.StepSeconds(1);
        }

        // SocialHost loads the scene once and the loop twice more, so there are three starts: 3 x
        // 5 launch events here, and three log lines and three activations below. The start-up work
        // is therefore repeated on each load, although only the first controller stays alive and
        // registered.
        Assert.Equal(15, Events(game.AnalyticsPath).Count);
        Assert.Same(first, SocialMediaController.instance);
        Assert.True(first.Owner.IsAlive);
        Assert.Single(game.Game.World.Objects, o => o.Name == "SocialMediaController" && o.IsAlive);
        Assert.Equal(3, game.Log.Count(l => l == "Sosyal ağ SDK'sı ve kimlik doğrulama servisi yüklendi"));
        Assert.Equal(3, game.Services.SocialNetwork.Activations);
    }

    /// <summary>
    /// A null outcome means that SignInAction must not be raised and that authentication is not
    /// even asked. A cancelled card and an unreachable network end in the same log line; they
    /// differ in that the unreachable network opens no card. Once the login succeeds, the
    /// authentication outcome decides: true when signed in, false when cancelled or faulted.
    /// </summary>
    [Theory]
    [InlineData("cancel the card", null, "User cancelled login")]
    [InlineData("the network cannot be reached", null, "User cancelled login")]
    [InlineData("continue", true, "User signed in successfully: Ada Park (fl-7)")]
    [InlineData("continue, sign-in cancelled", false, "Sign-in with the social network credential was cancelled")]
    [InlineData("continue, sign-in faulted", false, "Sign-in with the social network credential met an error: the service refused token (hidden)")]
    public void Sign_in_raises_SignInAction_once_per_authentication_outcome_and_nothing_for_a_login_that_did_not_log_in(string way, bool? raised, string logLine)
    {
        var auth = new FakeAuthentication();
        bool unreachable = way == "the network cannot be reached";
        using var game = new SocialHost(new OfflineSocialOptions { Network = { FailLogin = unreachable } }, auth);
        var heard = new List<bool>();
        SignInListeners.Of(game.Game.World).SignInAction += heard.Add;

        game.Social.SignInFacebook();
        game.Game.Host.Step();
        Assert.Equal(!unreachable, game.IsOpen("SocialSignIn"));
        if (!unreachable)
            game.Game.Host.Click(way == "cancel the card" ? "SocialSignInCancel" : "SocialSignInContinue");
        game.Game.Host.StepSeconds(1);

        if (raised is null)
        {
            Assert.Equal(0, auth.SignIns);
        }
        else
        {
            // The token exists only after the network login, so it is read here and compared with
            // the one handed to authentication.
            string token = game.Services.SocialNetwork.CurrentAccessToken!.TokenString;
            Assert.Equal(token, auth.TokenOf(0));
            switch (way)
            {
                case "continue":
                    auth.Succeed(0, new AuthUser("Ada Park", "fl-7"));
                    break;
                case "continue, sign-in cancelled":
                    auth.Cancel(0);
                    break;
                default:
                    // The error text carries the real token on purpose: the expected log line has
                    // "(hidden)" in its place, and the checks below look for the token in the log
                    // and the analytics file.
                    auth.Fault(0, $"the service refused token {token}");
                    break;
            }

            game.Game.Host.StepSeconds(1);
            Assert.DoesNotContain(game.Log, l => l.Contains(token, StringComparison.Ordinal));
            Assert.DoesNotContain(token, File.ReadAllText(game.AnalyticsPath), StringComparison.Ordinal);
        }

        // Comparing whole lists also catches a second raise, and for a null outcome the list must
        // be empty.
        Assert.Equal(raised is { } outcome ? [outcome] : [], heard);
        Assert.Single(game.Log, l => l == logLine);
        Assert.False(game.IsOpen("SocialSignIn"));
    }

    [Fact]
    public void Through_the_offline_services_sign_in_ends_on_a_worker_and_a_listener_hands_its_work_to_the_main_thread()
    {
        using var game = new SocialHost();
        var world = game.Game.World;
        int mainThread = Environment.CurrentManagedThreadId;
        using var heard = new ManualResetEventSlim();
        int raisedOn = 0;
        bool? applied = null;
        // Runs on the thread that raises the event. The event is set last, so once the wait
        // returns, raisedOn is written and the work is already queued for the main thread.
        void Listener(bool signedIn)
        {
            raisedOn = Environment.CurrentManagedThreadId;
            world.MainThread.Post(() => applied = signedIn);
            heard.Set();
        }

        SignInListeners.Of(world).SignInAction += Listener;
        game.Social.SignInFacebook();
        game.Game.Host.Step();
        game.Game.Host.Press("SocialSignInContinue");
        game.Game.Host.StepSeconds(1.2);

        Assert.True(heard.Wait(TimeSpan.FromSeconds(30)), "the sign-in never ended");
        Assert.NotEqual(mainThread, raisedOn);
        // Posted work waits for the host to step. The wait above does not step, so the value is
        // still null here and is applied by the next Step.
        Assert.Null(applied);
        game.Game.Host.Step();
        Assert.True(applied);
        Assert.Single(game.Log, l => l == "User signed in successfully: Popshot Player (fl-100020003)");
    }

    [Fact]
    public void A_listener_that_fails_keeps_neither_the_others_nor_the_game_from_going_on()
    {
        var auth = new FakeAuthentication();
        using var game = new SocialHost(authentication: auth);
        var heard = new List<bool>();
        var listeners = SignInListeners.Of(game.Game.World);
        // The failing listener is added first. An ordinary invocation of the event would stop at
        // its exception and never reach heard.Add, so the listeners have to be called one by one
        // with each failure caught.
        listeners.SignInAction += _ => throw new InvalidOperationException("listener broke");
        listeners.SignInAction += heard.Add;

        // Signing in with a token directly skips the network's card. No step follows Succeed
        // either, so the listeners must have run by the time it returns.
        game.Social.SignInFirebase("some-token");
        auth.Succeed(0, new AuthUser("Ada Park", "fl-7"));

        Assert.Equal([true], heard);
        Assert.Single(game.Log, l => l.StartsWith("a sign-in listener failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each way is tried twice. Both shares log their line, but only the first success pays: coins
    /// go up by 7000 and isGamesSharedBefore is set, which makes the second worth nothing. When a
    /// post id comes back, the id is logged and nothing is paid.
    /// </summary>
    [Theory]
    [InlineData("cancelled", "ShareLink Error: ", 0)]
    [InlineData("error", "ShareLink Error: the post could not be sent", 0)]
    [InlineData("post id", "fl-100020003_", 0)]
    [InlineData("success", "ShareLink success!", 7000)]
    public void A_share_logs_what_came_back_and_only_a_plain_success_pays_and_only_once(string result, string logLine, int paid)
    {
        var options = new OfflineSocialOptions { Network = { FailShare = result == "error", ReturnPostId = result == "post id" } };
        using var game = new SocialHost(options);
        var state = GameController.instance!;
        int before = state.coins;

        for (int share = 0; share < 2; share++)
        {
            game.Social.Share();
            game.Game.Host.Step();
            Assert.True(game.IsOpen("SocialShare"));
            game.Game.Host.Click(result == "cancelled" ? "SocialShareCancel" : "SocialSharePost");
            game.Game.Host.StepSeconds(1);
            Assert.False(game.IsOpen("SocialShare"));
        }

        // A post id is matched by its beginning only, as the part after the underscore is not
        // fixed by the test; the other lines must match in full.
        Assert.Equal(2, game.Log.Count(l => logLine == "fl-100020003_" ? l.StartsWith(logLine, StringComparison.Ordinal) : l == logLine));
        Assert.Equal(before + paid, state.coins);
        Assert.Equal(paid > 0, state.isGamesSharedBefore);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(game.Game.Host.DataDirectory, "GameData.dat")), out var saved));
        // The file is decoded as well, so a payment that changed only the state in memory would
        // fail here.
        Assert.Equal(before + paid, saved.getCoins());
    }

    [Fact]
    public void A_share_that_ends_after_the_shop_closed_is_paid_into_the_game_and_saved_once()
    {
        using var game = new SocialHost();
        var state = GameController.instance!;
        for (int share = 0; share < 2; share++)
        {
            game.Social.Share();
            game.Game.Host.Step();
            // In the first round the shop is destroyed while the share card is open, so the share
            // begins with the shop open and ends with it closed. In the second round it is closed
            // from the start.
            if (game.Shop.Owner.IsAlive)
                game.Shop.Owner.Destroy();
            game.Game.Host.Click("SocialSharePost");
            game.Game.Host.StepSeconds(1);
        }

        Assert.Single(game.Log, l => l == "share posted with the shop closed: 7000 coins paid");
        Assert.Single(game.Log, l => l == "share posted with the shop closed: the share reward was taken before");
        // Two posted shares leave 7000 and not 14000: the first is paid straight into the game
        // state, the second finds the reward taken.
        Assert.Equal(7000, state.coins);
        Assert.True(state.isGamesSharedBefore);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(game.Game.Host.DataDirectory, "GameData.dat")), out var saved));
        Assert.Equal((7000, true), (saved.getCoins(), saved.getIsGameSharedBefore()));
    }

    [Theory]
    [InlineData("authentication unavailable")]
    [InlineData("social network fails to start")]
    [InlineData("no social providers")]
    public void When_the_network_never_started_sign_in_and_share_log_one_line_each_and_open_nothing(string failure)
    {
        var options = new OfflineSocialOptions
        {
            Network = { FailInitialise = failure == "social network fails to start" },
            Authentication = { Dependencies = failure == "authentication unavailable" ? DependencyStatus.UnavailableMissing : DependencyStatus.Available },
        };
        // ServicesHost is used directly because SocialHost has no way to take providers out. The
        // callback runs before the "Start" scene loads, so the controller already finds them null
        // when it starts.
        using var game = new ServicesHost(
            world =>
            {
                OfflineServices.Install(world, social: options);
                if (failure == "no social providers")
                {
                    var providers = ServiceProviders.Of(world);
                    providers.SocialNetwork = null;
                    providers.Authentication = null;
                }
            });
        game.Host.StepSeconds(1);
        var heard = new List<bool>();
        SignInListeners.Of(game.World).SignInAction += heard.Add;

        game.Social.SignInFacebook();
        game.Social.Share();
        // Leaves time for a card or an outcome that should not come, so the empty results below
        // are not just a matter of looking too early.
        game.Host.StepSeconds(2);

        Assert.Null(game.World.FindByName("SocialSignIn"));
        Assert.Null(game.World.FindByName("SocialShare"));
        Assert.Empty(heard);
        Assert.Equal(1, game.LogLines("sign-in skipped: the social network has not started"));
        Assert.Equal(1, game.LogLines("share skipped: the social network has not started"));
        string expected = failure switch
        {
            "authentication unavailable" => "Kimlik doğrulama servisi yüklenemedi: UnavailableMissing",
            "social network fails to start" => "Failed to initialize the social network SDK",
            _ => "no authentication provider: social sign-in is off",
        };
        Assert.Equal(1, game.LogLines(expected));
    }

    [Fact]
    public void With_the_authentication_service_unavailable_each_copy_logs_the_error_once_and_the_network_never_starts()
    {
        var options = new OfflineSocialOptions { Authentication = { Dependencies = DependencyStatus.UnavailableOther } };
        using var game = new SocialHost(options);
        game.Game.Host.Load("Start");
        game.Game.Host.StepSeconds(1);

        // Two loads give two controller copies and one error from each. The launch events do not
        // depend on authentication, so both loads still write theirs: 2 x 5 = 10. The network does
        // depend on it and stays uninitialised, with auth left null.
        Assert.Equal(2, game.Log.Count(l => l == "Kimlik doğrulama servisi yüklenemedi: UnavailableOther"));
        Assert.False(game.Services.SocialNetwork.IsInitialised);
        Assert.Null(game.Social.auth);
        Assert.Equal(10, Events(game.AnalyticsPath).Count);
    }

    [Fact]
    public void With_every_service_behind_sign_in_failing_the_game_starts_a_level_and_plays()
    {
        var options = new OfflineSocialOptions
        {
            Authentication = { Dependencies = DependencyStatus.UnavailableOther, SignIn = SignInOutcome.Fault },
            Analytics = { Fail = true },
        };
        // Uses the full game setup and starts in a level, so the failures meet real play and not
        // just the service objects.
        using var host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()], SceneNames.Level(0), _ => OfflineServices.Install(w, social: options)));
        Assert.True(host.StepUntil(() => LevelAttempt.Current is { IsPlaying: true }, 600), "the level never started");

        SocialMediaController.instance!.SignInFacebook();
        SocialMediaController.instance.Share();
        Assert.True(host.Press("ShootButton"));
        host.StepSeconds(1);

        // The line must be present exactly once and at error level; the same text at another level
        // would not count.
        Assert.Single(host.Log.Lines, l => l is { Level: LogLevel.Error, Line: "Kimlik doğrulama servisi yüklenemedi: UnavailableOther" });
        Assert.True(LevelAttempt.Current is { IsPlaying: true });
        // Advertising is independent of the social services, so the banner has loaded in spite of
        // their failures.
        Assert.True(ReklamController.instance!.myBannerAd!.IsLoaded);
    }

    [Fact]
    public void Failing_analytics_lose_the_launch_events_with_one_warning_and_sign_in_still_starts()
    {
        using var game = new SocialHost(new OfflineSocialOptions { Analytics = { Fail = true } });

        Assert.False(File.Exists(game.AnalyticsPath));
        // One warning stands for all five lost events. The network and authentication still come
        // up afterwards.
        Assert.Single(game.Log, l => l.StartsWith("analytics failed, the launch events are lost", StringComparison.Ordinal));
        Assert.True(game.Services.SocialNetwork.IsInitialised);
        Assert.NotNull(game.Social.auth);
    }

    [Fact]
    public void The_networks_own_windows_tell_the_game_it_is_hidden_and_shown_again_and_shown_again_activates_the_app()
    {
        using var game = new SocialHost();
        // Start-up activates the app too, so the count is taken first and only the increase is
        // checked.
        int activations = game.Services.SocialNetwork.Activations;

        game.Social.Share();
        game.Game.Host.Step();
        game.Game.Host.Click("SocialShareCancel");
        game.Game.Host.Step();

        // The same line is logged once when the card hides the game and once when the game is
        // shown again, hence two. Only one of the two changes activates the app.
        Assert.Equal(2, game.Log.Count(l => l == "sa"));
        Assert.Equal(activations + 1, game.Services.SocialNetwork.Activations);
    }

    /// <summary>Each line of the analytics file as "event name:kind=value ...", values as written.</summary>
    private static List<string> Events(string path)
    {
        var events = new List<string>();
        foreach (var line in File.ReadAllLines(path))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            // The time differs from run to run, so it is only checked to be a valid date and is
            // left out of the returned text.
            Assert.True(root.GetProperty("time").TryGetDateTimeOffset(out _));
            var text = root.GetProperty("event").GetString()!;
            // GetRawText keeps the value as it stands in the file, so text keeps its quotes and
            // doubles keep all their digits. An event "post_score" with a parameter named score,
            // type integer and value 42 becomes "post_score score:integer=42"; an event without
            // parameters stays a bare name.
            foreach (var p in root.GetProperty("parameters").EnumerateArray())
                text += $" {p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}={p.GetProperty("value").GetRawText()}";
            events.Add(text);
        }

        return events;
    }
}
