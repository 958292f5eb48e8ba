namespace Popshot.Game.Services;

/// <summary>A player the authentication service signed in.</summary>
public sealed record AuthUser(string DisplayName, string UserId);
