using Popshot.Game.Services;

namespace Popshot.Game.Tests.Services;

/// <summary>
/// An authentication service whose answers the test gives: the dependency check answers at once with
/// <see cref="Dependencies"/>, and each sign-in waits until the test ends it, on the test's thread.
/// </summary>
internal sealed class FakeAuthentication : IAuthenticationService, IAuthenticator
{
    private readonly List<(AuthCredential Credential, TaskCompletionSource<AuthUser> Answer)> _signIns = [];

    public DependencyStatus Dependencies { get; init; } = DependencyStatus.Available;

    public AuthApp DefaultApp { get; } = new("test app");

    public IAuthenticator DefaultAuth => this;

    public int SignIns => _signIns.Count;

    public string TokenOf(int signIn) => _signIns[signIn].Credential.AccessToken;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Dependencies);

    public AuthCredential SocialCredential(string accessToken) => new("test", accessToken);

    public Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential)
    {
        var answer = new TaskCompletionSource<AuthUser>();
        _signIns.Add((credential, answer));
        return answer.Task;
    }

    public void Succeed(int signIn, AuthUser user) => _signIns[signIn].Answer.SetResult(user);

    public void Cancel(int signIn) => _signIns[signIn].Answer.SetCanceled();

    public void Fault(int signIn, string error) => _signIns[signIn].Answer.SetException(new InvalidOperationException(error));
}
