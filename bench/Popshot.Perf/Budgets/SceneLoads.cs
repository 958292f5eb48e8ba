using System.Diagnostics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Perf.Headless;
using Popshot.Perf.Table;
using static Popshot.Perf.Table.BudgetTable;

namespace Popshot.Perf.Budgets;

/// <summary>
/// Budget 4: scene changes timed one by one after warm-up, median of many: the busiest level replacing
/// itself (its ball trees built in full), and the start-up scene built into an emptied world. The
/// baseline is a change to an empty scene, the engine's own part of any change. Then every scene is
/// loaded and the art is checked: the pictures are the game's, registered once, none made by a scene.
/// </summary>
internal static class SceneLoads
{
    private const string EmptyScene = "PerfEmpty";
    private const int WarmUp = 50;
    private const int Timed = 400;

    public static IEnumerable<BudgetRow> Measure(LevelCensus busiest)
    {
        using var session = new GameSession(busiest.Level, registerMore: w => w.Scenes.Register(EmptyScene, _ => { }));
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
        yield return new BudgetRow(
            "4b", "Loading a menu scene: Startup", "< 1 ms",
            $"{Time(startup)} median of {Timed}",
            $"empty scene change {Time(empty)}",
            Ratio(startup / empty),
            startup < 1000);

        yield return ArtRow(world);
    }

    /// <summary>Every scene loaded in turn: the picture library must not grow, and every picture drawn must be one of it.</summary>
    private static BudgetRow ArtRow(World world)
    {
        int registered = world.Pictures.All.Count;
        var library = new HashSet<Picture>(world.Pictures.All);
        int foreign = 0;
        int loads = 0;
        var list = new RenderList();
        foreach (var scene in world.Scenes.Names.ToList())
        {
            world.Scenes.LoadNow(scene);
            loads++;
            list.Clear();
            world.Draw(list);
            foreach (var c in list.Items)
            {
                if (c.Picture is { } p && !library.Contains(p))
                    foreign++;
            }
        }

        int baked = world.Pictures.All.Count(p => p.IsBaked);
        int added = world.Pictures.All.Count - registered;
        return new BudgetRow(
            "4c", "Art made per scene load", "0 (baked once at start-up)",
            $"{added} pictures added, {foreign} drawn from outside the library, {baked} baked headless, over {loads} scene loads",
            $"{registered} pictures registered at start-up",
            "-",
            added == 0 && foreign == 0 && baked == 0);
    }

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
