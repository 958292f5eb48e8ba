namespace Popshot.Game.Services.Offline;

/// <summary>How the offline analytics service behaves.</summary>
public sealed class OfflineAnalyticsSettings
{
    /// <summary>Every event is refused with an error, as by a service that did not start.</summary>
    public bool Fail { get; set; }

    /// <summary>Past this size the file is set aside as the old one and a new one begins.</summary>
    public long MaxBytes { get; set; } = 4 * 1024 * 1024;

    /// <summary>Where the events' times come from.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;
}
