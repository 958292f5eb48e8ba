/*
 * Measures the managed memory that a running level allocates on the game's thread. The level mixes
 * plain and fast balls with still, moving and player-following bricks, and a held key keeps the
 * player's input active.
 */
using Popshot.Engine.Platform;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Scenes;

public class SteadyPlayTests
{
    [Fact]
    public void Steady_play_allocates_nothing_per_frame()
    {
        var design = Designs.Level(
            [new BallDesign(Tags.LargestBall, -5, 1, false), new BallDesign(Tags.MediumBall, 4, 2, true, Fast: true)],
            [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, -3, 0.5f, 2, 0.4f), new BrickDesign(BrickKind.Breakable, BrickOrientation.Horizontal, 3, 1, 2, 0.4f, Speed: 0.0005f),
             new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 0, 2, 2, 0.4f, FollowsPlayer: true)]);
        using var game = new LevelScenario(design).Play().Untouchable();
        game.World.Log.MinimumLevel = LogLevel.Info;
        game.Host.Hold(Engine.Input.InputKey.D);
        // A second of play comes first, so that one-off allocations of the start are not counted.
        game.Host.StepSeconds(1);

        // The timer's text is built once a second when its shown value changes; nothing else may allocate.
        const int frames = 600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(frames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is under one byte a frame on average. One 24-byte object per frame would
        // already give 14,400 bytes against the 600 allowed.
        Assert.True(allocated < frames, $"{allocated} bytes in {frames} frames");
    }
}
