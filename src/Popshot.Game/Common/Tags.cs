/*
 * Gives the play field's objects their identifying strings, as compile-time constants with no
 * state or logic. Each value repeats its member's name and no two are equal, so an exact
 * comparison matches one tag only. The compiler copies constants into the code that uses them, so
 * another assembly keeps an old value until it is rebuilt.
 */
namespace Popshot.Game.Common;

/// <summary>The tags that tell the objects of the play field apart.</summary>
public static class Tags
{
    public const string LargestBall = "LargestBall";
    public const string LargeBall = "LargeBall";
    public const string MediumBall = "MediumBall";
    public const string SmallBall = "SmallBall";
    public const string SmallestBall = "SmallestBall";

    /// <summary>
    /// Sticky arrows have tags of their own: a test for FirstArrow does not match FirstStickyArrow,
    /// so code meant for both must check both.
    /// </summary>
    public const string FirstArrow = "FirstArrow";
    public const string SecondArrow = "SecondArrow";
    public const string FirstStickyArrow = "FirstStickyArrow";
    public const string SecondStickyArrow = "SecondStickyArrow";

    /// <summary>
    /// Compare these whole: a prefix test for "UnbreakableBrickTop" would also accept
    /// "UnbreakableBrickTopVertical".
    /// </summary>
    public const string UnbreakableBrickTop = "UnbreakableBrickTop";
    public const string UnbreakableBrickBottom = "UnbreakableBrickBottom";
    public const string UnbreakableBrickLeft = "UnbreakableBrickLeft";
    public const string UnbreakableBrickRight = "UnbreakableBrickRight";
    public const string UnbreakableBrickTopVertical = "UnbreakableBrickTopVertical";
    public const string UnbreakableBrickBottomVertical = "UnbreakableBrickBottomVertical";
    public const string UnbreakableBrickLeftVertical = "UnbreakableBrickLeftVertical";
    public const string UnbreakableBrickRightVertical = "UnbreakableBrickRightVertical";
    public const string BrokenBrickTop = "BrokenBrickTop";
    public const string BrokenBrickBottom = "BrokenBrickBottom";
    public const string BrokenBrickLeft = "BrokenBrickLeft";
    public const string BrokenBrickRight = "BrokenBrickRight";

    /// <summary>
    /// The side comes first here, so "TopBrick" and "BrokenBrickTop" share no prefix or suffix to
    /// test by.
    /// </summary>
    public const string TopBrick = "TopBrick";
    public const string BottomBrick = "BottomBrick";
    public const string LeftBrick = "LeftBrick";
    public const string RightBrick = "RightBrick";
    public const string DynamicWall = "DynamicWall";

    public const string Player = "Player";

    /// <summary>
    /// "SandWatch" ends in "Watch", so a suffix or substring test would confuse the two.
    /// </summary>
    public const string SingleArrow = "SingleArrow";
    public const string DoubleArrow = "DoubleArrow";
    public const string SingleStickyArrow = "SingleStickyArrow";
    public const string DoubleStickyArrow = "DoubleStickyArrow";
    public const string Watch = "Watch";
    public const string SandWatch = "SandWatch";
    public const string Coin = "Coin";
    public const string Shield = "Shield";
    public const string Dynamite = "Dynamite";
    public const string InGameCollectable = "InGameCollectable";

    public const string ShootButton = "ShootButton";
    public const string Joystick = "Joystick";
    public const string MoveLeftButton = "MoveLeftButton";
    public const string MoveRightButton = "MoveRightButton";
}
