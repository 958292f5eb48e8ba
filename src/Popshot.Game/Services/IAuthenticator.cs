namespace Popshot.Game.Services;

/// <summary>The authentication service's sign-in object.</summary>
public interface IAuthenticator
{
    /// <summary>
    /// Signs the player in. The task ends cancelled, faulted, or with the user, and may end on a
    /// worker thread.
    /// </summary>
    Task<AuthUser> SignInWithCredentialAsync(AuthCredential credential);
}
