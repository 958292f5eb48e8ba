/*
 * Checks that game speed and input edges don't depend on the display's refresh rate. The nested
 * Display joins a headless host to the desktop's FrameLoop: each Run step advances a stepped clock
 * by one display frame, then lets the loop run as many game frames as are due. Scripted input
 * passes through a LatchedInput on its way to the game. One test times a real level, the other
 * counts edges with an EdgeCounter behaviour.
 */
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Input;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Timing;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;
using Popshot.Game.Level;

namespace Popshot.Desktop.Tests;

/// <summary>
/// The window's frames follow the display's refresh rate; the game's follow the clock, 60 a second.
/// These drive the desktop's frame loop with a display clock of their own, no window needed.
/// </summary>
public sealed class FrameRateTests
{
    /// <summary>
    /// Distance moved in one game frame; at 60 frames a second the brick covers 0.6 in a second.
    /// </summary>
    private const float BrickStep = 0.01f;

    /// <summary>
    /// 30 gives two game frames to each display frame, 120 and 144 leave some display frames with
    /// none, and 75 doesn't divide evenly.
    /// </summary>
    public static TheoryData<int> Rates => [30, 60, 75, 120, 144];

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_level_counts_down_and_moves_its_bricks_at_the_same_speed_whatever_the_display_rate(int hertz)
    {
        var design = new LevelDesign("Test", 100, 0, [], [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 5, 0, 2, 0.4f, Speed: BrickStep)], [], null);
        using var display = new Display(hertz, w => GameSetup.Install(w, [design], SceneNames.Level(0)));
        display.RunUntil(() => GameplayController.instance is { hasLevelBegan: true });
        double countdownStart = display.Clock.Now;
        display.RunUntil(() => GameplayController.instance!.levelInProgress);
        double countdown = display.Clock.Now - countdownStart;

        var brick = BrickOf(display.World);
        float from = brick.Position.Y;
        // As many display frames as the rate is one second at any rate.
        display.Run(hertz);
        float perSecond = brick.Position.Y - from;

        // 71 frames of 1/60 s, give or take a display frame at either end.
        Assert.InRange(countdown, 71 / 60.0 - 2.0 / hertz, 71 / 60.0 + 2.0 / hertz);
        // One game frame more or less than 60 is accepted, since the second may begin and end
        // between game frames.
        Assert.InRange(perSecond, BrickStep * 59, BrickStep * 61);
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_key_or_click_that_lasts_one_display_frame_reaches_exactly_one_game_frame(int hertz)
    {
        // Made outside the scene so the counts can be read after the run.
        var seen = new EdgeCounter();
        using var display = new Display(hertz, w =>
        {
            w.Scenes.Register("Edges", world =>
            {
                var o = new GameObject("Edges");
                o.Add(seen);
                world.Add(o);
            });
            w.Scenes.LoadNow("Edges");
        });
        display.Run(hertz / 2);

        for (int tap = 0; tap < 10; tap++)
        {
            // Everything changes for a single display frame. At 144 Hz that is 6.9 ms against a
            // game frame's 16.7 ms, so the game may run no frame while it lasts and the change
            // must be kept for the next one.
            display.Input.Hold(InputKey.Space);
            display.Input.PointerPosition = new(100 + tap, 200);
            display.Input.PointerDown = true;
            display.Input.Focused = false;
            display.Run(1);
            display.Input.Release(InputKey.Space);
            // The pointer moves away on release, so a press reported late with the current
            // position would record 900 instead of 100 + tap.
            display.Input.PointerPosition = new(900, 600);
            display.Input.PointerDown = false;
            display.Input.Focused = true;
            // About a fifth of a second, some twelve game frames, so each tap is fully seen before
            // the next begins.
            display.Run(hertz / 5);
        }

        Assert.Equal(10, seen.KeyPresses);
        Assert.Equal(10, seen.PointerPresses);
        Assert.Equal(10, seen.PointerReleases);
        Assert.Equal(10, seen.FocusLosses);
        Assert.Equal(Enumerable.Range(100, 10).Select(x => (float)x), seen.PressedAt);
    }

    private static GameObject BrickOf(World world)
    {
        foreach (var o in world.Objects)
        {
            if (o.Get<BrickMove>() is not null)
                return o;
        }

        throw new InvalidOperationException("the level has no moving brick");
    }

    /// <summary>Counts the input edges the game's frames see.</summary>
    private sealed class EdgeCounter : Behaviour
    {
        private bool _focused = true;

        public int KeyPresses { get; private set; }

        public int PointerPresses { get; private set; }

        public int PointerReleases { get; private set; }

        public int FocusLosses { get; private set; }

        public List<float> PressedAt { get; } = [];

        protected override void OnFrame()
        {
            var input = World.Input;
            if (input.WasPressed(InputKey.Space))
                KeyPresses++;
            if (input.PointerPressed)
            {
                PointerPresses++;
                PressedAt.Add(input.PointerPosition.X);
            }

            if (input.PointerReleased)
                PointerReleases++;
            // Loss of focus is found by comparing with the previous game frame, so a long loss
            // counts once.
            if (_focused && !input.Focused)
                FocusLosses++;
            _focused = input.Focused;
        }
    }

    /// <summary>A display refreshing at a fixed rate, showing the game through the desktop's frame loop.</summary>
    private sealed class Display : IDisposable
    {
        private readonly double _frameSeconds;
        private readonly HeadlessHost _host;
        private readonly FrameLoop _loop;

        public Display(int hertz, Action<World> install)
        {
            _frameSeconds = 1.0 / hertz;
            LatchedInput? latched = null;
            // The host calls this factory while it is being constructed; the loop below needs the
            // same LatchedInput the world reads, so it is captured here.
            _host = new HeadlessHost(install, input: scripted => latched = new LatchedInput(scripted));
            _loop = new FrameLoop(_host.World, _host.Clock, Clock, latched!);
        }

        public SteppedClock Clock { get; } = new();

        public World World => _host.World;

        public ScriptedInput Input => _host.Input;

        /// <summary>Game frames run so far.</summary>
        public int GameFrames { get; private set; }

        public void Run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The clock moves first, so the loop finds one display frame's time passed when it
                // steps.
                Clock.Advance(_frameSeconds);
                GameFrames += _loop.Step(background: false);
            }
        }

        public void RunUntil(Func<bool> condition, int maxFrames = 3000)
        {
            // The condition is tested before each frame, so one that already holds costs no time.
            // 3000 frames are 100 seconds at 30 Hz but about 21 at 144 Hz.
            for (int i = 0; i < maxFrames && !condition(); i++)
                Run(1);
            Assert.True(condition(), $"not within {maxFrames} display frames");
        }

        public void Dispose()
        {
            _host.Dispose();
        }
    }
}
