using System.Security.Cryptography;
using System.Text;
using Popshot.Engine.Core;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// A social network on this machine, "Friendlink": it starts after a moment, logs the player in
/// through a sign-in card in the game window that the player accepts or cancels, and shares links
/// through a share card that the player posts or cancels. While a card is open the game is told it is
/// hidden. Nothing leaves the machine; a login issues a fresh random token, kept only in memory.
/// </summary>
public sealed class OfflineSocialNetwork : ISocialNetworkSdk
{
    private readonly World _world;
    private readonly ProviderScheduler _scheduler;
    private readonly UiLook _look;
    private Action<bool>? _hideGame;
    private ModalOverlay? _card;

    internal OfflineSocialNetwork(World world, ProviderScheduler scheduler, OfflineSocialSettings settings, UiLook look)
    {
        _world = world;
        _scheduler = scheduler;
        _look = look;
        Settings = settings;
    }

    public OfflineSocialSettings Settings { get; }

    public bool IsInitialised { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>How many times the game reported itself opened or back in front.</summary>
    public int Activations { get; private set; }

    public void Initialise(Action initComplete, Action<bool> hideGame)
    {
        _hideGame = hideGame;
        _scheduler.After(Settings.AnswerSeconds, () =>
        {
            IsInitialised = IsInitialised || !Settings.FailInitialise;
            initComplete();
        });
    }

    public void ActivateApp() => Activations++;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> done)
    {
        if (Refused(out string error))
        {
            _scheduler.Soon(() => done(new LoginResult(false, error, null)));
            return;
        }

        if (Settings.FailLogin)
        {
            _scheduler.After(Settings.AnswerSeconds, () => done(new LoginResult(false, "Friendlink cannot be reached", null)));
            return;
        }

        var profile = new SignInProfile(Settings.DisplayName, permissions);
        Open(SignInCard.Open(
            _world,
            _look,
            profile,
            accept: () =>
            {
                Close();
                var token = new AccessToken(RandomNumberGenerator.GetHexString(48, lowercase: true), Settings.UserId);
                CurrentAccessToken = token;
                _scheduler.After(Settings.AnswerSeconds, () => done(new LoginResult(false, "", token)));
            },
            cancel: () =>
            {
                Close();
                _scheduler.Soon(() => done(new LoginResult(true, "", null)));
            }));
    }

    public void ShareLink(Uri link, string title, string description, Uri? picture, Action<ShareResult> done)
    {
        if (Refused(out string error))
        {
            _scheduler.Soon(() => done(new ShareResult(false, error, "")));
            return;
        }

        Open(ShareCard.Open(
            _world,
            _look,
            link,
            post: () =>
            {
                Close();
                var result = Settings.FailShare ? new ShareResult(false, "the post could not be sent", "")
                    : Settings.ReturnPostId ? new ShareResult(false, "", $"{Settings.UserId}_{RandomNumberGenerator.GetInt32(1_000_000, 10_000_000)}")
                    : new ShareResult(false, "", "");
                _scheduler.After(Settings.AnswerSeconds, () => done(result));
            },
            cancel: () =>
            {
                Close();
                _scheduler.Soon(() => done(new ShareResult(true, "", "")));
            }));
    }

    /// <summary>The player a token of this network belongs to, or null for any other token.</summary>
    internal AuthUser? PlayerOf(string token)
    {
        if (CurrentAccessToken is not { } issued)
            return null;
        bool same = CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(issued.TokenString), Encoding.UTF8.GetBytes(token));
        return same ? new AuthUser(Settings.DisplayName, issued.UserId) : null;
    }

    private bool Refused(out string error)
    {
        error = !IsInitialised ? "Friendlink has not started"
            : _card is { IsOpen: true } ? "another Friendlink window is open"
            : "";
        return error.Length > 0;
    }

    private void Open(ModalOverlay card)
    {
        _card = card;
        var hideGame = _hideGame;
        _scheduler.Soon(() => hideGame?.Invoke(false));
    }

    private void Close()
    {
        _card?.Close();
        _card = null;
        var hideGame = _hideGame;
        _scheduler.Soon(() => hideGame?.Invoke(true));
    }
}
