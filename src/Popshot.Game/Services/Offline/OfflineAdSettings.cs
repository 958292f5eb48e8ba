using Popshot.Engine.Platform;

namespace Popshot.Game.Services.Offline;

/// <summary>How the house adverts behave; changes take effect from the next load or show.</summary>
public sealed class OfflineAdSettings
{
    /// <summary>Share of loads that find an advert, 0 to 1; 0 behaves like a machine with no network.</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Reward videos report that they could not be shown.</summary>
    public bool FailShows { get; set; }

    /// <summary>A load answers after a random time between these, in real seconds.</summary>
    public float MinLoadSeconds { get; set; } = 0.3f;

    public float MaxLoadSeconds { get; set; } = 1.5f;

    /// <summary>How long a reward video plays before it pays.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Where the latency and fill draws come from; the world's source when not set.</summary>
    public IRandomSource? Random { get; set; }
}
