/*
 * Runs the game as a separate process with `--replay` and judges it by exit code, output and what
 * it leaves on disk. The refusal test builds a bad input with Place, while the tests of good
 * replays first have Recorded, or a recording run of their own, produce a real file. Each test
 * owns a DataFolder that holds its inputs and is deleted at the end. Several tests point TMPDIR
 * into that folder, so the `popshot-replay-*` folders they count can only come from their own run.
 */
using System.Diagnostics;
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// <c>--replay</c> as a player starts it: a file that is not a replay is refused at once with exit 1
/// and what is wrong, whatever it holds or whatever stands at its path, and a replay that plays ends
/// well whatever the temporary folder and standard output are.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class ReplayTests
{
    /// <summary>
    /// A valid first line for the hostile files whose fault comes later; the kind with a bad scene
    /// writes its own first line, because the fault sits there.
    /// </summary>
    private const string Header = "{\"popshot_replay\":1,\"seed\":1}\n";

    // Far longer than any refusal takes, so a hang or a file read without end fails the run.
    private static readonly TimeSpan Refusal = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Each text is both the test's name and the key Place switches on, so the two must match
    /// exactly. The two `/dev/` entries have no case there: they are themselves the path to replay.
    /// </summary>
    public static TheoryData<string> Hostile => new()
    {
        "an end that is null",
        "a stick that is text",
        "a stick that is true",
        "a key that is half a character",
        "a scene that is half a character",
        "/dev/zero",
        "/dev/urandom",
        "a named pipe",
        "a link to /dev/zero",
        "200 MB of one-frame runs",
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_that_is_not_a_replay_is_refused_at_once_naming_the_file(string kind)
    {
        using var data = new DataFolder();
        string file = kind.StartsWith("/dev/", StringComparison.Ordinal) ? kind : data.File("hostile.jsonl");
        Place(data, file, kind);
        // Made beforehand, so that an unusable temporary folder cannot be the reason for the
        // refusal.
        string temp = Directory.CreateDirectory(data.File("temp")).FullName;

        using var run = PopshotRun.Start(["--headless", "--replay", file], environment: new Dictionary<string, string> { ["TMPDIR"] = temp });

        Assert.Equal(1, run.WaitForExit(Refusal));
        Assert.Contains(file, run.Error, StringComparison.Ordinal);
        // A refusal must leave no working folder behind either.
        Assert.Empty(Directory.GetDirectories(temp, "popshot-replay-*"));
    }

    [Fact]
    public void A_replay_with_no_usable_temporary_folder_says_which_folder()
    {
        using var data = new DataFolder();
        string file = Recorded(data);
        // Only named, never created. Recorded has already run without this TMPDIR, so the replay
        // alone meets the missing folder.
        string missing = data.File("no-such-folder");

        using var run = PopshotRun.Start(["--headless", "--replay", file], environment: new Dictionary<string, string> { ["TMPDIR"] = missing });

        Assert.Equal(1, run.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Contains(missing, run.Error, StringComparison.Ordinal);
        Assert.Contains("TMPDIR", run.Error, StringComparison.Ordinal);
    }

    /// <summary>The folder a replay made goes when it confirmed the recording, and stays, named, when the save differs.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_removes_its_folder_when_it_left_the_recorded_save_and_keeps_it_when_not(bool differs)
    {
        using var data = new DataFolder();
        string file = Recorded(data);
        if (differs)
        {
            string[] lines = File.ReadAllLines(file);
            // Replaces the recording's last line. The 300 equals the `--frames` Recorded passes,
            // so the length still agrees and the save's hash is what differs; 64 digits is the
            // length of a SHA-256 in hex.
            lines[^1] = "{\"end\":300,\"save_sha256\":\"" + new string('0', 64) + "\"}";
            File.WriteAllLines(file, lines);
        }

        string temp = Directory.CreateDirectory(data.File("temp")).FullName;

        using var run = PopshotRun.Start(["--headless", "--replay", file], environment: new Dictionary<string, string> { ["TMPDIR"] = temp });

        // Exit 0 is expected both ways: a differing save is reported in the output, not as a
        // failure.
        Assert.True(run.WaitForExit(TimeSpan.FromMinutes(1)) == 0, run.Error);
        string[] left = Directory.GetDirectories(temp, "popshot-replay-*");
        if (differs)
        {
            Assert.Contains("the save differs", run.Output, StringComparison.Ordinal);
            // Assert.Single demands exactly one folder and returns its path, which the output must
            // then name.
            Assert.Contains(Assert.Single(left), run.Output, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains("left the save the recording left", run.Output, StringComparison.Ordinal);
            Assert.Empty(left);
        }
    }

    [Fact]
    public void A_replay_with_standard_output_closed_plays_through_and_says_how_it_went_on_standard_error()
    {
        using var data = new DataFolder();
        string file = Recorded(data);
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, UseShellExecute = false };
        // The shell takes the second `sh` as `$0` and everything from Host on as `$@`. `>&-`
        // closes standard output, and `exec` puts the game in the shell's place, so the exit code
        // read below is the game's own.
        foreach (var arg in new[] { "-c", "exec \"$@\" >&-", "sh", Host, Path.Combine(AppContext.BaseDirectory, "popshot.dll"), "--headless", "--replay", file })
            start.ArgumentList.Add(arg);
        // The child would otherwise inherit this process's DISPLAY.
        start.Environment.Remove("DISPLAY");

        using var process = Process.Start(start)!;
        // Drained before waiting: a child that fills the pipe would block on its next write and
        // never exit.
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the replay did not end");

        Assert.True(process.ExitCode == 0, error);
        Assert.Contains("left the save the recording left", error, StringComparison.Ordinal);
    }

    /// <summary>The recording starts from the save as it finds it, and a named pipe there must not hold up the start.</summary>
    [Fact]
    public void A_recording_where_the_save_is_a_named_pipe_starts_from_no_save_and_replays()
    {
        using var data = new DataFolder();
        string recorded = Directory.CreateDirectory(data.File("recorded")).FullName, file = data.File("recorded.jsonl");
        // The pipe stands where the game looks for its save. Opening a pipe to read normally
        // blocks until someone opens it to write, and nobody does here, so the short time limit on
        // the recording exposes a start that waits.
        Assert.True(data.MakeNamedPipe(Path.Combine("recorded", "GameData.dat")), "mkfifo failed");

        using var recording = PopshotRun.Complete(["--headless", "--autoplay", "--scene", "Level0", "--seed", "3", "--frames", "300", "--data-dir", recorded, "--record", file], timeout: Refusal);
        Assert.True(recording.ExitCode == 0, recording.Error);
        // The first line must state that there was no save, since the replay has to begin from the
        // same state.
        Assert.Contains("\"save\":null", File.ReadLines(file).First(), StringComparison.Ordinal);

        // Replays in a folder of its own, away from the pipe.
        using var replay = PopshotRun.Complete(["--headless", "--replay", file, "--data-dir", data.File("replayed")]);
        Assert.True(replay.ExitCode == 0, replay.Error);
        Assert.Contains("left the save the recording left", replay.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// An unset or empty variable falls back to the `dotnet` found on the PATH.
    /// </summary>
    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>A recording of the built-in player's first 300 frames of the first level.</summary>
    private static string Recorded(DataFolder data)
    {
        string file = data.File("recorded.jsonl");
        // The exit code is checked here so that a failed recording is not mistaken for a failed
        // replay. The game's data goes to a subfolder, apart from the recording itself.
        using var run = PopshotRun.Complete(["--headless", "--autoplay", "--scene", "Level0", "--seed", "3", "--frames", "300", "--data-dir", data.File("recorded"), "--record", file]);
        Assert.True(run.ExitCode == 0, run.Error);
        return file;
    }

    /// <summary>
    /// Creates what the kind describes at the path, which must lie directly in the data folder
    /// because the pipe is made from its file name alone. A kind without a case creates nothing.
    /// </summary>
    private static void Place(DataFolder data, string path, string kind)
    {
        switch (kind)
        {
            case "an end that is null":
                File.WriteAllText(path, Header + "{\"end\":null}\n");
                break;
            case "a stick that is text":
                File.WriteAllText(path, Header + "{\"frames\":10,\"stick\":\"x\"}\n");
                break;
            case "a stick that is true":
                File.WriteAllText(path, Header + "{\"frames\":10,\"stick\":true}\n");
                break;
            case "a key that is half a character":
                File.WriteAllText(path, Header + "{\"frames\":10,\"keys\":[\"\\ud800\"]}\n");
                break;
            case "a scene that is half a character":
                File.WriteAllText(path, "{\"popshot_replay\":1,\"seed\":1,\"scene\":\"\\udc00\"}\n");
                break;
            case "a named pipe":
                Assert.True(data.MakeNamedPipe(Path.GetFileName(path)), "mkfifo failed");
                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "200 MB of one-frame runs":
                using (var file = new StreamWriter(path))
                {
                    file.Write(Header);
                    const string run = "{\"frames\":1}\n";
                    // Each run is 13 ASCII characters, so the loop writes 15,384,616 lines, just
                    // over 200,000,000 bytes. The writer passes them on as it goes, so the test
                    // never holds the whole text in memory.
                    for (long written = 0; written < 200_000_000; written += run.Length)
                        file.Write(run);
                }

                break;
        }
    }
}
