namespace Popshot.Game.Services;

/// <summary>The authentication service's app that this game signs players in to.</summary>
public sealed record AuthApp(string Name);
