namespace Popshot.Game.Services;

/// <summary>
/// The proof that a player logged in to the social network. Its text is a secret: it goes only to the
/// authentication service, and the token writes itself without it.
/// </summary>
public sealed class AccessToken(string tokenString, string userId)
{
    public string TokenString { get; } = tokenString;

    public string UserId { get; } = userId;

    public override string ToString() => $"access token of {UserId} (hidden)";
}
