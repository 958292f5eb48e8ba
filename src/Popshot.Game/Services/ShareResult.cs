namespace Popshot.Game.Services;

/// <summary>How a share ended: cancelled, with an error text, or posted (some posts come back with their id).</summary>
public sealed record ShareResult(bool Cancelled, string Error, string PostId);
