namespace Popshot.Game.Services;

/// <summary>How a social login ended. The game asks the network who is logged in instead of reading it.</summary>
public sealed record LoginResult(bool Cancelled, string Error, AccessToken? AccessToken);
