using System.Diagnostics;
using System.Text;
using Popshot.Game.State;
using Popshot.SaveCrashChild;
using Xunit.Abstractions;

namespace Popshot.Game.Tests.State;

/// <summary>
/// Kill test of the crash-safe save: a child process (tests/Popshot.SaveCrashChild) saves records
/// in a loop and acknowledges each completed save on its standard output; the test kills it
/// (SIGKILL) at a random moment, then checks that the save file decodes to the last acknowledged
/// record or to the one being written. The control runs the same check against the plain
/// in-place write and must see it fail.
/// </summary>
[Trait("Category", "Slow")]
public sealed class SaveCrashTests(ITestOutputHelper output)
{
    /// <summary>
    /// The most a kill waits after the child is ready. A warm child saves about every 0.5 ms on
    /// this machine; its first save takes some milliseconds more while the code is compiled.
    /// </summary>
    private const int MaxKillDelayMicroseconds = 40_000;

    [Fact]
    public void Killing_the_game_while_it_saves_always_leaves_a_complete_acknowledged_record()
    {
        using var dir = new DataFolder();
        var outcome = RunCycles(dir, "safe", cycles: 100, seed: 20250101);
        output.WriteLine(outcome.Summary);
        Assert.True(outcome.Broken.Count == 0, outcome.Summary + "\n" + string.Join("\n", outcome.Broken));
        Assert.True(outcome.Acknowledged >= 100, "too few saves were acknowledged for the test to mean much: " + outcome.Summary);
        Assert.True(outcome.KilledMidSave >= 5, "the kills hardly ever landed during a save: " + outcome.Summary);

        // What the kills left behind: at most a temporary file, which the next start removes.
        new SaveFile(dir.Path).RemoveLeftovers();
        Assert.Equal(["GameData.dat"], dir.Names());
    }

    [Fact]
    public void The_check_catches_the_broken_file_a_plain_in_place_write_leaves()
    {
        using var dir = new DataFolder();
        var outcome = RunCycles(dir, "inplace", cycles: 12, seed: 7);
        output.WriteLine(outcome.Summary);
        Assert.True(outcome.Broken.Count >= 1, "the control never saw a broken save file: " + outcome.Summary);
    }

    /// <param name="KilledMidSave">Kills that left a temporary file (the save had begun and not yet replaced the file) or a
    /// new record not yet acknowledged (replaced, not yet acknowledged).</param>
    private sealed record Outcome(int Cycles, int Acknowledged, int KilledMidSave, List<string> Broken, TimeSpan Elapsed)
    {
        public string Summary =>
            $"{Cycles} kills, {Acknowledged} saves acknowledged, {KilledMidSave} kills in the middle of a save, {Broken.Count} broken files, {Elapsed.TotalSeconds:F1} s";
    }

    private Outcome RunCycles(DataFolder dir, string mode, int cycles, int seed)
    {
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        var broken = new List<string>();
        int acknowledged = 0, killedMidSave = 0;
        int next = 1;         // the first value the next child saves
        int? inFile = null;   // the value the save file holds, null for none or a broken file

        for (int cycle = 0; cycle < cycles; cycle++)
        {
            var (acks, errors) = RunChildUntilKilled(dir.Path, mode, next, random.Next(MaxKillDelayMicroseconds));
            acknowledged += acks.Count;
            int? last = acks.Count > 0 ? acks[^1] : inFile;
            int writing = acks.Count > 0 ? acks[^1] + 1 : next; // the save in progress when the kill came, if any

            string? problem = null;
            int? found = null;
            string path = dir.File(SaveFile.FileName);
            byte[] bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            if (!File.Exists(path))
            {
                if (last is not null)
                    problem = $"cycle {cycle}: the save file is gone, expected record {last}";
                // else no save has completed yet: nothing to check
            }
            else if (!GameDataCodec.TryDecode(bytes, out var data, out var failure))
            {
                problem = $"cycle {cycle}: the save file ({bytes.Length} bytes) does not decode: {failure}";
            }
            else
            {
                found = data.getCoins();
                if (found != last && found != writing)
                    problem = $"cycle {cycle}: the file holds record {found}, expected {last} (last acknowledged) or {writing} (being written)";
                else if (!GameDataCodec.Encode(data).AsSpan().SequenceEqual(GameDataCodec.Encode(CrashRecords.For(found.Value))))
                    problem = $"cycle {cycle}: the file holds a damaged record {found}";
            }
            bool leftTemp = Directory.EnumerateFiles(dir.Path, SaveFile.FileName + ".*.tmp").Any();
            if (leftTemp || (found == writing && found != last))
                killedMidSave++;
            if (problem is not null)
                broken.Add(problem + (errors.Length > 0 ? $" (child stderr: {errors})" : ""));
            inFile = problem is null ? found : null;
            next = writing + 1;
        }
        return new Outcome(cycles, acknowledged, killedMidSave, broken, clock.Elapsed);
    }

    /// <summary>Starts the child, waits for "ready", lets it save for the given delay, kills it, returns its acknowledgements.</summary>
    private static (List<int> Acks, string Errors) RunChildUntilKilled(string dataDir, string mode, int first, int delayMicroseconds)
    {
        string childDll = typeof(CrashRecords).Assembly.Location;
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h ? h : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { childDll, dataDir, mode, first.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);

        using var child = Process.Start(start) ?? throw new InvalidOperationException("could not start the crash child");
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();
        try
        {
            var ready = child.StandardOutput.ReadLineAsync();
            if (!ready.Wait(TimeSpan.FromSeconds(30)) || ready.Result != "ready")
                throw new InvalidOperationException($"the crash child did not get ready: '{(ready.IsCompleted ? ready.Result : "(timeout)")}' {errors}");
            var rest = child.StandardOutput.ReadToEndAsync();

            var wait = Stopwatch.StartNew();
            while (wait.Elapsed.TotalMicroseconds < delayMicroseconds)
                Thread.SpinWait(50);
            child.Kill(); // SIGKILL on Unix
            child.WaitForExit();
            if (!rest.Wait(TimeSpan.FromSeconds(30)))
                throw new InvalidOperationException("the crash child's output did not end");

            var acks = new List<int>();
            foreach (var line in rest.Result.Split('\n'))
            {
                if (int.TryParse(line.Trim(), out int value))
                    acks.Add(value); // a line cut by the kill cannot parse as another value: digits are written in one call
            }
            lock (errors)
                return (acks, errors.ToString().Trim());
        }
        finally
        {
            if (!child.HasExited)
                child.Kill();
        }
    }
}
