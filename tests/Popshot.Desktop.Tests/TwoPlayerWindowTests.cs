using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.TwoPlayer;

namespace Popshot.Desktop.Tests;

/// <summary>Two players at the one keyboard of a real window: both hold their keys at once and each character goes its own way.</summary>
[Collection(DesktopCollection.Name)]
public sealed class TwoPlayerWindowTests(PlayWindow window)
{
    [DisplayFact]
    public void Player_ones_and_player_twos_keys_held_together_walk_each_their_own_character() => window.Run(session =>
    {
        using var keys = new WindowPointer(session);
        var world = session.World;
        Assert.True(keys.StepUntil(() => world.Scenes.Current == SceneNames.MainMenu), $"the game opened on {world.Scenes.Current}");
        Party.Start(world, null);
        try
        {
            // A level past those that teach the controls, so nothing holds the play; the window under the pointer has the keyboard.
            LevelLauncher.Start(world, 6);
            Assert.True(keys.StepUntil(() => world.Scenes.Current == SceneNames.Level(6)), "the level never opened");
            keys.MoveOnto("LevelTimerText");
            Assert.True(keys.StepUntil(() => LevelAttempt.Current is { IsPlaying: true } && Party.Of(world)!.SecondPlayer is { Owner.IsAlive: true }), $"the level never started with two characters: playing {LevelAttempt.Current?.IsPlaying}, paused {GameplayController.instance?.isGamePaused}, focused {world.Input.Focused}, second {Party.Of(world)?.SecondPlayer?.Owner.IsAlive}");
            var one = PlayerScript.instance!.Owner;
            var two = Party.Of(world)!.SecondPlayer!.Owner;
            float oneFrom = one.Position.X, twoFrom = two.Position.X;

            // Player one walks right towards player two, who walks left towards them.
            keys.Hold(XKeys.D, down: true);
            keys.Hold(XKeys.J, down: true);
            bool together = false;
            Assert.True(
                keys.StepUntil(() =>
                {
                    together |= world.Input.IsHeld(InputKey.D) && world.Input.IsHeld(InputKey.J);
                    return one.Position.X > oneFrom + 1 && two.Position.X < twoFrom - 1;
                }),
                $"the characters did not both walk: player one {oneFrom} to {one.Position.X}, player two {twoFrom} to {two.Position.X}");
            keys.Hold(XKeys.D, down: false);
            keys.Hold(XKeys.J, down: false);
            Assert.True(together, "the game never read both keys in the same frame");
        }
        finally
        {
            Party.End(world);
            world.Scenes.Load(SceneNames.MainMenu);
            keys.StepUntil(() => world.Scenes.Current == SceneNames.MainMenu);
        }
    });
}
