using Popshot.Engine.Core;
using Popshot.Engine.Platform;
using Popshot.Game.Common;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Services;

/// <summary>
/// The game's door to the social network, the authentication service and analytics: it logs the
/// launch events, starts the two services, signs the player in through the network's login and shares
/// the store page, paying the share reward through the shop. Failures are only logged.
/// </summary>
/// <remarks>
/// Every copy does its creation work, the one a later scene brings along too, before the copy removes
/// itself at its first frame. The callbacks of a removed copy can still arrive, so they reach the log
/// and the services through what the copy kept at creation, never through its object.
/// </remarks>
public sealed class SocialMediaController : Behaviour
{
    public static SocialMediaController? instance;

    public AuthApp? app;
    public IAuthenticator? auth;

    private static readonly string[] ReadPermissions = ["public_profile", "email"];
    private static readonly Uri ShareContent = new(StorePage.WebLink);

    private Log _log = null!;
    private MainThreadDispatcher _mainThread = null!;
    private ISocialNetworkSdk? _social;
    private IAuthenticationService? _authentication;
    private SignInListeners _signIns = null!;

    protected override void OnCreated()
    {
        _log = World.Log;
        _mainThread = World.MainThread;
        _signIns = SignInListeners.Of(World);
        var providers = ServiceProviders.Of(World);
        _social = providers.SocialNetwork;
        _authentication = providers.Authentication;
        StartFirebaseAnalytics();
        InitializeFirebaseAuth();
    }

    // Registration waits for the start step, so a copy brought by a later scene does its creation work first.
    protected override void OnFirstFrame() => MakeSingleton();

    public void MakeSingleton() => Singleton.Claim(static () => ref instance, this);

    public void StartFirebaseAnalytics()
    {
        if (ServiceProviders.Of(World).Analytics is not { } analytics)
        {
            _log.Warning("no analytics provider: no events are logged");
            return;
        }

        try
        {
            analytics.LogEvent(AnalyticsNames.EventLogin);
            analytics.LogEvent("progress", new AnalyticsParameter("percent", 0.4f));
            analytics.LogEvent(AnalyticsNames.EventPostScore, new AnalyticsParameter(AnalyticsNames.ParameterScore, 42));
            analytics.LogEvent(AnalyticsNames.EventJoinGroup, new AnalyticsParameter(AnalyticsNames.ParameterGroupId, "spoon_welders"));
            analytics.LogEvent(
                AnalyticsNames.EventLevelUp,
                new AnalyticsParameter(AnalyticsNames.ParameterLevel, 5),
                new AnalyticsParameter(AnalyticsNames.ParameterCharacter, "mrspoon"),
                new AnalyticsParameter("hit_accuracy", 3.14f));
        }
        catch (Exception e)
        {
            // Analytics that cannot log must not keep the player from signing in.
            _log.Warning($"analytics failed, the launch events are lost: {e.Message}");
        }
    }

    /// <summary>Checks the authentication service and, once it answers available, starts the social network.</summary>
    public void InitializeFirebaseAuth()
    {
        if (_authentication is not { } service)
        {
            _log.Warning("no authentication provider: social sign-in is off");
            return;
        }

        try
        {
            // The answer comes back to the main thread, where the check started, without holding a frame.
            service.CheckAndFixDependenciesAsync().ContinueWith(
                check => _mainThread.Post(() => DependenciesChecked(check)),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
        catch (Exception e)
        {
            _log.Error($"Kimlik doğrulama servisi yüklenemedi: {e.Message}");
        }
    }

    public void InitCallback()
    {
        if (_social is { IsInitialised: true } social)
        {
            social.ActivateApp();
            _log.Info($"Sosyal ağ SDK'sı ve kimlik doğrulama servisi yüklendi");
        }
        else
        {
            _log.Warning("Failed to initialize the social network SDK");
        }
    }

    public void OnHideGame(bool isGameShown)
    {
        _log.Info($"sa");
        if (isGameShown)
            _social?.ActivateApp();
    }

    public void SignInFacebook()
    {
        if (_social is not { IsInitialised: true } social)
        {
            _log.Warning("sign-in skipped: the social network has not started");
            return;
        }

        social.LogInWithReadPermissions(ReadPermissions, OnFacebookLoginResult);
    }

    public void SignIn() => SignInFacebook();

    public void OnFacebookLoginResult(LoginResult result)
    {
        if (_social is { IsLoggedIn: true, CurrentAccessToken: { } token })
            SignInFirebase(token.TokenString);
        else
            _log.Info($"User cancelled login");
    }

    public void SignInFirebase(string token)
    {
        if (auth is not { } signIn || _authentication is not { } service)
        {
            _log.Warning("sign-in skipped: the authentication service has not started");
            return;
        }

        Task<AuthUser> task;
        try
        {
            task = signIn.SignInWithCredentialAsync(service.SocialCredential(token));
        }
        catch (Exception e)
        {
            task = Task.FromException<AuthUser>(e);
        }

        // Left on whatever thread the task ends on: SignInAction's listeners hand over themselves.
        task.ContinueWith(
            ended => SignInEnded(ended, token),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public void Share()
    {
        if (_social is not { IsInitialised: true } social)
        {
            _log.Warning("share skipped: the social network has not started");
            return;
        }

        social.ShareLink(ShareContent, "", "", null, ShareCallback);
    }

    public void ShareCallback(ShareResult result)
    {
        if (result.Cancelled || !string.IsNullOrEmpty(result.Error))
        {
            _log.Info($"ShareLink Error: {result.Error}");
            return;
        }

        if (!string.IsNullOrEmpty(result.PostId))
        {
            _log.Info($"{result.PostId}");
            return;
        }

        _log.Info($"ShareLink success!");
        if (Singleton.IsLive(ShopMenuController.instance))
            ShopMenuController.instance!.FacebookReward();
        else
            PayWithTheShopClosed();
    }

    /// <summary>The player may leave the shop before the share's answer comes: the reward earned is paid all the same, once.</summary>
    private void PayWithTheShopClosed()
    {
        if (!Singleton.IsLive(GameController.instance))
            _log.Warning("share posted with no game state: nothing paid");
        else if (CoinRewards.PayShare(GameController.instance!, ShopMenuController.ShareReward))
            _log.Info($"share posted with the shop closed: {ShopMenuController.ShareReward} coins paid");
        else
            _log.Info($"share posted with the shop closed: the share reward was taken before");
    }

    private void DependenciesChecked(Task<DependencyStatus> check)
    {
        if (check.Status != TaskStatus.RanToCompletion)
        {
            _log.Error($"Kimlik doğrulama servisi yüklenemedi: {ErrorText(check)}");
            return;
        }

        if (check.Result != DependencyStatus.Available)
        {
            _log.Error($"Kimlik doğrulama servisi yüklenemedi: {check.Result}");
            return;
        }

        try
        {
            app = _authentication!.DefaultApp;
            auth = _authentication.DefaultAuth;
            if (_social is null)
                _log.Warning("no social network provider: sign-in and sharing are off");
            else
                _social.Initialise(InitCallback, OnHideGame);
        }
        catch (Exception e)
        {
            _log.Error($"the social services did not start: {e.Message}");
        }
    }

    private void SignInEnded(Task<AuthUser> ended, string token)
    {
        if (ended.IsCanceled)
        {
            _log.Error("Sign-in with the social network credential was cancelled");
            _signIns.Raise(false, _log);
        }
        else if (ended.IsFaulted)
        {
            // A service's error may quote what it was given: the token never reaches the log.
            _log.Error("Sign-in with the social network credential met an error: " + ErrorText(ended).Replace(token, "(hidden)", StringComparison.Ordinal));
            _signIns.Raise(false, _log);
        }
        else
        {
            var user = ended.Result;
            _log.Info($"User signed in successfully: {user.DisplayName} ({user.UserId})");
            _signIns.Raise(true, _log);
        }
    }

    private static string ErrorText(Task task) =>
        task.Exception?.GetBaseException().Message ?? (task.IsCanceled ? "cancelled" : "unknown error");
}
