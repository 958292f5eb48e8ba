namespace Popshot.Perf.Window;

/// <summary>The cost of a drawn frame with exactly one game frame, and how many game frames each drawn frame ran on average.</summary>
internal readonly record struct GameFrames(double Milliseconds, double PerDrawnFrame);
