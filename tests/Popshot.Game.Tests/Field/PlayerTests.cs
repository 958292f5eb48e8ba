using System.Numerics;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Field;

namespace Popshot.Game.Tests.Field;

public class PlayerTests
{
    [Theory]
    [InlineData(0, "Player(Clone)", 1.19f)]
    [InlineData(1, "Homosapien(Clone)", 1.19f)]
    [InlineData(2, "Joker(Clone)", 1.153f)]
    [InlineData(3, "Pirate(Clone)", 1.27f)]
    [InlineData(4, "Zombie(Clone)", 1.11f)]
    [InlineData(5, "Spartan(Clone)", 1.08f)]
    public void TheSelectedCharacterStandsOnTheFloorAtItsSpawnHeight(int selected, string name, float offset)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedPlayer = selected);
        Assert.Equal(name, game.Player.Owner.Name);
        Assert.Equal(FieldGeometry.FloorY + offset, game.Player.Owner.Position.Y, 4);
    }

    [Theory]
    [InlineData(InputKey.D, 1)]
    [InlineData(InputKey.Left, -1)]
    public void KeysWalkAndFaceTheCharacterButNotThroughTheWalls(InputKey key, int side)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        var character = game.Player.Owner;
        game.Host.Hold(key);
        game.Host.StepSeconds(0.5);
        Assert.Equal(side * PlayerScript.FacingScale, character.LocalScale.X);
        Assert.InRange(character.Position.X * side, 2.4f, 3.1f);
        Assert.Equal(1, game.Player.skeletonAnimation.TimeScale);

        game.Host.StepSeconds(4);
        float inner = (side > 0 ? FieldGeometry.InnerRight : -FieldGeometry.InnerLeft) - 0.45f;
        Assert.Equal(inner, character.Position.X * side, 3);
    }

    [Fact]
    public void TheJoystickAndTheHoldButtonsWalkTheCharacterAndReleasingHoldsThePose()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play().Untouchable();
        var character = game.Player.Owner;
        game.Host.SetJoystick(1);
        game.Host.StepSeconds(0.5);
        float afterStick = character.Position.X;
        Assert.True(afterStick > 2);

        game.Host.SetJoystick(0);
        game.Host.StepSeconds(0.3);
        Assert.Equal(afterStick, character.Position.X);
        Assert.True(game.Player.skeletonAnimation.TimeScale < 0.001f);

        var left = game.Host.Find("MoveLeftButton").Position;
        game.Host.Input.Pointer = new Vector2(left.X, left.Y);
        game.Host.Input.PointerDown = true;
        game.Host.StepSeconds(0.5);
        Assert.True(character.Position.X < afterStick - 2);
        Assert.Equal(-PlayerScript.FacingScale, character.LocalScale.X);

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
    public void TheHarpoonLeavesFromTheGunInFrontOfTheWayTheCharacterFaces(int selected, InputKey key, int side)
    {
        using var game = new LevelScenario(Designs.OneBallAside(), g => g.selectedPlayer = selected).Play().Untouchable();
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

    [Fact]
    public void TheSingleArrowFiresAgainOnlyOnceItsArrowIsSpent()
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

    [Theory]
    [InlineData(1, Tags.FirstArrow, Tags.SecondArrow)]
    [InlineData(3, Tags.FirstStickyArrow, Tags.SecondStickyArrow)]
    public void ADoubleWeaponHasTwoArrowsInFlightAtOnce(int weapon, string first, string second)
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
    public void NothingFiresDuringTheCountdownOrWhilePaused()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        game.StepUntil(() => game.Level.hasLevelBegan);
        game.Fire();
        game.Play();
        game.Host.Press("PauseButton");
        game.Fire();
        Assert.Equal(0, game.CountShown(Tags.FirstArrow));
        Assert.True(game.Player.shootOnce);
    }
}
