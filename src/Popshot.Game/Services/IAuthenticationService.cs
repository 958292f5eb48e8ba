namespace Popshot.Game.Services;

/// <summary>
/// The authentication service as the game uses it: it checks what it needs first, then signs players
/// in with a credential made from the social network's access token.
/// </summary>
public interface IAuthenticationService
{
    /// <summary>Checks, and mends where it can, what the service needs; the status comes later.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    AuthApp DefaultApp { get; }

    IAuthenticator DefaultAuth { get; }

    /// <summary>A credential for the social network's access token.</summary>
    AuthCredential SocialCredential(string accessToken);
}
