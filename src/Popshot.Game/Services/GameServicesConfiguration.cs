namespace Popshot.Game.Services;

/// <summary>How the provider is set up for this game; the defaults suit it.</summary>
public sealed record GameServicesConfiguration
{
    public static readonly GameServicesConfiguration Default = new();

    /// <summary>Whether the provider pops up its own notice when an achievement unlocks.</summary>
    public bool ShowPopups { get; init; } = true;
}
