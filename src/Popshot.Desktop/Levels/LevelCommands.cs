using Popshot.Game.Content.Levels;
using Popshot.Playtest.Report;

namespace Popshot.Desktop.Levels;

/// <summary>
/// The level file commands: <c>--check-level FILE</c> proves a level headless and prints what the
/// editor's proof panel shows, and the hidden worker command that plays a proof's share in a child
/// process, as the level report's children do.
/// </summary>
internal static class LevelCommands
{
    /// <summary>The first argument that makes this program a child of a proof.</summary>
    public const string WorkerCommand = "level-worker";

    public const int Winnable = 0;
    public const int NotALevel = 1;
    public const int NotProven = 4;

    /// <summary>The prover the game and <c>--check-level</c> use: this same program's workers, all cores but one.</summary>
    public static LevelProver Prover() => new(LevelReportWorkers.SameProgram(WorkerCommand));

    /// <summary>True when <paramref name="args"/> start a proof's child, which then plays its share and returns its exit code.</summary>
    public static bool TryWork(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0 || args[0] != WorkerCommand)
            return false;
        if (!LevelReportOptions.TryParse(args[1..], out var options, out string? problem))
        {
            Console.Error.WriteLine($"popshot {WorkerCommand}: {problem}");
            exitCode = NotALevel;
            return true;
        }

        exitCode = LevelWorker.Run(options);
        return true;
    }

    /// <summary>
    /// Checks and proves <paramref name="file"/>: a line per player model, then the summary line. 0 for a
    /// winnable level, 4 for a sound level the built-in player did not win, 1 for a file that is not a level.
    /// </summary>
    public static int Check(string file, int seeds, TextWriter output, TextWriter error)
    {
        var read = LevelLoader.ReadFile(file);
        if (read.Design is not { } design)
        {
            foreach (var problem in read.Errors)
                error.WriteLine($"popshot: {problem.Message}");
            return NotALevel;
        }

        var proof = Prover().Prove(design, seeds, null, CancellationToken.None).GetAwaiter().GetResult();
        foreach (var line in proof.ModelLines())
            output.WriteLine(line);
        output.WriteLine(proof.SummaryLine());
        return proof.Winnable ? Winnable : NotProven;
    }

    /// <summary>Reads a level file to play with <c>--level</c>; null, with what is wrong written out, for one that is not a level.</summary>
    public static LevelDesign? ReadToPlay(string file, TextWriter error)
    {
        var read = LevelLoader.ReadFile(file);
        foreach (var problem in read.Errors)
            error.WriteLine($"popshot: {problem.Message}");
        return read.Design;
    }
}
