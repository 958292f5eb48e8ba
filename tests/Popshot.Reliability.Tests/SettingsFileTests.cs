/*
 * Puts a prepared `settings.json` in a fresh data folder, runs the game to its end, then compares
 * the file, its neighbours and the log with what was there before. The window test covers writing
 * at close, through links and against files that must stay untouched. The two headless tests cover
 * reading: one wrong value costs only that value, while a file damaged as a whole is moved to a
 * numbered copy. The prepared texts are mostly built by extending Players.
 */
using System.Text.Json;
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// "settings.json" as a player's disk may hold it, met by the real executable: a window run writes the
/// settings when it closes, so it shows what the game writes and where; a headless run shows what it
/// reads and what it sets aside.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class SettingsFileTests
{
    private const string Settings = "settings.json";

    /// <summary>A player's own file: a volume and keys of their own, nothing else.</summary>
    private const string Players = """{"musicVolume": 35, "keys": {"shoot": ["K", ""]}, "gamepad": {"pause": "GamepadBack"}}""";

    /// <summary>
    /// The last kind has no case of its own in the first switch below and is handled by its
    /// default.
    /// </summary>
    public static TheoryData<string> Kinds => ["over 64 KB", "no permission", "a link to a file elsewhere", "a link to a file not made yet", "a link in a circle", "a value of the wrong type"];

    /// <summary>
    /// Three outcomes are told apart: a file that must stay byte for byte, a link that leads
    /// nowhere, and a file that must be written, directly or through its link. In none of them may
    /// the file be set aside or a link be replaced.
    /// </summary>
    [DisplayTheory]
    [MemberData(nameof(Kinds))]
    public void Closing_the_window_writes_the_settings_only_where_the_game_may(string kind)
    {
        using var data = new DataFolder();
        string path = data.File(Settings);
        string elsewhere = data.File("elsewhere.json");
        switch (kind)
        {
            case "over 64 KB":
                // `[..^1]` drops the closing brace so that more members can follow. The 70,000
                // spaces take the file past 65,536 bytes while it stays valid JSON, leaving size
                // as the only objection.
                File.WriteAllText(path, Players[..^1] + "," + new string(' ', 70_000) + "\"end\": 1}");
                break;
            case "no permission":
                File.WriteAllText(path, Players);
                // No mode bits at all, which stops an ordinary account but not root; hence the run
                // as an ordinary user below.
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case "a link to a file elsewhere":
                File.WriteAllText(elsewhere, Players);
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link to a file not made yet":
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case "a link in a circle":
                // The link's target is its own name, so following it never reaches a file.
                File.CreateSymbolicLink(path, Settings);
                break;
            default:
                File.WriteAllText(path, Players[..^1] + ", \"effectsVolume\": 50.5, \"fullscreen\": \"yes\"}");
                break;
        }

        Assert.True(kind != "no permission" || PopshotRun.CanRunAsOrdinaryUser, "no way to run the game as an ordinary account here");
        // Only these two kinds have bytes to preserve; reading through the circular link or the
        // one without a target would throw. This process must itself be able to read the file
        // without permissions, as root can.
        bool kept = kind is "over 64 KB" or "no permission";
        byte[] before = kept ? File.ReadAllBytes(path) : [];
        // Null for a plain file, so the comparison after the run notices a link turned into a file
        // as well as a changed target.
        string? leadsTo = new FileInfo(path).LinkTarget;

        using var run = PopshotRun.Complete(["--frames", "10", "--seed", "3", "--data-dir", data.Path], GameDisplay.Name, asOrdinaryUser: kind == "no permission");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Equal(leadsTo, new FileInfo(path).LinkTarget);
        Assert.False(Path.Exists(path + ".damaged"), $"{kind} was set aside; the log says:\n{data.LogText}");
        switch (kind)
        {
            case "over 64 KB" or "no permission":
                Assert.Equal(before, File.ReadAllBytes(path));
                Assert.True(kind != "no permission" || File.GetUnixFileMode(path) == UnixFileMode.None, "the file's mode was changed");
                Assert.Contains("not saved", data.LogText, StringComparison.Ordinal);
                break;
            // There is no content to compare, so the log is the evidence here; the link itself was
            // checked above.
            case "a link in a circle":
                Assert.Contains("not saved", data.LogText, StringComparison.Ordinal);
                break;
            default:
                // A link's result is read at its destination, which shows that the game wrote
                // through the link.
                using (var written = JsonDocument.Parse(File.ReadAllText(kind.StartsWith("a link", StringComparison.Ordinal) ? elsewhere : path)))
                {
                    var root = written.RootElement;
                    // Players holds no window entry, so this one proves that the game wrote the
                    // file. Without it, the player's values below could pass on a file nobody
                    // touched.
                    Assert.True(root.GetProperty("window").TryGetProperty("x", out _), $"the window's place was not written; the log says:\n{data.LogText}");
                    // With no file behind the link there are no player's values to keep, so 100,
                    // Space and GamepadStart are expected instead of 35, K and GamepadBack.
                    bool players = kind != "a link to a file not made yet";
                    Assert.Equal(players ? 35 : 100, root.GetProperty("musicVolume").GetInt32());
                    Assert.Equal(players ? "K" : "Space", root.GetProperty("keys").GetProperty("shoot")[0].GetString());
                    Assert.Equal(players ? "GamepadBack" : "GamepadStart", root.GetProperty("gamepad").GetProperty("pause").GetString());
                    // Expected for each kind that gets here, including the one whose file said
                    // 50.5 and "yes": a value of the wrong type gives way to the default in what
                    // is written.
                    Assert.Equal(100, root.GetProperty("effectsVolume").GetInt32());
                    Assert.False(root.GetProperty("fullscreen").GetBoolean());
                }

                break;
        }
    }

    /// <summary>
    /// A dot in the name means a member inside a section; the second text is raw JSON, quotes
    /// included.
    /// </summary>
    public static TheoryData<string, string> WrongTypes => new()
    {
        { "musicVolume", "50.5" },
        { "fullscreen", "\"yes\"" },
        { "window.width", "null" },
        { "keys.shoot", "\"K\"" },
        { "gamepad.pause", "[\"GamepadBack\"]" },
    };

    [Theory]
    [MemberData(nameof(WrongTypes))]
    public void A_value_of_the_wrong_type_is_named_in_the_log_and_the_file_stays(string at, string value)
    {
        using var data = new DataFolder();
        string[] steps = at.Split('.');
        // For `keys.shoot` this appends `"keys": {"shoot": "K"}` and the final brace. Players
        // already has `keys`, `gamepad` and `musicVolume`, so in those cases the name occurs twice
        // and the expected log line concerns the later one.
        string text = steps.Length == 1
            ? Players[..^1] + $", \"{at}\": {value}}}"
            : Players[..^1] + $", \"{steps[0]}\": {{\"{steps[1]}\": {value}}}}}";
        File.WriteAllText(data.File(Settings), text);

        using var run = PopshotRun.Complete(["--headless", "--frames", "10", "--seed", "3", "--data-dir", data.Path]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Equal(text, File.ReadAllText(data.File(Settings)));
        Assert.False(Path.Exists(data.File(Settings + ".damaged")), "the whole file was set aside for one value");
        // One single line must hold both the full name and the word default; the space after the
        // name keeps a longer name from matching.
        Assert.Contains(data.LogText.Split('\n'), l => l.Contains($"{at} ", StringComparison.Ordinal) && l.Contains("default", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_settings_are_kept_run_after_run_and_none_replaces_another()
    {
        using var data = new DataFolder();
        // The second is valid JSON but an array rather than an object, and must count as damage
        // like the two that do not parse.
        string[] damages = ["first {", "[\"second\"]", "third"];
        // The folder is shared by all three runs, so each later one finds the copies set aside
        // before it.
        foreach (var damage in damages)
        {
            File.WriteAllText(data.File(Settings), damage);
            using var run = PopshotRun.Complete(["--headless", "--frames", "10", "--seed", "3", "--data-dir", data.Path]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        }

        // The first copy has no number and counting starts at 2; the order matches `damages`, so
        // the oldest damage keeps the plain name.
        string[] kept = [Settings + ".damaged", Settings + ".damaged.2", Settings + ".damaged.3"];
        // A missing copy reads as "nothing", so a failure shows which one was lost instead of
        // throwing.
        Assert.Equal(damages, kept.Select(name => Path.Exists(data.File(name)) ? File.ReadAllText(data.File(name)) : "nothing"));
    }
}
