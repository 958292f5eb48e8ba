/*
 * Runs the player character through a headless level and checks its spawn height, walking, facing
 * and firing. A test builds a LevelScenario, sets choices such as the character or weapon in its
 * callback, then usually calls Play to get past the countdown and Untouchable or BallsStill to
 * keep the balls from interfering. Input goes in through the host or Fire, the host is stepped
 * forward, and positions, flags or arrow counts are read back. Input takes effect as the host
 * steps, so the order of press, step and check matters.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Tests.Field;

public class PlayerTests
{
    /// <summary>
    /// Both the character's name and its height above the floor follow from the selected index:
    /// index 2 must give the Joker, standing at FloorY + 1.153, compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(0, "Player(Clone)", 1.19f)]
    [InlineData(1, "Homosapien(Clone)", 1.19f)]
    [InlineData(2, "Joker(Clone)", 1.153f)]
    [InlineData(3, "Pirate(Clone)", 1.27f)]
    [InlineData(4, "Zombie(Clone)", 1.11f)]
    [InlineData(5, "Spartan(Clone)", 1.08f)]
    public void The_selected_character_stands_on_the_floor_at_its_spawn_height(int selected, string name, float offset)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedPlayer = selected);
        Assert.Equal(name, game.Player.Owner.Name);
        Assert.Equal(FieldGeometry.FloorY + offset, game.Player.Owner.Position.Y, 4);
    }

    [Theory]
    [InlineData(InputKey.D, 1)]
    [InlineData(InputKey.Left, -1)]
    public void Keys_walk_and_face_the_character_but_not_through_the_walls(InputKey key, int side)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        var character = game.Player.Owner;
        game.Host.Hold(key);
        game.Host.StepSeconds(0.5);
        // Multiplying by side mirrors the leftward case onto the rightward one, so one range
        // serves both: a walk to x = -2.7 with side -1 is checked as 2.7.
        Assert.Equal(side * PlayerScript.FacingScale, character.LocalScale.X);
        Assert.InRange(character.Position.X * side, 2.4f, 3.1f);
        Assert.Equal(1, game.Player.skeletonAnimation.TimeScale);

        // Four more seconds of the held key bring the character up against the wall, where it must
        // stop 0.45 inside the inner edge. For the left wall InnerLeft is negated to match the
        // mirrored position.
        game.Host.StepSeconds(4);
        float inner = (side > 0 ? FieldGeometry.InnerRight : -FieldGeometry.InnerLeft) - 0.45f;
        Assert.Equal(inner, character.Position.X * side, 3);
    }

    [Fact]
    public void The_joystick_and_the_hold_buttons_walk_the_character_and_releasing_holds_the_pose()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        var character = game.Player.Owner;
        game.Host.SetJoystick(1);
        game.Host.StepSeconds(0.5);
        float afterStick = character.Position.X;
        Assert.True(afterStick > 2);

        // With the stick centred the position must not drift at all, hence the exact comparison.
        // The animation is held by a time scale close to zero, so that check uses a bound instead
        // of equality.
        game.Host.SetJoystick(0);
        game.Host.StepSeconds(0.3);
        Assert.Equal(afterStick, character.Position.X);
        Assert.True(game.Player.skeletonAnimation.TimeScale < 0.001f);

        var left = game.Host.Find("MoveLeftButton").Position;
        game.Host.Input.PointerPosition = new Vector2(left.X, left.Y);
        game.Host.Input.PointerDown = true;
        game.Host.StepSeconds(0.5);
        Assert.True(character.Position.X < afterStick - 2);
        Assert.Equal(-PlayerScript.FacingScale, character.LocalScale.X);

        // One step lets the release be noticed before the resting position is read; what follows
        // must then leave it unchanged.
        game.Host.Input.PointerDown = false;
        game.Host.Step();
        float released = character.Position.X;
        game.Host.StepSeconds(0.3);
        Assert.Equal(released, character.Position.X);
    }

    [Theory]
    [InlineData(0, InputKey.D, 1)]
    [InlineData(0, InputKey.A, -1)]
    [InlineData(5, InputKey.D, 1)]
    [InlineData(3, InputKey.A, -1)]
    public void The_harpoon_leaves_from_the_gun_in_front_of_the_way_the_character_faces(int selected, InputKey key, int side)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedPlayer = selected).Play().Untouchable();
        // A short walk turns the character to the wanted side. The key is released and stepped
        // before firing, so the character stands still while the harpoon is compared with it.
        game.Host.Hold(key);
        game.Host.StepSeconds(0.2);
        game.Host.Release(key);
        game.Host.Step();
        game.Fire();

        var harpoon = game.World.FindWithTag(Tags.FirstArrow)!;
        float x = game.Player.Owner.Position.X;
        Assert.InRange((harpoon.Position.X - x) * side, 0.35f, 0.55f);
        Assert.Equal(game.Player.arrowpos.Position, harpoon.Position);
    }

    /// <summary>
    /// shootOnce is true while the arrow may be fired. With the arrow in flight the button refuses
    /// the press and a second Fire leaves the count at one, even 0.35 seconds later; reaching the
    /// ceiling hides the arrow and sets the flag again.
    /// </summary>
    [Fact]
    public void The_single_arrow_fires_again_only_once_its_arrow_is_spent()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        game.Fire();
        Assert.Equal(1, game.CountShown(Tags.FirstArrow));
        Assert.False(game.Host.Press("ShootButton"));
        game.Host.StepSeconds(0.35);
        game.Fire();
        Assert.Equal(1, game.CountShown(Tags.FirstArrow));

        game.StepUntil(() => game.Player.shootOnce, 200, "the arrow reaching the ceiling");
        Assert.Equal(0, game.CountShown(Tags.FirstArrow));
        game.Host.StepSeconds(0.35);
        game.Fire();
        Assert.Equal(1, game.CountShown(Tags.FirstArrow));
    }

    /// <summary>
    /// The third Fire must add nothing: one arrow of each tag stays in flight, and both flags are
    /// false because both shots are out.
    /// </summary>
    [Theory]
    [InlineData(1, Tags.FirstArrow, Tags.SecondArrow)]
    [InlineData(3, Tags.FirstStickyArrow, Tags.SecondStickyArrow)]
    public void A_double_weapon_has_two_arrows_in_flight_at_once(int weapon, string first, string second)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedWeapon = weapon).Play().Untouchable().BallsStill();
        game.Fire();
        game.Host.StepSeconds(0.35);
        game.Fire();
        game.Host.StepSeconds(0.35);
        game.Fire();
        Assert.Equal((1, 1), (game.CountShown(first), game.CountShown(second)));
        Assert.False(game.Player.shootOnce || game.Player.shootTwice);
    }

    [Fact]
    public void Nothing_fires_during_the_countdown_or_while_paused()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        // Play is left out at first so that this shot falls inside the countdown. The second comes
        // after the pause. A shot accepted in either state would show an arrow or clear shootOnce.
        game.StepUntil(() => game.Level.hasLevelBegan);
        game.Fire();
        game.Play();
        game.Host.Press("PauseButton");
        game.Fire();
        Assert.Equal(0, game.CountShown(Tags.FirstArrow));
        Assert.True(game.Player.shootOnce);
    }
}
