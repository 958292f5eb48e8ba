namespace Popshot.Game.Services.Offline;

/// <summary>
/// Signs players in on this machine with the offline social network's tokens: a token the network
/// issued to the player who is logged in there signs that player in; any other is refused. Answers come
/// after a moment, and a sign-in ends on a worker thread, as with a real service.
/// </summary>
public sealed class OfflineAuthentication : IAuthenticationService, IAuthenticator
{
    public const string Provider = "friendlink";

    private readonly ProviderScheduler _scheduler;
    private readonly OfflineSocialNetwork _network;

    internal OfflineAuthentication(ProviderScheduler scheduler, OfflineSocialNetwork network, OfflineAuthSettings settings)
    {
        _scheduler = scheduler;
        _network = network;
        Settings = settings;
    }

    public OfflineAuthSettings Settings { get; }

    public AuthApp DefaultApp { get; } = new("Popshot");

    public IAuthenticator DefaultAuth => this;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>();
        _scheduler.After(Settings.CheckSeconds, () => answer.TrySetResult(Settings.Dependencies));
        return answer.Task;
    }

    public AuthCredential SocialCredential(string accessToken) => new(Provider, accessToken);

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential)
    {
        // Continuations run on the thread pool, not inside the frame that answers.
        var answer = new TaskCompletionSource<AuthUser>(TaskCreationOptions.RunContinuationsAsynchronously);
        _scheduler.After(Settings.SignInSeconds, () => Finish(answer, credential));
        return answer.Task;
    }

    private void Finish(TaskCompletionSource<AuthUser> answer, AuthCredential credential)
    {
        switch (Settings.SignIn)
        {
            case SignInOutcome.Cancel:
                answer.TrySetCanceled();
                break;
            case SignInOutcome.Fault:
                answer.TrySetException(new InvalidOperationException("the authentication service could not be reached"));
                break;
            default:
                if (credential.Provider == Provider && _network.PlayerOf(credential.AccessToken) is { } player)
                    answer.TrySetResult(player);
                else
                    answer.TrySetException(new InvalidOperationException("the social network did not recognise the credential"));
                break;
        }
    }
}
