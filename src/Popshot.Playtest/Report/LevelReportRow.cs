
namespace Popshot.Playtest.Report;

/// <summary>One level's line of the report for one player model: how many seeds won it, how long the wins took, what they cost.</summary>
public sealed record LevelReportRow(int Level, string Name, float Time, IReadOnlyList<LevelRunResult> Runs, string Model = "built-in")
{
    public int Wins => Runs.Count(r => r.Won);

    public float WinRate => Runs.Count == 0 ? float.NaN : (float)Wins / Runs.Count;

    public float MeanTimeOfWins => Wins == 0 ? float.NaN : Runs.Where(r => r.Won).Average(r => r.TimeUsed);

    public float MeanLivesLost => Runs.Count == 0 ? float.NaN : (float)Runs.Average(r => r.LivesLost);
}
