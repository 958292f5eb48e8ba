using Popshot.Content;
using Popshot.Engine.Physics;
using Popshot.Game.Common;

namespace Popshot.Game.Content.Levels;

/// <summary>
/// How a ball flies, from the ball rules' speeds and the field's gravity, so a level can be checked for
/// where its balls start, bounce and land. Unflagged balls fall with gravity scale 1.
/// </summary>
internal static class BallFlight
{
    /// <summary>The ball classes, largest first; each splits into the next.</summary>
    public static readonly IReadOnlyList<string> Classes =
        [Tags.LargestBall, Tags.LargeBall, Tags.MediumBall, Tags.SmallBall, Tags.SmallestBall];

    /// <summary>The upward speed a ball landing on any brick's top is given.</summary>
    public const float BrickTopBounceSpeed = 7f;

    /// <summary>The gravity scale of heavy and ultrafast balls.</summary>
    public const float HeavyGravityScale = 1.7f;

    public static float Radius(string ballClass) => FieldGeometry.BallRadius(ballClass);

    /// <summary>The upward speed a floor contact gives a ball of the class.</summary>
    public static float FloorBounceSpeed(string ballClass) => ballClass switch
    {
        Tags.LargestBall => 11.5f,
        Tags.LargeBall => 11f,
        Tags.MediumBall => 10.5f,
        Tags.SmallBall => 10f,
        _ => 9f,
    };

    public static float SideSpeed(BallDesign ball) =>
        ball.Ultrafast ? 6f : ball.Fast ? 4f : ball.Heavy ? 3f : 2.5f;

    public static float GravityScale(BallDesign ball) => ball.Heavy || ball.Ultrafast ? HeavyGravityScale : 1f;

    /// <summary>How far above its launch point a ball's centre rises when thrown up at <paramref name="speed"/>.</summary>
    public static float Rise(float speed, float gravityScale) => speed * speed / (2 * Body.Gravity * gravityScale);

    /// <summary>The highest point of the ball's top when it bounces off the floor.</summary>
    public static float FloorBounceApexTop(string ballClass, float gravityScale) =>
        FieldGeometry.FloorTop + (2 * Radius(ballClass)) + Rise(FloorBounceSpeed(ballClass), gravityScale);
}
