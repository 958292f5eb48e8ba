using Popshot.Game.Common;

namespace Popshot.Game.Autoplay;

/// <summary>What an item lying on the field is worth to the player, given what it holds and sees now.</summary>
internal static class ItemWorth
{
    private const float DynamiteClearance = 4f;
    private const int DynamiteMostBalls = 3;

    /// <summary>
    /// What an item is worth now: a plain single harpoon after a double one is a loss, so the player steps
    /// round it; time counts for more as the clock runs down.
    /// </summary>
    public static float Of(string tag, FieldView view) => tag switch
    {
        Tags.Shield => view.Shielded ? 0.2f : 3f,
        Tags.DoubleArrow => view.HasDouble && !view.Sticky ? 0 : 2.5f,
        Tags.DoubleStickyArrow => view.HasDouble && view.Sticky ? 0 : view.HasDouble ? 0.5f : 2f,
        Tags.SingleStickyArrow => view.HasDouble ? -1.5f : view.Sticky ? 0 : 0.5f,
        Tags.SingleArrow => view.HasDouble ? -1.5f : view.Sticky ? -0.3f : 0,
        Tags.Watch or Tags.SandWatch => view.TimeLeft < 30 ? 3f : 1f,
        Tags.Dynamite => 1.5f,
        Tags.Coin => 0.5f,
        Tags.InGameCollectable => 1.5f,
        _ => 0,
    };

    /// <summary>
    /// The dynamite breaks every ball down where it is, half a second a class, in ways no forecast
    /// follows: worth taking only with no ball anywhere near, and otherwise worth stepping round.
    /// </summary>
    public static float OfDynamite(FieldView view, float x)
    {
        if (view.BallCount > DynamiteMostBalls)
            return -1f;
        for (int b = 0; b < view.BallCount; b++)
        {
            if (MathF.Abs(view.Balls[b].X - x) < DynamiteClearance)
                return -1f;
        }

        return 1.5f;
    }
}
