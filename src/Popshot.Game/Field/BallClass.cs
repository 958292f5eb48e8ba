using Popshot.Game.Common;

namespace Popshot.Game.Field;

/// <summary>What a ball's class gives it: the upward speed of a floor bounce and the base of its award.</summary>
public static class BallClass
{
    public static float ForceY(string tag) => tag switch
    {
        Tags.LargestBall => 11.5f,
        Tags.LargeBall => 11f,
        Tags.MediumBall => 10.5f,
        Tags.SmallBall => 10f,
        Tags.SmallestBall => 9f,
        _ => 0f,
    };

    /// <summary>Coins and score of a split are each drawn from this base to base + 4; 0 awards nothing.</summary>
    public static int AwardBase(string tag) => tag switch
    {
        Tags.LargestBall => 45,
        Tags.LargeBall => 35,
        Tags.MediumBall => 25,
        Tags.SmallBall => 15,
        Tags.SmallestBall => 5,
        _ => 0,
    };

    public static bool IsBall(string tag) => ForceY(tag) > 0;

    public static bool IsArrow(string tag) =>
        tag is Tags.FirstArrow or Tags.SecondArrow or Tags.FirstStickyArrow or Tags.SecondStickyArrow;
}
