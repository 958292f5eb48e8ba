/*
 * Compares a ball's forecast path with the path the running game gives it, on fields with walls,
 * bricks, a heavy fast ball and a pushing wall. FieldView reads the world once at the start and
 * BallForecast runs from that snapshot alone. The game is then stepped on and sampled every half
 * second for two seconds, without refreshing the forecast, so errors add up as they would in use.
 */
using Popshot.Game.Autoplay;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Autoplay;

public class BallForecastTests
{
    /// <summary>
    /// Each design holds a single ball, so index 0 in the forecast and the ball found by its tag
    /// are the same one.
    /// </summary>
    public static TheoryData<string, LevelDesign> Fields => new()
    {
        { "floor and wall", Designs.Level([new BallDesign(Tags.MediumBall, -7, 2, MoveLeft: true)]) },
        { "heavy and fast", Designs.Level([new BallDesign(Tags.LargeBall, 6, 0, MoveLeft: false, Heavy: true, Fast: true)]) },
        {
            "brick top and side",
            Designs.Level(
                [new BallDesign(Tags.SmallBall, -5, 3, MoveLeft: false)],
                [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, -3.5f, 1, 2, 0.4f), new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Vertical, -1, 0, 0.4f, 1.6f)])
        },
        { "pushing wall", Designs.Level([new BallDesign(Tags.LargeBall, 5, 0, MoveLeft: true)], pushing: [new PushingWallDesign(5, 1.5f, 6, 0.3f)]) },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void The_forecast_follows_the_ball_as_the_game_moves_it(string field, LevelDesign design)
    {
        using var game = new LevelScenario(design).Play().Untouchable();
        var view = new FieldView();
        var forecast = new BallForecast();
        view.Read(game.World, game.Player, game.Level);
        forecast.Run(view);
        var ball = game.World.FindWithTag(design.Balls[0].Class)!;

        // Every half second of the forecast, against where the game has put the ball by then.
        for (int seconds = 1; seconds <= 4; seconds++)
        {
            game.Host.Step(30);
            // The game makes 30 steps per half second and the forecast 25, and forecast index 0 is
            // already one step ahead. After the first half second the index is 1 * 25 - 1 = 24,
            // and after the fourth it is 99.
            int step = seconds * 25 - 1;
            var at = ball.Position;
            Assert.True(
                MathF.Abs(forecast.X(0, step) - at.X) < 0.2f && MathF.Abs(forecast.Y(0, step) - at.Y) < 0.25f,
                $"{field}, {seconds / 2f} s: forecast ({forecast.X(0, step):F2}, {forecast.Y(0, step):F2}), game ({at.X:F2}, {at.Y:F2})");
        }
    }
}
