/*
 * Fires arrows in a running level and checks how they end: stuck to the ceiling or a brick,
 * touched by a ball, spent on a breakable brick, or carried too far during a pause. The tests
 * follow two things together, the arrow object in the world and the player's shootOnce flag, which
 * is true when a shot is free to be fired. Most scenarios keep the balls still and the character
 * untouchable, so nothing else disturbs the timing. FireUntilStuck is the shared way to reach the
 * moment a sticky arrow takes hold.
 */
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;

namespace Popshot.Game.Tests.Field;

public class ArrowTests
{
    /// <summary>
    /// The value of selectedWeapon that fires the arrow tagged FirstStickyArrow; 0 fires the one
    /// tagged FirstArrow.
    /// </summary>
    private const int SingleSticky = 2;

    [Fact]
    public void A_sticky_arrow_hangs_from_the_ceiling_for_two_seconds_then_gives_its_slot_back()
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedWeapon = SingleSticky).Play().Untouchable().BallsStill();
        var arrow = FireUntilStuck(game);

        Assert.Equal(FieldGeometry.CeilingY - 0.989f, arrow.Position.Y, 4);
        // The same height seen from the arrow's point: Position lies below the tip by
        // ArrowTipAbovePosition, so the point just meets the ceiling's underside.
        Assert.Equal(FieldGeometry.CeilingUnderside, arrow.Position.Y + FieldGeometry.ArrowTipAbovePosition, 4);
        Assert.Contains("stick", game.Host.Played);
        double stuck = game.World.Time.Elapsed;
        game.Host.StepSeconds(1);
        Assert.Equal(FieldGeometry.CeilingY - 0.989f, arrow.Position.Y, 4);
        // After one second the arrow still hangs and still holds its slot, so no new shot is
        // allowed yet.
        Assert.False(game.Player.shootOnce);

        game.StepUntil(() => game.Player.shootOnce, 120, "the slot coming back");
        // The range allows for whole frames around the two seconds. The arrow must be gone in the
        // same frame that gives the slot back.
        Assert.InRange(game.World.Time.Elapsed - stuck, 1.99, 2.05);
        Assert.False(arrow.IsShown);
    }

    [Fact]
    public void A_ball_touching_a_stuck_arrow_spends_it_at_once_and_its_slot_comes_back_only_once()
    {
        using var game = new LevelScenario(Designs.OneBallAside(Tags.SmallBall), g => g.selectedWeapon = SingleSticky).Play().Untouchable().BallsStill();
        var arrow = FireUntilStuck(game);
        // 1.5 of the arrow's 2 seconds pass first, so its own timer is still due to run out
        // shortly after the ball has spent it.
        game.Host.StepSeconds(1.5);

        var ball = game.Hover(game.Ball(Tags.SmallBall), game.OverTheGun(1));
        game.StepUntil(() => !ball.IsShown, 10, "the ball meeting the rope");
        Assert.False(arrow.IsShown);
        Assert.True(game.Player.shootOnce);

        game.Host.StepSeconds(0.35);
        game.Fire();
        // Counted from the sticking, 1.5 + 0.35 s and the few frames for the ball have passed at
        // the second shot, and this half second carries on beyond 2 s. If the first arrow's timer
        // still gave a slot back, shootOnce would turn true while the second arrow is out.
        game.Host.StepSeconds(0.5);
        Assert.False(game.Player.shootOnce);
    }

    [Theory]
    [InlineData(BrickOrientation.Horizontal)]
    [InlineData(BrickOrientation.Vertical)]
    public void A_sticky_arrow_hangs_under_an_unbreakable_brick_with_its_point_at_the_underside(BrickOrientation orientation)
    {
        var brick = orientation == BrickOrientation.Horizontal
            ? new BrickDesign(BrickKind.Unbreakable, orientation, 0, 1, 3, 0.5f)
            : new BrickDesign(BrickKind.Unbreakable, orientation, 0, 1.5f, 1.2f, 2);
        // Y is the brick's middle. The horizontal brick gives 1 - 0.25 = 0.75 and the vertical one
        // 1.5 - 1 = 0.5.
        float underside = brick.Y - brick.Height / 2;
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], [brick]), g => g.selectedWeapon = SingleSticky).Play().Untouchable().BallsStill();
        var arrow = FireUntilStuck(game);
        Assert.Equal(underside, arrow.Position.Y + FieldGeometry.ArrowTipAbovePosition, 3);
    }

    [Theory]
    [InlineData(0, Tags.FirstArrow)]
    [InlineData(SingleSticky, Tags.FirstStickyArrow)]
    public void An_arrow_breaks_a_breakable_brick_which_leaves_play_a_fifth_of_a_second_later(int weapon, string arrowTag)
    {
        var design = Designs.Level([Designs.Aside()], [new BrickDesign(BrickKind.Breakable, BrickOrientation.Horizontal, 0, 0.5f, 2, 0.5f)]);
        using var game = new LevelScenario(design, g => g.selectedWeapon = weapon).Play().Untouchable().BallsStill();
        var brick = game.World.FindByName("Brick")!;
        game.Fire();
        var arrow = game.World.FindWithTag(arrowTag)!;
        game.StepUntil(() => !arrow.IsShown, 200, "the arrow meeting the brick");
        double hit = game.World.Time.Elapsed;
        // The slot is free as soon as the arrow is spent; it does not wait for the brick to go.
        Assert.True(game.Player.shootOnce);
        Assert.Contains(game.Host.Played, clip => clip.StartsWith("break", StringComparison.Ordinal));
        Assert.True(brick.FindChild("Cracks")!.IsShown, "the breaking brick shows no cracks");

        game.StepUntil(() => !brick.IsShown, 30, "the brick breaking");
        // Timed from the frame the arrow vanished, with a frame or so of slack around 0.2 s. Until
        // then the brick stays in view with its cracks showing.
        Assert.InRange(game.World.Time.Elapsed - hit, 0.19, 0.22);
    }

    [Fact]
    public void A_breaking_brick_waits_for_play_to_resume()
    {
        var design = Designs.Level([Designs.Aside()], [new BrickDesign(BrickKind.Breakable, BrickOrientation.Horizontal, 0, 0.5f, 2, 0.5f)]);
        using var game = new LevelScenario(design).Play().Untouchable().BallsStill();
        var brick = game.World.FindByName("Brick")!;
        game.Fire();
        game.StepUntil(() => game.Player.shootOnce, 200, "the arrow meeting the brick");
        game.Host.Press("PauseButton");
        // A second is five times the brick's delay, so it would be long gone if its timer ran on
        // through the pause.
        game.Host.StepSeconds(1);
        Assert.True(brick.IsShown);
        game.Host.Press("ResumeButton");
        game.StepUntil(() => !brick.IsShown, 20, "the brick breaking after the pause");
    }

    [Theory]
    [InlineData(0, Tags.FirstArrow)]
    [InlineData(SingleSticky, Tags.FirstStickyArrow)]
    public void An_arrow_that_rose_past_the_ceiling_during_a_pause_is_spent_when_play_resumes(int weapon, string arrowTag)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedWeapon = weapon).Play().Untouchable().BallsStill();
        game.Fire();
        // One frame gets the arrow on its way before the pause, and the pause must come before it
        // can reach the ceiling.
        game.Host.Step();
        game.Host.Press("PauseButton");
        var arrow = game.World.FindWithTag(arrowTag)!;
        game.Host.StepSeconds(3);
        // The pause does not stop the arrow, so on resuming it is far past the ceiling it would
        // normally have met.
        Assert.True(arrow.Position.Y > FieldGeometry.CeilingY + 5, "the arrow keeps rising while paused");

        game.Host.Press("ResumeButton");
        if (weapon == 0)
        {
            // The plain arrow is already spent when the press returns, with no further frame
            // stepped.
            Assert.False(arrow.IsShown);
            Assert.True(game.Player.shootOnce);
        }
        else
        {
            // The sticky arrow is brought back to its usual hanging height and counts as stuck
            // from then on, so its slot returns about two seconds after the resume.
            Assert.Equal(FieldGeometry.CeilingY - 0.989f, arrow.Position.Y, 4);
            Assert.False(arrow.Require<ArrowScript>().canShootStickyArrow);
            game.Host.StepSeconds(2.1);
            Assert.True(game.Player.shootOnce);
        }
    }

    /// <summary>
    /// Returns the arrow in the frame its canShootStickyArrow turns false, which is the sign that
    /// it has stuck. Callers can therefore start their timing right after the call. The character
    /// must have sticky arrows selected, or no object carries the tag looked up here.
    /// </summary>
    private static GameObject FireUntilStuck(LevelScenario game)
    {
        game.Fire();
        var arrow = game.World.FindWithTag(Tags.FirstStickyArrow)!;
        var script = arrow.Require<ArrowScript>();
        game.Host.Step();
        game.StepUntil(() => !script.canShootStickyArrow, 200, "the arrow sticking");
        return arrow;
    }
}
