using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art.Backdrop;
using Popshot.Game.Content.Art.Celebration;
using Popshot.Game.Content.Art.Field;
using Popshot.Game.Content.Art.Frame;
using Popshot.Game.Content.Art.Items;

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
        FrameArt.Register(library);
        BackdropArt.Register(library);
        ItemArt.Register(library);
        ShieldArt.Register(library);
        ConfettiArt.Register(library);
        RewardArt.Register(library);
    }

    public const int PopFrames = 4;

    public const string Sparkle = "fx/sparkle";

    public const string PlainArrowTip = "arrow/plain/tip";
    public const string PlainArrowRope = "arrow/plain/rope";
    public const string StickyArrowTip = "arrow/sticky/tip";
    public const string StickyArrowRope = "arrow/sticky/rope";

    /// <summary>The bubble drawn around a shielded character, 1.625 x 2.25 world units.</summary>
    public const string ShieldBubble = "fx/shield";

    public const string UnbreakableBrick = "brick/unbreakable";
    public const string UnbreakableVerticalBrick = "brick/unbreakable-vertical";
    public const string BreakableBrick = "brick/breakable";
    public const string BreakableBrickCracks = "brick/breakable-cracks";
    public const string MovingBrick = "brick/moving";
    public const string FollowingBrick = "brick/following";

    /// <summary>Frame 0 is the first moment of a pop; <see cref="PopFrames"/> frames in all.</summary>
    public static string PopBurst(int frame) => $"fx/pop/{frame}";

    /// <summary>Levels come in groups of eight, each group with its own look.</summary>
    public static FieldTheme ThemeOfLevel(int levelIndex) => (FieldTheme)Math.Clamp(levelIndex / 8, 0, 4);

    public static string Background(FieldTheme theme) => $"background/{Slug(theme)}";

    public static string Floor(FieldTheme theme) => $"field/{Slug(theme)}/floor";

    public static string Ceiling(FieldTheme theme) => $"field/{Slug(theme)}/ceiling";

    public static string Wall(FieldTheme theme) => $"field/{Slug(theme)}/wall";

    /// <summary>The panel that pushes balls down ("DynamicWall"), teeth along its lower edge.</summary>
    public static string PushingWall(FieldTheme theme) => $"field/{Slug(theme)}/pushing-wall";

    /// <summary>The picture of the item whose tag is <paramref name="itemTag"/> ("Coin", "Shield", "InGameCollectable" ...).</summary>
    public static string Item(string itemTag) => $"item/{itemTag}";

    /// <summary>Piece <paramref name="index"/> modulo <see cref="ConfettiArt.Pieces"/> of the confetti.</summary>
    public static string Confetti(int index) => $"fx/confetti/{((index % ConfettiArt.Pieces) + ConfettiArt.Pieces) % ConfettiArt.Pieces}";

    public static string Reward(string kind) => $"reward/{kind}";

    /// <summary>Each level's reward: the eight rewards in turn, with a new tint for every group of eight levels.</summary>
    public static RewardLook RewardOf(int levelIndex)
    {
        var index = Math.Max(0, levelIndex);
        var kinds = RewardArt.Kinds;
        return new RewardLook(Reward(kinds[index % kinds.Count]), RewardArt.Tints[index / kinds.Count % RewardArt.Tints.Count]);
    }

    public static string Ball(string ballClass, BallLook look = BallLook.Plain) =>
        look == BallLook.Plain ? $"ball/{ballClass}" : $"ball/{ballClass}/{look.ToString().ToLowerInvariant()}";

    private static string Slug(FieldTheme theme) => theme switch
    {
        FieldTheme.NeonCity => "neon-city",
        _ => theme.ToString().ToLowerInvariant(),
    };
}
