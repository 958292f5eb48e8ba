/*
 * Checks the offline social network's sign-in and share cards: how they are accepted, cancelled or
 * refused, and that the game's controls are held while one is open. Open requests a card, steps a
 * frame and leaves the result list empty; the test then answers the card by key or click and reads
 * the outcome as a word added by the callback. A button of the game placed beneath the cards
 * counts any input that gets through.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class OfflineSocialNetworkTests : IDisposable
{
    /// <summary>
    /// Built by the field initialiser, so the start scene is already running when the constructor
    /// adds its button to the world.
    /// </summary>
    private readonly SocialHost _game = new();
    private readonly List<string> _results = [];
    private int _gamePresses;

    public OfflineSocialNetworkTests()
    {
        // A control of the game under where the cards sit, pressed also by the keys that close them.
        var button = new GameObject("GameButton") { LocalPosition = new Vector3(640, 360, 0) };
        button.Add(new UiImage { Size = new Vector2(200, 200) });
        var control = button.Add(new Button());
        control.Bind(() => _gamePresses++);
        control.AddShortcut(InputKey.Escape);
        control.AddShortcut(InputKey.GamepadB);
        _game.Game.World.Add(button);
    }

    private OfflineSocialNetwork Network => _game.Services.SocialNetwork;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("SocialSignIn", "escape")]
    [InlineData("SocialSignIn", "gamepad B")]
    [InlineData("SocialSignIn", "close button")]
    [InlineData("SocialShare", "escape")]
    [InlineData("SocialShare", "gamepad B")]
    [InlineData("SocialShare", "close button")]
    public void Each_card_is_cancelled_by_escape_gamepad_B_or_its_close_control_and_holds_the_games_controls_meanwhile(string card, string way)
    {
        Open(card);
        // The button sits at the same spot as the card, so this click would press it if the card
        // did not hold the pointer back.
        _game.Game.Host.Click("GameButton");

        switch (way)
        {
            case "escape":
                _game.Game.Host.Tap(InputKey.Escape);
                break;
            case "gamepad B":
                _game.Game.Host.Tap(InputKey.GamepadB);
                break;
            default:
                _game.Game.Host.Click(card + "Close");
                break;
        }

        // The result is read only after another frame, which leaves time for the callback and for
        // the card to go. That frame also lets a leaked Escape or gamepad B reach the button,
        // where it would be counted.
        _game.Game.Host.Step();
        Assert.False(_game.IsOpen(card));
        Assert.Equal(["cancelled"], _results);
        Assert.Equal(0, _gamePresses);
        Assert.False(Network.IsLoggedIn);
        Assert.True(_game.Game.Host.Press("GameButton"));
    }

    [Theory]
    [InlineData("SocialSignIn", "logged in")]
    [InlineData("SocialShare", "posted")]
    public void The_focus_starts_on_the_cards_main_action_so_enter_accepts_it(string card, string outcome)
    {
        Open(card);

        _game.Game.Host.Tap(InputKey.Enter);
        // An accepted card may answer some frames after the key press, so a second is stepped
        // before the results are read.
        _game.Game.Host.StepSeconds(1);

        Assert.Equal([outcome], _results);
        // Only the sign-in card logs the player in; a share is posted without changing the login
        // state.
        Assert.Equal(card == "SocialSignIn", Network.IsLoggedIn);
    }

    [Fact]
    public void Asking_again_while_a_card_is_open_is_answered_with_an_error_and_opens_no_second_card()
    {
        Open("SocialSignIn");

        Network.ShareLink(new Uri("https://popshot.example/store"), "", "", null, r => _results.Add("share: " + r.Error));
        Network.LogInWithReadPermissions(["email"], r => _results.Add("login: " + r.Error));
        _game.Game.Host.Step();

        // Both refusals come through the callers' own callbacks, in the order asked, so no caller
        // is left waiting for an answer.
        Assert.Equal(["share: another Friendlink window is open", "login: another Friendlink window is open"], _results);
        // Only living objects are counted, so a card already removed but still listed would not
        // pass for a second one.
        Assert.Single(_game.Game.World.Objects, o => o.Name == "SocialSignIn" && o.IsAlive);
    }

    [Fact]
    public void The_sign_in_card_lists_what_the_game_may_read()
    {
        Open("SocialSignIn");

        // The two permission lines follow the order in which Open asks for them, "public_profile"
        // and then "email".
        Assert.Equal("Popshot Player", _game.Game.Host.LabelText("SocialSignInName"));
        Assert.Equal("Your name and profile picture", _game.Game.Host.LabelText("SocialSignInPermission0"));
        Assert.Equal("Your email address", _game.Game.Host.LabelText("SocialSignInPermission1"));
    }

    [Fact]
    public void A_fresh_token_is_issued_at_every_login_and_neither_it_nor_its_credential_writes_the_secret()
    {
        Open("SocialSignIn");
        _game.Game.Host.Press("SocialSignInContinue");
        var first = Network.CurrentAccessToken!;
        // Logging in again while logged in still opens the card, and accepting it replaces the
        // current token with a new one.
        Open("SocialSignIn");
        _game.Game.Host.Press("SocialSignInContinue");
        var second = Network.CurrentAccessToken!;

        Assert.NotEqual(first.TokenString, second.TokenString);
        // The text form of the token and of the credential could end up in a log, so neither may
        // contain the token string.
        Assert.DoesNotContain(second.TokenString, second.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(second.TokenString, new AuthCredential("test", second.TokenString).ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Opens "SocialSignIn", or the share card for any other name, and fails if it does not appear.
    /// In the callbacks Cancelled is tested first, so a cancelled login that has no token reads as
    /// "cancelled" and not as "error".
    /// </summary>
    private void Open(string card)
    {
        _results.Clear();
        if (card == "SocialSignIn")
            Network.LogInWithReadPermissions(["public_profile", "email"], r => _results.Add(r.Cancelled ? "cancelled" : r.AccessToken is null ? "error" : "logged in"));
        else
            Network.ShareLink(new Uri("https://popshot.example/store"), "", "", null, r => _results.Add(r.Cancelled ? "cancelled" : r.Error.Length > 0 ? "error" : "posted"));
        _game.Game.Host.Step();
        Assert.True(_game.IsOpen(card));
        _results.Clear();
    }
}
