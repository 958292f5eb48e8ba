using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Perf.Headless;

/// <summary>What a level scene holds once it has loaded: every object, and the balls of its ball trees.</summary>
internal readonly record struct LevelCensus(int Level, int Objects, int Balls, int Shapes)
{
    /// <summary>Loads every level and returns the one with the most objects (its ball trees built in full).</summary>
    public static LevelCensus Busiest()
    {
        LevelCensus busiest = default;
        using var session = new GameSession(0, Player.Script);
        var host = session.Host;
        for (int level = 0; level < SceneNames.LevelCount; level++)
        {
            host.Load(SceneNames.Level(level));
            var world = host.World;
            int objects = 0;
            int balls = 0;
            foreach (var o in world.Objects)
            {
                if (!o.IsAlive)
                    continue;
                objects++;
                if (o.Get<BallScript>() is not null)
                    balls++;
            }

            if (objects > busiest.Objects)
                busiest = new LevelCensus(level, objects, balls, world.Physics.ShapeCount);
        }

        return busiest;
    }
}
