/*
 * Checks how the level report's command line is parsed, both as a person types it and as a parent
 * process writes it for a worker. Refusals must yield no options and a message that names the
 * problem. The worker tests make a round trip: WorkerArguments writes a line, TryParse reads it
 * back, and the values must survive.
 */
using Popshot.Playtest.Players;
using Popshot.Playtest.Report;

namespace Popshot.Playtest.Tests;

public sealed class LevelReportOptionsTests
{
    /// <summary>
    /// The expected texts are fragments, since the message is searched for them. Some cases mark
    /// edges: "--levels --jobs 2" must not take the next option as its value, and 38-40 fails
    /// because ranges include their end while the last level is 39.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--models", "nobody" }, "--models: there is no player model \"nobody\"; the models are built-in, newcomer, regular, good")]
    [InlineData(new[] { "--models", "regular,Good,experts" }, "there is no player model \"experts\"")]
    [InlineData(new[] { "--models" }, "--models needs a value")]
    [InlineData(new[] { "--levels", "--jobs", "2" }, "--levels needs a value")]
    [InlineData(new[] { "--levels", "3,x" }, "--levels needs whole numbers and ranges such as 1-5,8, not \"3,x\"")]
    [InlineData(new[] { "--levels", "38-40" }, "--levels: there is no level 40; the levels are 0 to 39")]
    [InlineData(new[] { "--seeds", "5-1" }, "--seeds: the range 5-1 runs backwards")]
    [InlineData(new[] { "--human-seeds", "-3" }, "--human-seeds needs whole numbers")]
    [InlineData(new[] { "--jobs", "0" }, "--jobs needs a whole number of 1 or more, not \"0\"")]
    [InlineData(new[] { "--jobs", "many" }, "--jobs needs a whole number of 1 or more, not \"many\"")]
    [InlineData(new[] { "--level-dir", "no-such-folder" }, "--level-dir no-such-folder is no folder")]
    [InlineData(new[] { "--fast" }, "unknown option --fast")]
    [InlineData(new[] { "--players", "3" }, "--players needs 1 or 2, not \"3\"")]
    public void A_bad_option_or_value_is_refused_naming_what_is_wrong(string[] args, string problem)
    {
        Assert.False(LevelReportOptions.TryParse(args, out var options, out string? said));

        Assert.Null(options);
        Assert.Contains(problem, said, StringComparison.Ordinal);
    }

    [Fact]
    public void Values_are_read_as_given_and_a_worker_reads_back_what_its_parent_asked()
    {
        Assert.True(LevelReportOptions.TryParse(["--levels", "3-5,9", "--human-seeds", "1-3", "--models", "Good,built-in", "--jobs", "2", "--out", "report"], out var options, out _));

        // Ranges are opened out in place, so 3-5,9 becomes 3, 4, 5, 9. Seeds were not given and
        // fall back to the report's own, while models keep the order typed and match whatever
        // their case.
        Assert.Equal([3, 4, 5, 9], options.Levels);
        Assert.Equal(LevelReport.Seeds, options.Seeds);
        Assert.Equal([1, 2, 3], options.HumanSeeds);
        Assert.Equal([PlayerModel.Good, PlayerModel.BuiltIn], options.Models);
        Assert.Equal((2, "report", false), (options.Jobs, options.OutFolder, options.Worker));

        string worker = LevelReportOptions.WorkerArguments(7, PlayerModel.Newcomer, [4, 5], levelFolder: null);
        // The line is split at single spaces, which works only while no argument contains one; no
        // level folder is passed here.
        Assert.True(LevelReportOptions.TryParse(worker.Split(' '), out var share, out _));
        Assert.Equal([7], share.Levels);
        Assert.Equal([4, 5], share.Seeds);
        Assert.Equal([PlayerModel.Newcomer], share.Models);
        Assert.True(share.Worker);
    }

    [Fact]
    public void A_two_player_report_hands_its_player_count_to_each_worker()
    {
        Assert.True(LevelReportOptions.TryParse(["--players", "2"], out var options, out _));
        Assert.Equal(2, options.Players);

        Assert.True(LevelReportOptions.TryParse(LevelReportOptions.WorkerArguments(3, PlayerModel.BuiltIn, [1], null, options.Players).Split(' '), out var share, out _));
        Assert.Equal(2, share.Players);
        // When the caller leaves the player count out, the option is not written at all.
        Assert.DoesNotContain("--players", LevelReportOptions.WorkerArguments(3, PlayerModel.BuiltIn, [1], null), StringComparison.Ordinal);
    }
}
