namespace Popshot.Perf.Window;

/// <summary>One program's start: to its first frame, to its last picture on the GPU, its peak and its settled resident memory.</summary>
internal readonly record struct Startup(double Milliseconds, double AllPicturesMilliseconds, double PeakMiB, double SettledMiB);
