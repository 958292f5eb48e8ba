namespace Popshot.Desktop.CommandLine;

/// <summary>What the command line asked for, checked and with paths made absolute.</summary>
internal sealed record StartOptions
{
    public string? DataDirectory { get; init; }

    /// <summary>True for --fullscreen, false for --windowed, null when neither was given.</summary>
    public bool? Fullscreen { get; init; }

    public bool Headless { get; init; }

    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    public string? Scene { get; init; }

    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>How many play at the one screen, 1 or 2.</summary>
    public int Players { get; init; } = 1;

    /// <summary>The outside services behave as with no network.</summary>
    public bool Offline { get; init; }

    /// <summary>Make the pictures and sounds to ship into this folder, instead of starting the game.</summary>
    public string? BakeInto { get; init; }
    /// <summary>Write the session's seed, start and input, frame by frame, to this file.</summary>
    public string? Record { get; init; }

    /// <summary>Play the session recorded in this file instead of reading the devices.</summary>
    public string? Replay { get; init; }

    /// <summary>Play this level file.</summary>
    public string? Level { get; init; }

    /// <summary>Check and prove this level file headless, and quit.</summary>
    public string? CheckLevel { get; init; }

    /// <summary>The built-in player's seeds in a proof; the people play four times as many.</summary>
    public int? Seeds { get; init; }
}
