/*
 * Checks the built-in player, which reads the world and fills input frames in place of a person.
 * Some tests play whole levels through LevelRun and compare the results by seed. Others put the
 * player into a headless host as its input source and step the game, and one polls it directly to
 * measure memory. The two nested input sources stand on either side of it: one plays a person
 * holding keys, the other checks each frame that comes out.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Level;
using Popshot.Playtest.Report;

namespace Popshot.Game.Tests.Autoplay;

public class AutoPlayerTests
{
    private static readonly IReadOnlyList<LevelDesign> Levels = LevelReport.LoadDesigns();

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = LevelRun.Play(Levels, 12, seed: 7);
        var again = LevelRun.Play(Levels, 12, seed: 7);

        Assert.Equal(first, again);
    }

    [Fact]
    public void Every_seed_wins_the_first_level_without_losing_a_life()
    {
        foreach (int seed in LevelReport.Seeds)
        {
            var run = LevelRun.Play(Levels, 0, seed);
            Assert.True(run.Won, $"seed {seed} lost the first level");
            Assert.Equal(0, run.LivesLost);
        }
    }

    [Fact]
    public void It_walks_and_presses_the_shoot_key_but_never_pauses_whatever_the_person_holds()
    {
        // Holds the pause keys, which must not come through, together with shooting and walking
        // keys that could be mistaken for the player's own.
        var person = new HeldKeys(InputKey.Escape, InputKey.P, InputKey.GamepadStart, InputKey.Space, InputKey.Up, InputKey.Left);
        Watched? watched = null;
        using var host = new HeadlessHost(
            w => GameSetup.Install(w, Levels, SceneNames.Level(3)),
            seed: 3,
            input: _ => watched = new Watched(new AutoPlayer(3, person)),
            logLevel: LogLevel.Warning);
        // The host calls the input factory while it is being built, so the world can be handed
        // over only now, before the first step.
        watched!.Player.World = host.World;

        for (int i = 0; i < 60 * 20; i++)
        {
            host.Step();
            // The pattern also passes while there is no level controller yet.
            Assert.False(GameplayController.instance is { isGamePaused: true }, "the game was paused");
        }

        Assert.True(watched.Walked && watched.Shots > 0, "it neither walked nor shot");
    }

    [Fact]
    public void As_the_attract_mode_it_goes_on_to_the_next_level_after_a_win()
    {
        AutoPlayer? player = null;
        using var host = new HeadlessHost(
            w => GameSetup.Install(w, Levels, SceneNames.Level(0)),
            seed: 3,
            input: scripted => player = new AutoPlayer(3, scripted),
            logLevel: LogLevel.Warning);
        player!.World = host.World;

        // The steps are upper limits: 7200 to win the level, then 300 for the scene to change with
        // no key sent by the test.
        Assert.True(host.StepUntil(() => host.World.FindByName("LevelFinishedPanel") is { IsShown: true }, 60 * 120), "the first level was not won");
        Assert.True(host.StepUntil(() => host.World.Scenes.Current == SceneNames.Level(1), 60 * 5), "the attract mode stayed on the won level");
    }

    [Fact]
    public void Thinking_about_a_frame_allocates_nothing()
    {
        using var game = new LevelScenario(Levels, 20).Play().Untouchable();
        var player = new AutoPlayer(1, null) { World = game.World };
        var frame = new InputFrame();
        // Plays 120 frames first, so that one-time allocations are over before the measuring
        // starts.
        for (int i = 0; i < 120; i++)
        {
            player.Poll(frame);
            game.Host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Polls without stepping the game, so that the engine's own allocations do not enter the
        // count.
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

    /// <summary>The built-in player's frames as the game gets them, each checked as it goes out.</summary>
    private sealed class Watched(AutoPlayer player) : IInputSource
    {
        /// <summary>
        /// Whether the shoot key was down in the frame before, which tells a new press from a held
        /// key.
        /// </summary>
        private bool _shotBefore;

        public AutoPlayer Player { get; } = player;

        public bool Walked { get; private set; }

        public int Shots { get; private set; }

        public void Poll(InputFrame frame)
        {
            // The player fills the frame first, so the checks see what the game will get.
            Player.Poll(frame);
            Assert.False(frame[InputKey.Escape] || frame[InputKey.P] || frame[InputKey.GamepadStart], "a pause key went down");
            Assert.False(frame[InputKey.Up], "the person's shoot key came through");
            Assert.True(frame.Focused);
            // The person holds Space throughout, so letting that key through would also fail here
            // on the second frame.
            Assert.False(_shotBefore && frame[InputKey.Space], "the shoot key was held, not pressed");
            // It walks with the keys bound to walking: A and D as the game comes.
            Walked |= frame[InputKey.A] || frame[InputKey.D];
            // Counts frames with the key down, which equals presses because no two in a row are
            // allowed.
            Shots += frame[InputKey.Space] ? 1 : 0;
            _shotBefore = frame[InputKey.Space];
        }
    }
}
