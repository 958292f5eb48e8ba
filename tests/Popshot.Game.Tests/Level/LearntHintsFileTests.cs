/*
 * Checks how learnt hints are kept in a file in the data folder, and what happens when that file
 * is damaged, unreadable or cannot be written. A test prepares a temporary folder, opens
 * LearntHints on it, teaches it hints and then looks at the answers, the folder and the log lines
 * gathered in memory. Opening the same folder again plays the part of the next start of the game.
 * The cases share one rule: trouble with the file costs one log line and does not stop hints being
 * learnt for the run.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Level;

namespace Popshot.Game.Tests.Level;

public sealed class LearntHintsFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so folder, log and collected lines start
    /// empty and the line counts below cover one case.
    /// </summary>
    private readonly DataFolder _dir = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public LearntHintsFileTests() => _log.AddSink(_lines);

    private string HintsPath => _dir.File(LearntHints.FileName);

    [Fact]
    public void Learnt_hints_come_back_at_the_next_start_from_a_file_of_their_own()
    {
        var hints = LearntHints.Open(_dir.Path, _log);
        hints.Learn(LevelHints.Split);
        hints.Learn(LevelHints.ItemPrefix + "Watch");

        var read = LearntHints.Open(_dir.Path, _log);

        Assert.True(read.IsLearnt(LevelHints.Split) && read.IsLearnt(LevelHints.ItemPrefix + "Watch"));
        Assert.False(read.IsLearnt(LevelHints.StepAway));
        // The folder must hold the hints file and nothing else, so no temporary file may stay
        // behind after saving.
        Assert.Equal([LearntHints.FileName], _dir.Names());
        Assert.Empty(_lines.Lines);
        // The file lists the hints in ordinal order, not in the order learnt. Sorting here keeps
        // the expected text right whatever the constants' values are.
        string[] sorted = [.. new[] { LevelHints.Split, LevelHints.ItemPrefix + "Watch" }.Order(StringComparer.Ordinal)];
        Assert.Equal($"{{\"learnt\":[\"{sorted[0]}\",\"{sorted[1]}\"]}}", File.ReadAllText(HintsPath));
    }

    /// <summary>
    /// The cases are JSON cut short, an empty file, a list where an object belongs, a number among
    /// the hints, and an object without the "learnt" list. In each, the text must survive unchanged
    /// beside the original name, and a later Learn must write a file that reads back.
    /// </summary>
    [Theory]
    [InlineData("{\"learnt\": [\"split\"")]
    [InlineData("")]
    [InlineData("[\"split\"]")]
    [InlineData("{\"learnt\": [3]}")]
    [InlineData("{\"other\": []}")]
    public void A_damaged_file_is_kept_aside_and_the_hints_start_afresh(string text)
    {
        File.WriteAllText(HintsPath, text);

        var hints = LearntHints.Open(_dir.Path, _log);

        Assert.False(hints.IsLearnt(LevelHints.Split));
        Assert.Equal(text, File.ReadAllText(HintsPath + ".damaged"));
        Assert.Single(_lines.Lines);
        hints.Learn(LevelHints.StepAway);
        Assert.True(LearntHints.Open(_dir.Path, _log).IsLearnt(LevelHints.StepAway));
    }

    [Theory]
    [InlineData("too large")]
    [InlineData("a link")]
    [InlineData("a directory")]
    [InlineData("a named pipe")]
    public void A_file_the_game_does_not_read_costs_only_the_hints_and_is_never_written_over(string what)
    {
        // This list is well formed, so when the link case leaves it unread the reason is the link
        // and not damage.
        string elsewhere = _dir.File("elsewhere.json");
        File.WriteAllText(elsewhere, "{\"learnt\": [\"split\"]}");
        switch (what)
        {
            case "too large":
                // The filler alone is MaxBytes long, and the JSON around it adds 16 characters,
                // which puts the file just over the limit while it stays valid.
                File.WriteAllText(HintsPath, "{\"learnt\": [\"" + new string('x', (int)LearntHints.MaxBytes) + "\"]}");
                break;
            case "a link":
                File.CreateSymbolicLink(HintsPath, elsewhere);
                break;
            case "a directory":
                Directory.CreateDirectory(HintsPath);
                break;
            default:
                Assert.True(_dir.MakeNamedPipe(LearntHints.FileName));
                break;
        }

        // Taken before Open, so a change made by either opening or learning would show up in the
        // comparison.
        var before = Snapshot();
        var hints = LearntHints.Open(_dir.Path, _log);
        hints.Learn(LevelHints.StepAway);

        Assert.True(hints.IsLearnt(LevelHints.StepAway), "the hint learnt does not hold for the run");
        Assert.False(hints.IsLearnt(LevelHints.Split));
        Assert.Equal(before, Snapshot());
        Assert.Single(_lines.Lines);
    }

    [Fact]
    public void A_folder_that_takes_no_file_keeps_the_hints_for_the_run_with_one_log_line()
    {
        var hints = LearntHints.Open(_dir.Path, _log);
        // The folder is locked after Open, so it is the saving in Learn that fails. Two failed
        // saves must still give one log line in total.
        Assert.True(_dir.MakeReadOnly());

        hints.Learn(LevelHints.Split);
        hints.Learn(LevelHints.StepAway);

        Assert.True(hints.IsLearnt(LevelHints.Split) && hints.IsLearnt(LevelHints.StepAway));
        Assert.Single(_lines.Lines);
        Assert.Empty(_dir.Names());
    }

    /// <summary>What stands in the folder: each name, what it is, and a file's text.</summary>
    private string Snapshot() => string.Join("\n", Directory.GetFileSystemEntries(_dir.Path).Order(StringComparer.Ordinal).Select(path =>
    {
        var info = new FileInfo(path);
        // The link test comes first so that a link is reported with its target instead of as the
        // kind of thing it points to. A null from KindOf counts as an ordinary file.
        string kind = info.LinkTarget is { } target ? "link to " + target : RegularFile.KindOf(path) ?? "file";
        // Text is read from ordinary files alone: a directory has none, and reading a named pipe
        // with no writer would block the test.
        string text = kind == "file" ? File.ReadAllText(path) : "";
        return $"{Path.GetFileName(path)} {kind} {text}";
    }));

    public void Dispose() => _dir.Dispose();
}
