/*
 * Checks the balls in a running level: how they split, bounce, turn at walls, react to dynamite
 * and hurt the character. A test builds a small design, starts it through LevelScenario, often
 * holds a ball in place with Hover, and steps frames until the expected change. A ball's tree of
 * smaller balls exists from the start, hidden, so a split reveals children instead of making them.
 * For the same reason SmallBalls counts the smallest balls still to come, not just those in view.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;

namespace Popshot.Game.Tests.Field;

public class BallTests
{
    /// <summary>
    /// The lower the split, the harder the children are thrown up: 8.5 at height 0, but only 3.5 at
    /// height 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 8.5f)]
    [InlineData(2f, 5.5f)]
    [InlineData(4f, 3.5f)]
    public void A_shot_splits_a_ball_into_two_of_the_next_class_flying_up_by_its_height(float height, float upward)
    {
        using var game = new LevelScenario(Designs.OneBallAside(Tags.LargeBall)).Play().Untouchable();
        // Hovering fixes the height at which the arrow meets the ball, and that height is what
        // selects the upward speed.
        var ball = game.Hover(game.Ball(Tags.LargeBall), new Vector3(0, height, 0));
        var script = ball.Require<BallScript>();
        game.Fire();
        game.StepUntil(() => !ball.IsShown, 120, "the split");

        foreach (var (child, left) in new[] { (script.ball1!, true), (script.ball2!, false) })
        {
            Assert.True(child.IsShown);
            Assert.Equal(Tags.MediumBall, child.Tag);
            // ball1 goes left and ball2 goes right. The two flags must be opposites, so both are
            // checked.
            Assert.Equal(left, child.Require<BallScript>().moveLeft);
            Assert.Equal(!left, child.Require<BallScript>().moveRight);
            var v = child.Require<Body>().Velocity;
            // Sideways travel is not in the body's velocity, so X stays 0 although the child has a
            // direction.
            Assert.Equal(0, v.X);
            // The speed is read after the split, when gravity may already have taken a little off,
            // so it may lie up to 0.25 below the nominal value but not above it.
            Assert.InRange(v.Y, upward - 0.25f, upward);
        }

        // The reward for a split varies from 35 to 39, so only the range can be tested.
        Assert.InRange(game.Level.coins, 35, 39);
        Assert.InRange(game.Level.playerScore, 35, 39);
        Assert.Single(game.Host.Played, clip => clip.StartsWith("pop", StringComparison.Ordinal));
        Assert.True(game.Player.shootOnce);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ball_turned_back_into_the_wall_it_touches_stays_in_the_field(bool leftWall)
    {
        using var game = new LevelScenario(Designs.OneBallAside(Tags.LargeBall)).Play().Untouchable();
        var ball = game.Ball(Tags.LargeBall);
        var script = ball.Require<BallScript>();
        float radius = FieldGeometry.BallRadius(Tags.LargeBall);
        // Puts the ball's edge 0.1 inside the wall, so that it is touching the wall before it is
        // turned.
        float x = leftWall ? FieldGeometry.InnerLeft + radius - 0.1f : FieldGeometry.InnerRight - radius + 0.1f;
        ball.Position = new Vector3(x, 1, 0);
        game.Host.Step(3);

        // A brick's face turns it back towards the wall it is still touching.
        script.SetMoveLeft(leftWall);
        game.Host.Step(60);

        float centre = ball.Position.X;
        Assert.InRange(centre, FieldGeometry.InnerLeft, FieldGeometry.InnerRight);
        // After the 60 frames the ball must have turned away: moving right from the left wall, and
        // not moving right from the right wall.
        Assert.Equal(leftWall, script.moveRight);
    }

    [Fact]
    public void A_shot_pops_a_smallest_ball_for_nothing_but_the_count()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(), new BallDesign(Tags.SmallestBall, 7, 3, MoveLeft: true)])).Play().Untouchable();
        // Two smallest balls, so popping one leaves the level unfinished and the count can be read
        // at 1.
        Assert.Equal(2, game.SmallBalls);
        var ball = game.Hover(game.Ball(Tags.SmallestBall), game.OverTheGun(0));
        int objects = game.World.Objects.Count;
        game.Fire();
        game.StepUntil(() => !ball.IsShown, 120, "the pop");

        Assert.Equal(1, game.SmallBalls);
        Assert.Equal((0, 0), (game.Level.coins, game.Level.playerScore));
        Assert.Single(game.Host.Played, clip => clip.StartsWith("pop", StringComparison.Ordinal));
        // The shot and the pop together add exactly one object to the world.
        Assert.Equal(objects + 1, game.World.Objects.Count);
    }

    [Fact]
    public void Every_ball_builds_its_whole_tree_hidden_and_the_smallest_are_counted()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(Tags.LargestBall), new BallDesign(Tags.SmallestBall, 5, 2, MoveLeft: true)]));
        // Four splits lead from the largest class to the smallest, so one largest ball holds 2 x 2
        // x 2 x 2 = 16 smallest. The separate smallest ball makes 17.
        Assert.Equal(17, game.SmallBalls);
        Assert.Equal(1, game.CountShown(Tags.LargestBall));
        // No large ball is in view, although the largest ball's tree already holds two.
        Assert.Equal(0, game.CountShown(Tags.LargeBall));
        Assert.Equal(1, game.CountShown(Tags.SmallestBall));
    }

    /// <summary>
    /// Heavy alone gives speed 3 and gravity 1.7. With fast as well, the speed is fast's 4 and the
    /// gravity is still heavy's 1.7, so neither flag simply replaces the other. Ultrafast brings
    /// the higher gravity by itself.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 2.5f, 1f)]
    [InlineData(true, false, false, 3f, 1.7f)]
    [InlineData(false, true, false, 4f, 1f)]
    [InlineData(false, false, true, 6f, 1.7f)]
    [InlineData(true, true, false, 4f, 1.7f)]
    public void Speed_flags_set_the_sideways_speed_and_gravity_of_the_whole_tree(bool heavy, bool fast, bool ultrafast, float forceX, float gravity)
    {
        using var game = new LevelScenario(Designs.Level([new BallDesign(Tags.LargeBall, -6, 2, false, heavy, fast, ultrafast)]));
        var ball = game.Ball(Tags.LargeBall).Require<BallScript>();
        // Goes down by ball1 and then ball2, so the flags are seen to reach past the first
        // generation and along both sides.
        var grandchild = ball.ball1Script!.ball2Script!;
        foreach (var script in new[] { ball, grandchild })
        {
            Assert.Equal(forceX, script.forceX);
            Assert.Equal(gravity, script.myRigidBody.GravityScale);
        }
    }

    [Theory]
    [InlineData(Tags.LargestBall, 11.5f)]
    [InlineData(Tags.MediumBall, 10.5f)]
    [InlineData(Tags.SmallestBall, 9f)]
    public void The_floor_bounces_a_ball_to_its_class_speed_and_walls_turn_it(string ballClass, float forceY)
    {
        using var game = new LevelScenario(Designs.Level([new BallDesign(ballClass, -7.5f, 0, MoveLeft: true)])).Play().Untouchable();
        var ball = game.Ball(ballClass).Require<BallScript>();
        // An upward speed first appears at the bounce, since the ball starts by falling. It is
        // read in that frame, with 0.2 of slack below the class speed.
        game.StepUntil(() => ball.myRigidBody.Velocity.Y > 0, 200, "a floor bounce");
        Assert.InRange(ball.myRigidBody.Velocity.Y, forceY - 0.2f, forceY);
        // The ball starts at x = -7.5 moving left, so the left wall is the first one it reaches.
        game.StepUntil(() => ball.moveRight, 200, "the turn at the left wall");

        var highest = float.MinValue;
        // The condition also records the highest point of the ball's top edge, frame by frame. It
        // ends the wait only when the ball falls faster than 1, which is safely after the top of
        // the bounce.
        game.StepUntil(() =>
        {
            highest = MathF.Max(highest, ball.Owner.Position.Y + FieldGeometry.BallRadius(ballClass));
            return ball.myRigidBody.Velocity.Y < -1;
        }, 200, "the top of the bounce");
        Assert.InRange(highest, 0, FieldGeometry.CeilingUnderside);
    }

    [Fact]
    public void The_dynamite_breaks_a_ball_down_to_sixteen_smallest_without_changing_the_count()
    {
        using var game = new LevelScenario(Designs.OneBallAside(Tags.LargestBall)).Play().Untouchable();
        game.Hover(game.Ball(Tags.LargestBall), new Vector3(-3, 1.5f, 0));
        game.GiveItem(Tags.Dynamite);
        game.Host.Step();
        // One frame is enough for the first split, so the largest ball has already given way to
        // two large ones.
        Assert.Equal((0, 2), (game.CountShown(Tags.LargestBall), game.CountShown(Tags.LargeBall)));

        // Each generation doubles, 4, 8 and then 16, and must be fully in view within 40 steps of
        // the one before.
        foreach (var (tag, count) in new[] { (Tags.MediumBall, 4), (Tags.SmallBall, 8), (Tags.SmallestBall, 16) })
            game.StepUntil(() => game.CountShown(tag) == count, 40, $"{count} of {tag}");

        game.Host.StepSeconds(1);
        // A further second must change nothing: the dynamite stops at the smallest balls and does
        // not pop them.
        Assert.Equal(16, game.CountShown(Tags.SmallestBall));
        // The 16 were counted from the start as part of the hidden tree, so revealing them leaves
        // the number alone. Unlike a shot, the dynamite pays neither coins nor score.
        Assert.Equal(16, game.SmallBalls);
        Assert.Equal((0, 0), (game.Level.coins, game.Level.playerScore));
    }

    [Fact]
    public void A_shield_takes_one_hit_then_the_character_is_untouchable_for_three_seconds()
    {
        // The character is deliberately not made untouchable here, as the ball moving towards it
        // has to hit the shield.
        using var game = new LevelScenario(Designs.Level([new BallDesign(Tags.SmallestBall, -1, -1, MoveLeft: false)])).Play();
        game.GiveItem(Tags.Shield);
        Assert.True(game.Player.hasShield && game.Player.shield.IsShown);

        game.StepUntil(() => !game.Player.hasShield, 120, "the hit on the shield");
        Assert.True(game.Player.isInvincible);
        Assert.False(game.Player.shield.IsShown);
        Assert.True(game.Player.Owner.IsAlive);
        // The hit uses up the shield and not the ball, which stays in play.
        Assert.True(game.Ball(Tags.SmallestBall).IsShown);

        game.Host.StepSeconds(2.9);
        Assert.True(game.Player.isInvincible);
        // 2.9 s and then 3.05 s lie on either side of the three seconds, so an end that comes
        // early or late is caught.
        game.Host.StepSeconds(0.15);
        Assert.False(game.Player.isInvincible);
    }

    /// <summary>
    /// The smallest ball held beside the character, measured from the middle of its feet: the air beside
    /// the legs and above the head is safe, the body itself is not.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.3f, true)]
    [InlineData(0.4f, 0.3f, false)]
    [InlineData(0.3f, 1.2f, false)]
    [InlineData(0f, 1.55f, false)]
    [InlineData(0f, 1.9f, true)]
    public void A_ball_kills_the_character_only_on_touching_its_body(float beside, float aboveFeet, bool survives)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        var player = game.Player.Owner;
        // The height is counted from the floor's top, not from the character's Position. At leg
        // height the limit lies between 0.4 and 0.6 to the side, and above the head between 1.55
        // and 1.9.
        game.Hover(game.Ball(Tags.SmallestBall), new Vector3(player.Position.X + beside, FieldGeometry.FloorTop + aboveFeet, 0));
        game.Host.Step(5);

        Assert.Equal(survives, player.IsAlive);
    }

    [Fact]
    public void Two_balls_reaching_the_character_at_once_cost_one_life()
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside(), new BallDesign(Tags.SmallestBall, 7, 3, MoveLeft: true)])).Play();
        var player = game.Player.Owner;
        var balls = new List<GameObject>();
        game.World.FindAllWithTag(Tags.SmallestBall, balls);
        // Both balls are held on the character at once, so both touch it within the same frames.
        foreach (var ball in balls)
            game.Hover(ball, player.Position);

        game.Host.Step(2);
        Assert.False(player.IsAlive);
        // One life is left. If each ball had cost a life, the number would be lower.
        Assert.Equal(1, game.Level.playerLives);
    }
}
