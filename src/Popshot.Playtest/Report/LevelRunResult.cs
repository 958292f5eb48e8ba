
namespace Popshot.Playtest.Report;

/// <summary>How one run of a level by a player model ended.</summary>
/// <param name="TimeUsed">Seconds of play in the winning attempt; for a lost run, in the last attempt.</param>
/// <param name="LivesLost">Lives spent before the win; 3 when the run ended at the video prompt.</param>
public readonly record struct LevelRunResult(int Level, int Seed, bool Won, float TimeUsed, int LivesLost);
