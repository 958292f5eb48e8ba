/*
 * Runs the popshot program on level files written for each test and judges it by its exit code,
 * its output and what it leaves in the data folder. The files come from shipped levels, written
 * out by LevelFileWriter and sometimes altered as text, or from Crowd, which builds its JSON by
 * hand. All runs go without a display.
 */
using System.Text.Json.Nodes;
using Popshot.Desktop.Tests.Support;
using Popshot.Game.Content.Levels;

namespace Popshot.Desktop.Tests;

/// <summary><c>popshot --check-level</c>, started as a person would start it, on a shipped level, a level nobody wins and a damaged file.</summary>
[Collection(DesktopCollection.Name)]
public sealed class CheckLevelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and the file names
    /// used again below do not collide.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-check-level-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Ten of the largest balls in the shortest time a level may have: valid, and beyond the built-in player.</summary>
    private static string Crowd()
    {
        var balls = new JsonArray();
        // Five distances, each mirrored about the centre, give ten balls that set off outwards.
        foreach (float x in new[] { 1.8f, 3f, 4.5f, 6f, 7.5f })
        {
            balls.Add(new JsonObject { ["class"] = "LargestBall", ["x"] = -x, ["y"] = 2.5, ["direction"] = "left" });
            balls.Add(new JsonObject { ["class"] = "LargestBall", ["x"] = x, ["y"] = 2.5, ["direction"] = "right" });
        }

        return new JsonObject { ["name"] = "Crowd", ["time"] = 15, ["theme"] = 4, ["balls"] = balls }.ToJsonString();
    }

    [Theory]
    [InlineData("shipped", 0, "winnable: the built-in player won 3 of 3")]
    [InlineData("crowd", 4, "not proven: the built-in player won 0 of 3")]
    [InlineData("damaged", 1, "damaged.json: balls[0].class: \"HugeBall\" is not a ball class")]
    public void Check_level_proves_a_level_and_answers_with_its_exit_code(string which, int exitCode, string said)
    {
        // The damaged case renames each MediumBall in the text. The expected message names
        // balls[0], so the first ball of level 12 has to be a MediumBall.
        string text = which switch
        {
            "shipped" => LevelFileWriter.Write(LevelLoader.Load(12).Design!),
            "crowd" => Crowd(),
            _ => LevelFileWriter.Write(LevelLoader.Load(12).Design!).Replace("MediumBall", "HugeBall", StringComparison.Ordinal),
        };
        // The file name is part of what is tested, since the message for the damaged level begins
        // with it.
        string file = Path.Combine(_folder.FullName, which + ".json");
        File.WriteAllText(file, text);

        using var run = PopshotRun.Complete(["--check-level", file, "--seeds", "3"], display: null, timeout: TimeSpan.FromMinutes(3));

        // Assert.True is used so that a wrong exit code shows what the program printed.
        Assert.True(exitCode == run.ExitCode, run.Output + run.Error);
        Assert.Contains(said, run.Output + run.Error, StringComparison.Ordinal);
        // Both verdicts, proven or not, come with a report of five lines that are not empty; a
        // refused file is left out of this check.
        if (exitCode != 1)
            Assert.Equal(5, run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Playing_a_file_that_is_not_a_level_is_refused_naming_the_field_and_touches_nothing()
    {
        string file = Path.Combine(_folder.FullName, "theirs.json");
        // The replacement relies on level 3 being written with exactly "time": 80. If that time
        // changes, the text stays valid and the run is no longer refused.
        File.WriteAllText(file, LevelFileWriter.Write(LevelLoader.Load(3).Design!).Replace("\"time\": 80", "\"time\": -1", StringComparison.Ordinal));
        string data = Path.Combine(_folder.FullName, "data");
        Directory.CreateDirectory(data);

        using var run = PopshotRun.Complete(["--level", file, "--headless", "--frames", "60", "--data-dir", data], display: null);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("theirs.json: time: -1 seconds is outside 15..300", run.Error, StringComparison.Ordinal);
        // The folder was made before the run, so its being empty shows that not even a log was
        // written.
        Assert.Empty(Directory.EnumerateFileSystemEntries(data));
    }

    [Fact]
    public void A_level_file_plays_headless_from_the_command_line()
    {
        string file = Path.Combine(_folder.FullName, "theirs.json");
        File.WriteAllText(file, LevelFileWriter.Write(LevelLoader.Load(3).Design!));
        // This folder is not made here; the program has to create it before it can write its log.
        string data = Path.Combine(_folder.FullName, "data");

        using var run = PopshotRun.Complete(["--level", file, "--headless", "--frames", "600", "--data-dir", data], display: null);

        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Contains("playing the level \"Stone Shelf\"", File.ReadAllText(Path.Combine(data, "popshot.log")), StringComparison.Ordinal);
    }
}
