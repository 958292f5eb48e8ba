/*
 * Checks the proof that a single level can be won, and the difficulty curve it is placed on. One
 * test plays a shipped level by both routes, within the whole list and alone, and expects the same
 * outcome. The others use made-up rows, the stored curve and the list of shares, so they play no
 * level themselves.
 */
using Popshot.Game.Content.Levels;
using Popshot.Playtest.Players;
using Popshot.Playtest.Report;

namespace Popshot.Playtest.Tests;

public sealed class LevelProofTests
{
    private static readonly IReadOnlyList<LevelDesign> Levels = LevelReport.LoadDesigns();

    [Theory]
    [InlineData("built-in", 1)]
    [InlineData("built-in", 2)]
    [InlineData("regular", 3)]
    public void A_shipped_level_played_as_a_player_level_runs_as_the_level_report_runs_it(string model, int seed)
    {
        var player = PlayerModel.Named(model)!;

        var report = LevelRun.Play(Levels, 12, seed, player);
        // The design is passed alone here, without its index in the list. Only the win, the time
        // used and the lives lost are compared.
        var proof = LevelRun.PlayOne(Levels[12], seed, player);

        Assert.Equal((report.Won, report.TimeUsed, report.LivesLost), (proof.Won, proof.TimeUsed, proof.LivesLost));
    }

    [Fact]
    public void The_proof_says_plainly_whether_the_built_in_player_won_and_where_the_level_sits_on_the_curve()
    {
        var design = Levels[12];
        // Builds one model's row, with a run for each flag and seeds counted from 1: true, false
        // becomes a win on seed 1 and a loss on seed 2.
        LevelReportRow Row(string model, params bool[] wins) =>
            new(LevelRun.PlayerLevel, design.Name, design.Time, [.. wins.Select((won, i) => new LevelRunResult(LevelRun.PlayerLevel, i + 1, won, 20, 0))], model);

        var winnable = LevelProver.FromRows(design, [Row("built-in", true, true, true, true, true), Row("newcomer", true, false), Row("regular", true, false), Row("good", true, false)]);
        var lost = LevelProver.FromRows(design, [Row("built-in", false, false, false, false, false)]);

        Assert.Equal("Winnable: the built-in player won 5 of 5", winnable.Verdict);
        Assert.Equal("Not proven: the built-in player won 0 of 5", lost.Verdict);
        Assert.StartsWith("winnable: the built-in player won 5 of 5; about as hard as level ", winnable.SummaryLine(), StringComparison.Ordinal);
        Assert.Equal(4, winnable.ModelLines().Count());
        Assert.True(winnable.Proves(design));
        // A proof holds only for the design it was made from: changing the time alone is enough to
        // void it. This needs the level's own time to differ from 121.
        Assert.False(winnable.Proves(design with { Time = 121 }));
        Assert.Null(lost.LikeLevel);
    }

    [Fact]
    public void The_curve_of_the_forty_is_read_from_the_last_level_report()
    {
        var curve = ShippedCurve.Forty;

        Assert.Equal(Enumerable.Range(0, LevelLoader.LevelCount), curve.Select(l => l.Level));
        // Looking up level 0's own rate must lead back to level 0, even if another level were to
        // share that rate.
        Assert.Equal(0, ShippedCurve.Nearest(curve[0].Rate));
        Assert.All(curve, l => Assert.InRange(l.Rate, 0, 1));
    }

    [Fact]
    public void The_shares_of_a_proof_are_the_built_in_player_on_the_seeds_and_each_person_on_four_times_as_many()
    {
        var shares = LevelProver.Shares(3);

        Assert.Equal(PlayerModel.All, shares.Select(s => s.Model));
        // Three seeds for the built-in player become 3 × 4 = 12 for each of the other three, in
        // the order of PlayerModel.All.
        Assert.Equal([3, 12, 12, 12], shares.Select(s => s.Seeds.Count));
    }
}
