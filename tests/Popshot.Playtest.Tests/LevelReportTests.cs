using Popshot.Playtest.Report;
using Xunit.Abstractions;

namespace Popshot.Playtest.Tests;

[Trait("Category", "Slow")]
public sealed class LevelReportTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_level_is_won_by_at_least_one_of_the_five_seeds()
    {
        // A level's seeds stop at its first win, which is all the claim needs; the report command plays them all.
        var rows = LevelReport.Run(Enumerable.Range(0, 40), LevelReport.Seeds, untilFirstWin: true);
        output.WriteLine(LevelReport.Table(rows));

        Assert.Equal(40, rows.Count);
        Assert.All(rows, row => Assert.True(row.Wins > 0, $"level {row.Level} ({row.Name}) was won by none of the seeds"));
    }
}
