/*
 * Checks that simulated players are repeatable, that the newcomer can manage the first level, and
 * that results turn into a picture and a table. The first two tests play real runs of the loaded
 * designs through LevelRun. The last one plays nothing: it feeds hand-made rows to the plot and
 * the table, so its expected numbers are known beforehand.
 */
using Popshot.Game.Content.Levels;
using Popshot.Playtest.Players;
using Popshot.Playtest.Report;
using SkiaSharp;

namespace Popshot.Playtest.Tests;

public class HumanPlayerTests
{
    private static readonly IReadOnlyList<LevelDesign> Levels = LevelReport.LoadDesigns();

    public static TheoryData<string> Models => [.. PlayerModel.All.Select(model => model.Name)];

    [Theory]
    [MemberData(nameof(Models))]
    public void Each_player_plays_the_same_game_for_the_same_seed(string name)
    {
        var model = PlayerModel.Named(name)!;
        var first = LevelRun.Play(Levels, 5, seed: 7, model);
        var again = LevelRun.Play(Levels, 5, seed: 7, model);

        Assert.Equal(first, again);
    }

    [Fact]
    public void A_newcomer_wins_the_first_level_nine_times_in_ten()
    {
        // Seeds 1 to 10 each play level index 0 once, and one loss is allowed.
        int wins = Enumerable.Range(1, 10).Count(seed => LevelRun.Play(Levels, 0, seed, PlayerModel.Newcomer).Won);

        Assert.True(wins >= 9, $"the newcomer won the first level with {wins} of 10 seeds");
    }

    [Fact]
    public void The_curve_is_drawn_as_a_picture_and_tabled_with_a_column_per_player()
    {
        LevelRunResult Run(int level, bool won) => new(level, 1, won, 10, won ? 0 : 3);
        // The regular player's rows hold two runs of level 0 with one win and one lost run of
        // level 1, which gives the 1/3 in the table.
        LevelReportRow[] rows =
        [
            new(0, "First Pop", 60, [Run(0, true)], "built-in"),
            new(1, "Two for One", 75, [Run(1, true)], "built-in"),
            new(0, "First Pop", 60, [Run(0, true), Run(0, false)], "regular"),
            new(1, "Two for One", 75, [Run(1, false)], "regular"),
        ];
        string path = Path.Combine(Path.GetTempPath(), $"curve-{Guid.NewGuid():N}.png");
        try
        {
            // The bitmap is declared inside the try, so it is released before the finally block
            // deletes the file.
            DifficultyPlot.Write(rows, path);
            using var picture = SKBitmap.Decode(path);
            Assert.Equal((1600, 860), (picture.Width, picture.Height));

            var table = LevelReport.Table(rows);
            Assert.Contains("| built-in", table, StringComparison.Ordinal);
            Assert.Contains("regular: 1/3 runs won", table, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
