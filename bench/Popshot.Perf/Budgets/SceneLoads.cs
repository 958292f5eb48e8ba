using System.Diagnostics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Perf.Headless;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budget 4: scene changes timed one by one after warm-up, median of many: the busiest level replacing
/// itself (its ball trees built in full), the start-up scene built into an emptied world, and the
/// level select and the gallery, each replacing itself. The
/// baseline is a change to an empty scene, the engine's own part of any change. Then every scene is
/// loaded twice and the art is checked: the pictures are registered once, none is made by each load.
/// </summary>
internal static class SceneLoads
{
    private const string EmptyScene = "PerfEmpty";
    private const int WarmUp = 50;
    private const int Timed = 400;

    public static IEnumerable<BudgetRow> Measure(LevelCensus busiest)
    {
        using var session = new GameSession(busiest.Level, Player.Script, registerMore: w => w.Scenes.Register(EmptyScene, _ => { }));
        var host = session.Host;
        var world = host.World;
        string level = SceneNames.Level(busiest.Level);

        double empty = Median(() => world.Scenes.LoadNow(EmptyScene), () => { });
        double levelBuild = Median(() => world.Scenes.LoadNow(level), () => { });
        yield return new BudgetRow(
            "4a", $"Building Level{busiest.Level} ({busiest.Objects} objects, whole ball trees)", "< 1 ms",
            $"{Time(levelBuild)} median of {Timed}, the level before it cleared",
            $"empty scene change {Time(empty)}",
            Ratio(levelBuild / empty),
            levelBuild < 1000);

        double startup = Median(() => world.Scenes.LoadNow(SceneNames.Startup), () => Empty(host));
        yield return MenuRow("4b", "Startup (into an emptied world)", startup, empty);
        yield return MenuRow("4b", "LevelMenu (the level select)", Median(() => world.Scenes.LoadNow(SceneNames.LevelMenu), () => { }), empty);
        yield return MenuRow("4b", "Gallery (every picture)", Median(() => world.Scenes.LoadNow(SceneNames.Gallery), () => { }), empty);

        yield return ArtRow(world, session.Look.Assets.Sounds.All);
    }

    private static BudgetRow MenuRow(string id, string scene, double micro, double empty) => new(
        id, $"Loading a menu scene: {scene}", "< 1 ms",
        $"{Time(micro)} median of {Timed}",
        $"empty scene change {Time(empty)}",
        Ratio(micro / empty),
        micro < 1000);

    /// <summary>
    /// Every scene loaded twice: the picture library must not grow, the second load must draw no picture
    /// the first did not, outside the library, for such a picture would be baked at each load, and every
    /// sound a scene's sources hold must be one of the game's, rendered once.
    /// </summary>
    private static BudgetRow ArtRow(World world, IReadOnlyList<AudioClip> sounds)
    {
        var gameSounds = new HashSet<AudioClip>(sounds);
        var foreignSounds = new SortedSet<string>(StringComparer.Ordinal);
        int registered = world.Pictures.All.Count;
        var library = new HashSet<Picture>(world.Pictures.All);
        var scenes = world.Scenes.Names.ToList();
        var first = new Dictionary<string, HashSet<Picture>>();
        var perLoad = new SortedSet<string>(StringComparer.Ordinal);
        var list = new RenderList();
        foreach (bool again in new[] { false, true })
        {
            foreach (var scene in scenes)
            {
                world.Scenes.LoadNow(scene);
                list.Clear();
                world.Draw(list);
                var drawn = new HashSet<Picture>();
                foreach (var c in list.Items)
                {
                    if (c.Picture is { } p && !library.Contains(p))
                        drawn.Add(p);
                }

                foreach (var o in world.Objects)
                {
                    if (o.IsAlive && o.Get<AudioSource>() is { Clip: { } clip } && !gameSounds.Contains(clip))
                        foreignSounds.Add($"{scene}: {clip.Name}");
                }

                if (!again)
                    first[scene] = drawn;
                else
                    perLoad.UnionWith(drawn.Where(p => !first[scene].Contains(p)).Select(p => $"{scene}: {p.Name}"));
            }
        }

        int baked = world.Pictures.All.Count(p => p.TimesBaked > 0);
        int added = world.Pictures.All.Count - registered;
        return new BudgetRow(
            "4c", "Art and sound made per scene load", "0 (made once at start-up)",
            $"{added} pictures added to the library, {perLoad.Count} made anew at each load{List(perLoad)}, {foreignSounds.Count} sounds not the game's{List(foreignSounds)}, {baked} pictures and {sounds.Count(c => c.IsRendered)} sounds made headless, over {scenes.Count * 2} loads",
            $"{registered} pictures, {sounds.Count} sounds registered at start-up",
            "-",
            added == 0 && perLoad.Count == 0 && foreignSounds.Count == 0 && baked == 0);
    }

    private static string List(IEnumerable<string> what) => what.Any() ? $" ({string.Join(", ", what)})" : "";

    private static void Empty(Engine.Headless.HeadlessHost host)
    {
        foreach (var o in host.World.Objects)
        {
            if (o.Parent is null)
                o.Destroy();
        }

        host.World.Scenes.LoadNow(EmptyScene);
    }

    /// <summary>Median microseconds of <paramref name="load"/>, each timed alone after <paramref name="prepare"/>.</summary>
    private static double Median(Action load, Action prepare)
    {
        for (int i = 0; i < WarmUp; i++)
        {
            prepare();
            load();
        }

        var times = new double[Timed];
        for (int i = 0; i < Timed; i++)
        {
            prepare();
            long start = Stopwatch.GetTimestamp();
            load();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }

        Array.Sort(times);
        return times[Timed / 2];
    }
}
