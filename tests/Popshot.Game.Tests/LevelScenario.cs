using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.State;

namespace Popshot.Game.Tests;

/// <summary>
/// A headless game started on a level as the level select starts it; disposing it ends its world and
/// with it everything the game kept class-wide.
/// </summary>
internal sealed class LevelScenario : IDisposable
{
    public LevelScenario(LevelDesign design, Action<GameController>? setUp = null, int seed = 1)
        : this([design], 0, setUp, seed)
    {
    }

    public LevelScenario(IReadOnlyList<LevelDesign> designs, int level, Action<GameController>? setUp = null, int seed = 1)
    {
        Host = new HeadlessHost(w => GameSetup.Install(w, designs, SceneNames.Level(level)), seed);
        setUp?.Invoke(Game);
        Host.Step();
    }

    private LevelScenario(Action<World> install, string? dataDirectory)
    {
        Host = new HeadlessHost(install, 1, dataDirectory: dataDirectory);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>A player's own level started as "Your levels" starts it, its best score kept by <paramref name="store"/>.</summary>
    public static LevelScenario PlayerLevel(LevelDesign design, string? stem = null, Func<string, PlayerLevelStore>? store = null, bool tryingOut = false, string? dataDirectory = null) =>
        new(
            w =>
            {
                PlayerLevelPlay.Of(w).Run = new PlayerLevelRun(design, stem, tryingOut, tryingOut ? SceneNames.Editor : SceneNames.YourLevels, store?.Invoke(w.System.DataDirectory));
                if (tryingOut)
                    EditorBench.Of(w).Level = new EditedLevel(design);
                GameSetup.Install(w, Array.Empty<LevelDesign>(), SceneNames.PlayerLevel);
            },
            dataDirectory);

    public World World => Host.World;

    public GameController Game => World.Registry.Get<GameController>();

    public GameplayController Level => World.Registry.Get<GameplayController>();

    public PlayerScript Player => World.Registry.Get<PlayerScript>();

    /// <summary>The smallest balls made and not yet popped.</summary>
    public int SmallBalls => SmallBallCount.Of(World).Count;

    public LevelAttempt Attempt => new(Level);

    public bool IsPlaying => Attempt.IsPlaying;

    /// <summary>Runs through the loading overlay and the countdown until play runs.</summary>
    public LevelScenario Play()
    {
        Assert.True(Host.StepUntil(() => IsPlaying, 600), "the level never started");
        return this;
    }

    /// <summary>Keeps balls from ending the attempt in scenarios about something else.</summary>
    public LevelScenario Untouchable()
    {
        Player.isInvincible = true;
        return this;
    }

    /// <summary>Holds every ball in play where it is, so none wanders into an arrow or the character.</summary>
    public LevelScenario BallsStill()
    {
        var balls = new List<GameObject>();
        foreach (var tag in new[] { Tags.LargestBall, Tags.LargeBall, Tags.MediumBall, Tags.SmallBall, Tags.SmallestBall })
            World.FindAllWithTag(tag, balls);
        foreach (var ball in balls)
            Hover(ball, ball.Position);
        return this;
    }

    public void StepUntil(Func<bool> condition, int maxFrames = 1200, string what = "the condition") =>
        Assert.True(Host.StepUntil(condition, maxFrames), $"{what} did not come within {maxFrames} frames");

    public void Fire() => Assert.True(Host.Press("ShootButton"), "the shoot button could not be pressed");

    public GameObject Ball(string ballClass) => World.FindWithTag(ballClass) ?? throw new InvalidOperationException($"no shown {ballClass}");

    public int CountShown(string tag)
    {
        var found = new List<GameObject>();
        World.FindAllWithTag(tag, found);
        return found.Count;
    }

    /// <summary>A point at height <paramref name="y"/> over the gun's mouth, where the character's harpoons rise.</summary>
    public Vector3 OverTheGun(float y) => new(Player.arrowpos.Position.X, y, 0);

    /// <summary>Holds a ball still at a point, so an arrow meets it where the test wants.</summary>
    public GameObject Hover(GameObject ball, Vector3 at)
    {
        var script = ball.Require<BallScript>();
        script.forceX = 0;
        var body = ball.Require<Body>();
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
        ball.Position = at;
        return ball;
    }

    public Template DropTemplate(string tag)
    {
        foreach (var o in World.Objects)
        {
            if (o.Get<BallScript>() is not { } ball)
                continue;
            foreach (var item in ball.collectableItems)
            {
                if (item.Name == tag)
                    return item;
            }
        }

        throw new InvalidOperationException($"no ball drops a {tag}");
    }

    /// <summary>Drops an item onto the character and runs until it is taken.</summary>
    public void GiveItem(string tag)
    {
        var item = World.Instantiate(DropTemplate(tag), Player.Owner.Position);
        StepUntil(() => !item.IsShown, 30, $"picking up {tag}");
    }

    /// <summary>The record in the save file as it stands now.</summary>
    public GameData Saved()
    {
        Assert.Equal(SaveReadResult.Read, new SaveFile(Host.DataDirectory).Read(out var data));
        return data!;
    }

    public void Dispose() => Host.Dispose();
}
