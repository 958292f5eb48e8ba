namespace Popshot.Perf.Headless;

/// <summary>One attempt at a level from its start to its end: how many frames it took and how long.</summary>
internal readonly record struct Attempt(long Frames, TimeSpan Wall, bool Won)
{
    /// <summary>Frames simulated per second of wall time, over the 60 a second of real play.</summary>
    public double TimesRealTime => Frames / Wall.TotalSeconds / 60;

    public double MicrosecondsPerFrame => Wall.TotalMicroseconds / Frames;
}
