namespace Popshot.Game.Services.Offline;

/// <summary>How the three offline services behind social sign-in behave: the network, authentication and analytics.</summary>
public sealed class OfflineSocialOptions
{
    public OfflineSocialSettings Network { get; init; } = new();

    public OfflineAuthSettings Authentication { get; init; } = new();

    public OfflineAnalyticsSettings Analytics { get; init; } = new();
}
