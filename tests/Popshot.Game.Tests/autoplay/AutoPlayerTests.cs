/*
 * Checks the automatic player from two sides. Whole runs through LevelRun.Play show that a seed
 * fixes the outcome and that the first level is won with each listed seed. Other tests poll an
 * AutoPlayer by hand against a live LevelScenario and inspect the keys it puts into the
 * InputFrame, or the memory that polling takes.
 */
using Popshot.Engine.Input;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Level;

namespace Popshot.Game.Tests.Autoplay;

public class AutoPlayerTests
{
    private static readonly IReadOnlyList<LevelDesign> Levels = LevelReport.LoadDesigns();

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        var first = LevelRun.Play(Levels, 12, seed: 7);
        var again = LevelRun.Play(Levels, 12, seed: 7);

        Assert.Equal(first, again);
    }

    [Fact]
    public void EverySeedWinsTheFirstLevelWithoutLosingALife()
    {
        // Level indexes count from zero, so 0 is the first level.
        foreach (int seed in LevelReport.Seeds)
        {
            var run = LevelRun.Play(Levels, 0, seed);
            Assert.True(run.Won, $"seed {seed} lost the first level");
            Assert.Equal(0, run.LivesLost);
        }
    }

    [Fact]
    public void ItWalksAndShootsButNeverPausesWhateverThePersonHolds()
    {
        // The person holds the pause keys throughout, so any that got through to the frame would
        // show up at once.
        var person = new HeldKeys(InputKey.Escape, InputKey.P, InputKey.GamepadStart, InputKey.Space, InputKey.Left);
        using var game = new LevelScenario(Levels, 3);
        var player = new AutoPlayer(3, person) { World = game.World };
        var frame = new InputFrame();
        bool walked = false, shot = false;
        // At most 1,200 rounds. The loop also goes on while play has not begun, and ends early
        // once the level is over.
        for (int i = 0; i < 60 * 20 && game.Level.levelInProgress | !game.IsPlaying; i++)
        {
            player.Poll(frame);
            Assert.False(frame[InputKey.Escape] || frame[InputKey.P] || frame[InputKey.GamepadStart], "a pause key went down");
            Assert.True(frame.Focused);
            walked |= frame[InputKey.Left] || frame[InputKey.Right];
            shot |= frame[InputKey.Space];
            Assert.False(frame[InputKey.Space] && frame[InputKey.Up]);
            game.Host.Step();
            Assert.False(game.Level.isGamePaused);
        }

        Assert.True(walked && shot, "it neither walked nor shot");
    }

    [Fact]
    public void ThinkingAboutAFrameAllocatesNothing()
    {
        using var game = new LevelScenario(Levels, 20).Play().Untouchable();
        var player = new AutoPlayer(1, null) { World = game.World };
        var frame = new InputFrame();
        // These rounds let one-time allocations happen before the count starts.
        for (int i = 0; i < 120; i++)
        {
            player.Poll(frame);
            game.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The host is not stepped here, so only the player's own polling is measured.
        for (int i = 0; i < 200; i++)
            player.Poll(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A person leaning on some keys the whole time.</summary>
    private sealed class HeldKeys(params InputKey[] keys) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            foreach (var key in keys)
                frame[key] = true;
        }
    }
}
