using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art.Field;

namespace Popshot.Game.Content.Art;

/// <summary>
/// The catalogue of every picture the game draws: <see cref="Register"/> adds them all, and the
/// members below give their names, so no caller spells a picture name by hand.
/// </summary>
public static class GameArt
{
    /// <summary>Part of a ball picture's width that the sphere fills; the rest is margin for glows.</summary>
    public const float BallFill = 0.8f;

    public static void Register(PictureLibrary library)
    {
        BallArt.Register(library);
        EffectArt.Register(library);
        ArrowArt.Register(library);
        BrickArt.Register(library);
    }

    public const int PopFrames = 4;

    public const string Sparkle = "fx/sparkle";

    public const string PlainArrowTip = "arrow/plain/tip";
    public const string PlainArrowRope = "arrow/plain/rope";
    public const string StickyArrowTip = "arrow/sticky/tip";
    public const string StickyArrowRope = "arrow/sticky/rope";

    public const string UnbreakableBrick = "brick/unbreakable";
    public const string UnbreakableVerticalBrick = "brick/unbreakable-vertical";
    public const string BreakableBrick = "brick/breakable";
    public const string BreakableBrickCracks = "brick/breakable-cracks";
    public const string MovingBrick = "brick/moving";
    public const string FollowingBrick = "brick/following";

    /// <summary>Frame 0 is the first moment of a pop; <see cref="PopFrames"/> frames in all.</summary>
    public static string PopBurst(int frame) => $"fx/pop/{frame}";

    public static string Ball(string ballClass, BallLook look = BallLook.Plain) =>
        look == BallLook.Plain ? $"ball/{ballClass}" : $"ball/{ballClass}/{look.ToString().ToLowerInvariant()}";
}
