namespace Popshot.Game.Services;

/// <summary>
/// What the authentication service signs a player in with: the social network's access token, kept
/// inside. Like the token, it writes itself without the secret.
/// </summary>
public sealed class AuthCredential(string provider, string accessToken)
{
    public string Provider { get; } = provider;

    internal string AccessToken { get; } = accessToken;

    public override string ToString() => $"{Provider} credential (hidden)";
}
