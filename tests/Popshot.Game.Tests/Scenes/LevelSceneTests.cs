/*
 * Checks what a level design becomes in the scene: brick faces, ball speeds, bounds, panels and
 * reward objects. Most tests build a small design and run it through LevelScenario; those about
 * contact call Untouchable and BallsStill, put a ball by hand next to a surface and step a few
 * frames. The last test goes without LevelScenario and starts the whole game on a scene name that
 * does not exist.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Headless;
using Popshot.Engine.Physics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;
using Popshot.Game.Level;

namespace Popshot.Game.Tests.Scenes;

public class LevelSceneTests
{
    [Theory]
    [InlineData(BrickKind.Unbreakable, BrickOrientation.Horizontal, "UnbreakableBrickTop", "UnbreakableBrickBottom", "UnbreakableBrickLeft", "UnbreakableBrickRight")]
    [InlineData(BrickKind.Unbreakable, BrickOrientation.Vertical, "UnbreakableBrickTopVertical", "UnbreakableBrickBottomVertical", "UnbreakableBrickLeftVertical", "UnbreakableBrickRightVertical")]
    [InlineData(BrickKind.Breakable, BrickOrientation.Horizontal, "BrokenBrickTop", "BrokenBrickBottom", "BrokenBrickLeft", "BrokenBrickRight")]
    public void Every_brick_has_a_face_of_its_kind_on_each_side(BrickKind kind, BrickOrientation orientation, string top, string bottom, string left, string right)
    {
        using var game = new LevelScenario(Designs.Level([Designs.Aside()], [new BrickDesign(kind, orientation, 2, 1, 2, 0.6f)]));
        var brick = game.World.FindByName("Brick")!;
        // The filter drops children without a tag, such as Cracks. The comparison that follows
        // also fixes the order of the faces.
        var faces = brick.Children.Where(c => c.Tag.Length > 0).ToList();
        Assert.Equal([top, bottom, left, right], faces.Select(c => c.Tag));
        Assert.All(faces, face => Assert.True(face.Require<BoxShape>().IsTrigger));
        Assert.Equal(kind == BrickKind.Breakable, brick.Get<BrickScript>() is not null);
        // The pattern fails for a missing child as well as for a shown one, so an unbreakable
        // brick passes by having no hidden Cracks.
        Assert.Equal(kind == BrickKind.Breakable, brick.FindChild("Cracks") is { IsShown: false });
    }

    /// <summary>
    /// Each row puts the ball at one surface. A brick centred at height 1 and 0.4 high reaches from
    /// 0.8 to 1.2, so 0.45 is below it and sends the ball down at 2, while 1.55 is above it and
    /// sends it up at 7. The pushing wall sends it down at 10.5.
    /// </summary>
    public static TheoryData<BrickDesign?, PushingWallDesign?, Vector3, Vector2> Surfaces => new()
    {
        { new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 0, 1, 3, 0.4f), null, new Vector3(0, 0.45f, 0), new Vector2(0, -2) },
        { new BrickDesign(BrickKind.Breakable, BrickOrientation.Horizontal, 0, 1, 3, 0.4f), null, new Vector3(0, 1.55f, 0), new Vector2(0, 7) },
        { new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Vertical, 0, 1, 0.4f, 3), null, new Vector3(0, 2.6f, 0), new Vector2(0, 7) },
        { null, new PushingWallDesign(0, 3, 4, 0.5f), new Vector3(0, 2.7f, 0), new Vector2(0, -10.5f) },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_ball_meeting_a_face_or_a_pushing_wall_takes_its_speed(BrickDesign? brick, PushingWallDesign? wall, Vector3 at, Vector2 velocity)
    {
        // Each row sets either a brick or a wall; the one that is null becomes an empty list.
        var design = Designs.Level([Designs.Aside(Tags.MediumBall)], brick is null ? [] : [brick], pushing: wall is null ? [] : [wall]);
        using var game = new LevelScenario(design).Play().Untouchable().BallsStill();
        var ball = game.Ball(Tags.MediumBall);
        ball.Position = at;
        game.Host.Step(3);
        // The comparison is exact, so none of the steps after the contact may change the speed.
        Assert.Equal(velocity, ball.Require<Body>().Velocity);
    }

    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(-1.3f, false)]
    public void A_side_face_turns_a_ball_away(float x, bool turnsRight)
    {
        var design = Designs.Level([Designs.Aside(Tags.MediumBall)], [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 0, 1, 2, 1)]);
        using var game = new LevelScenario(design).Play().Untouchable().BallsStill();
        var ball = game.Ball(Tags.MediumBall);
        // The ball starts out heading the wrong way, towards the brick, so the test passes only if
        // the contact turns it. The brick is 2 wide and reaches from -1 to 1, which puts 1.3 just
        // beyond its right side.
        ball.Require<BallScript>().SetMoveRight(!turnsRight);
        ball.Position = new Vector3(x, 1, 0);
        game.Host.Step(3);
        Assert.Equal(turnsRight, ball.Require<BallScript>().moveRight);
    }

    [Fact]
    public void The_scene_holds_the_bounds_controls_and_panels_the_level_needs()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        foreach (var tag in new[] { Tags.BottomBrick, Tags.TopBrick, Tags.LeftBrick, Tags.RightBrick, Tags.ShootButton, Tags.Joystick, Tags.MoveLeftButton, Tags.MoveRightButton })
            Assert.NotNull(game.World.FindWithTag(tag));
        Assert.Equal(FieldGeometry.FloorY, game.World.FindWithTag(Tags.BottomBrick)!.Position.Y);
        Assert.False(game.World.Ui.FreeFocus);

        foreach (var panel in new[] { "PausePanel", "LevelFinishedPanel", "PlayerDiedPanel", "PanelBackground" })
            Assert.False(game.Host.Find(panel).IsShown);
        foreach (var panel in new[] { "PausePanel", "LevelFinishedPanel", "PlayerDiedPanel" })
            Assert.NotNull(game.Host.Find(panel).Get<FocusScope>());

        var level = game.Level;
        Assert.Equal(6, level.players.Count);
        // Counting distinct names keeps a reward listed twice from hiding a missing one.
        Assert.Equal(40, level.endOfLevelRewards.Select(r => r.Name).Distinct().Count());
    }

    [Fact]
    public void Every_reward_object_is_made_and_drawn()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        // With a renderer set, the rewards are drawn as the host steps and not only moved.
        game.Host.Renderer = new RecordingRenderer();
        foreach (var reward in game.Level.endOfLevelRewards)
            game.World.Instantiate(reward, new Vector3(0, 5, 0));
        game.Host.StepSeconds(1.5);
        // The rewards start at height 5, so one counts only after coming down past 3.5; a reward
        // that is made but stays put fails the test.
        Assert.Equal(40, game.World.Objects.Count(o => o.Get<RewardFlight>() is not null && o.Position.Y < 3.5f));
    }

    [Fact]
    public void An_unknown_first_scene_opens_the_main_menu()
    {
        using var host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()], "NoSuchScene"));
        host.Step();
        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.Current);
        // The fallback must leave a trace: the log has to name the scene that was asked for.
        Assert.Contains(host.Log.Lines, l => l.Line.Contains("NoSuchScene", StringComparison.Ordinal));
    }
}
