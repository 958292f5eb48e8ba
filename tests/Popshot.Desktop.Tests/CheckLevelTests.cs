using System.Text.Json.Nodes;
using Popshot.Desktop.Tests.Support;
using Popshot.Game.Content.Levels;

namespace Popshot.Desktop.Tests;

/// <summary><c>popshot --check-level</c>, started as a person would start it, on a shipped level, a level nobody wins and a damaged file.</summary>
[Collection(DesktopCollection.Name)]
public sealed class CheckLevelTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-check-level-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Ten of the largest balls in the shortest time a level may have: valid, and beyond the built-in player.</summary>
    private static string Crowd()
    {
        var balls = new JsonArray();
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
        string text = which switch
        {
            "shipped" => LevelFileWriter.Write(LevelLoader.Load(12).Design!),
            "crowd" => Crowd(),
            _ => LevelFileWriter.Write(LevelLoader.Load(12).Design!).Replace("MediumBall", "HugeBall", StringComparison.Ordinal),
        };
        string file = Path.Combine(_folder.FullName, which + ".json");
        File.WriteAllText(file, text);

        using var run = PopshotRun.Complete(["--check-level", file, "--seeds", "3"], display: null, timeout: TimeSpan.FromMinutes(3));

        Assert.True(exitCode == run.ExitCode, run.Output + run.Error);
        Assert.Contains(said, run.Output + run.Error, StringComparison.Ordinal);
        if (exitCode != 1)
            Assert.Equal(5, run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
