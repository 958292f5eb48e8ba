using Popshot.Game.Content.Levels;

namespace Popshot.Playtest.Report;

/// <summary>
/// A child's part of a report or a proof: plays its level's seeds as one model and prints one line
/// per run for the parent to read back.
/// </summary>
public static class LevelWorker
{
    public static int Run(LevelReportOptions options)
    {
        var model = options.Models[0];
        if (options.LevelFile is { } file)
        {
            var read = LevelLoader.ReadFile(file);
            if (read.Design is not { } design)
            {
                Console.Error.WriteLine(read.Message);
                return 1;
            }

            foreach (int seed in options.Seeds)
                Console.WriteLine(LevelReportWorkers.Format(LevelRun.PlayOne(design, seed, model)));
            return 0;
        }

        LevelReport.Run(options.Levels, options.Seeds, model: model, levelFolder: options.LevelFolder, players: options.Players, done: row =>
        {
            foreach (var run in row.Runs)
                Console.WriteLine(LevelReportWorkers.Format(run));
        });
        return 0;
    }
}
