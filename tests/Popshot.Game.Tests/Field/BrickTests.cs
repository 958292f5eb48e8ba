/*
 * Runs small levels holding a single brick and checks how that brick moves. The first case never
 * starts play, so time stands still; the second starts it and holds a walk key.
 */
using Popshot.Engine.Input;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Field;

public class BrickTests
{
    [Fact]
    public void A_moving_brick_steps_every_frame_even_while_the_game_is_frozen()
    {
        var design = Designs.Level([Designs.Aside()], [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 3, 1, 2, 0.4f, Speed: -0.01f)]);
        using var game = new LevelScenario(design);
        var brick = game.World.FindByName("Brick")!;
        float start = brick.Position.Y;
        // Thirty steps at a speed of -0.01 move the brick by -0.3, which shows that the speed is a
        // distance per frame and is not scaled by time.
        game.Host.Step(30);
        Assert.Equal(0, game.World.Time.Scale);
        Assert.Equal(start - 0.3f, brick.Position.Y, 3);
    }

    [Fact]
    public void A_following_brick_keeps_its_X_over_the_characters_gun()
    {
        var design = Designs.Level([Designs.Aside()], [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 4, 2, 2, 0.4f, FollowsPlayer: true)]);
        using var game = new LevelScenario(design).Play().Untouchable();
        var brick = game.World.FindByName("Brick")!;
        game.Host.Hold(InputKey.D);
        game.Host.StepSeconds(0.5);
        // Proves the character really walked, so the match in X below can't come from both
        // standing still.
        Assert.True(game.Player.Owner.Position.X > 2);
        Assert.Equal(game.Player.arrowpos.Position.X, brick.Position.X, 3);
        Assert.Equal(2, brick.Position.Y);
    }
}
