using Popshot.Content.Art.Backdrop;
using Popshot.Content.Art.Celebration;
using Popshot.Content.Art.Field;
using Popshot.Content.Art.Frame;
using Popshot.Content.Art.Items;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Art;

/// <summary>
/// The catalogue of every picture the game draws: <see cref="Register"/> adds them all, and the
/// members below give their names, so no caller spells a picture name by hand.
/// </summary>
public static class GameArt
{
    /// <summary>Part of a ball picture's width that the sphere fills; the rest is margin for glows.</summary>
    public const float BallFill = 0.8f;

    /// <summary>Adds every picture, the menus' first: a device bakes them in this order.</summary>
    public static void Register(PictureLibrary library)
    {
        UiArt.Register(library);
        BackdropArt.Register(library);
        BallArt.Register(library);
        EffectArt.Register(library);
        ArrowArt.Register(library);
        BrickArt.Register(library);
        FrameArt.Register(library);
        ItemArt.Register(library);
        ShieldArt.Register(library);
        ConfettiArt.Register(library);
        RewardArt.Register(library);
    }

    public const int PopFrames = 4;

    public const string Panel = "ui/panel";
    public const string HudStrip = "ui/hud-strip";
    public const string TitleRibbon = "ui/title-ribbon";
    public const string FocusRing = "ui/focus-ring";
    public const string FocusRingRound = "ui/focus-ring/round";
    public const string SliderTrack = "ui/slider/track";
    public const string SliderFill = "ui/slider/fill";
    public const string SliderKnob = "ui/slider/knob";
    public const string KeyCap = "ui/prompt/key";
    public const string PadStick = "ui/prompt/pad/stick";
    public const string JoystickBase = "ui/joystick/base";
    public const string JoystickKnob = "ui/joystick/knob";
    public const string Logo = "ui/logo";
    public const string LoadingBackground = "ui/loading-background";
    public const string CoinStack = "ui/coin-stack";
    public const string AdvertBanner = "ad/banner";
    public const string AdvertCard = "ad/interstitial";
    public const string SocialEmblem = "social/emblem";
    public const string SocialPortrait = "social/portrait";

    /// <summary>The character select's frame around the chosen character.</summary>
    public const string SelectionMark = "ui/character/selected";

    /// <summary>The tag on a character still for sale; its price is written on it.</summary>
    public const string PriceTag = "ui/character/price-tag";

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

    public static string Button(ButtonTone tone, ButtonState state) => $"ui/button/{Lower(tone)}/{Lower(state)}";

    public static string RoundButton(ButtonTone tone, ButtonState state) => $"ui/round-button/{Lower(tone)}/{Lower(state)}";

    /// <summary>A white interface symbol; <paramref name="glyph"/> is one of <see cref="Glyphs.Names"/> ("pause", "music-off" ...).</summary>
    public static string Icon(string glyph) => $"ui/icon/{glyph}";

    /// <summary>A full-colour counter symbol for the HUD and shop: "coin", "heart", "clock", "star" or "gem".</summary>
    public static string CounterIcon(string name) => $"ui/counter/{name}";

    /// <summary>A gamepad button as the prompts show it: "face-down", "dpad-left", "start"...</summary>
    public static string PadButton(string name) => $"ui/prompt/pad/{name}";

    /// <summary>The badge of weapon kind 0 to 3 (single, double, single sticky, double sticky harpoons).</summary>
    public static string WeaponIcon(int kind) => $"ui/weapon/{kind}";

    public static string ShootButton(bool pressed) => pressed ? "ui/shoot/pressed" : "ui/shoot";

    public static string HoldButton(bool left, bool pressed) => $"ui/hold/{(left ? "left" : "right")}{(pressed ? "/pressed" : "")}";

    /// <summary>The round level tile; the unlocked one leaves its middle clear for the level number.</summary>
    public static string LevelTile(bool locked) => locked ? "ui/level/locked" : "ui/level/unlocked";

    /// <summary>The stretch margins of a 9-slice picture, or null for pictures drawn at their own size.</summary>
    public static NineSlice? NineSliceOf(string pictureName) => pictureName switch
    {
        Panel => PanelArt.PanelSlice,
        HudStrip => PanelArt.HudSlice,
        TitleRibbon => PanelArt.RibbonSlice,
        FocusRing => FocusArt.WideSlice,
        KeyCap => PromptArt.KeySlice,
        SliderTrack or SliderFill => SliderArt.BarSlice,
        _ when pictureName.StartsWith("ui/button/", StringComparison.Ordinal) => ButtonArt.WideSlice,
        _ => null,
    };

    public static string Ball(string ballClass, BallLook look = BallLook.Plain) =>
        look == BallLook.Plain ? $"ball/{ballClass}" : $"ball/{ballClass}/{look.ToString().ToLowerInvariant()}";

    private static string Lower<T>(T value)
        where T : Enum => value.ToString().ToLowerInvariant();

    private static string Slug(FieldTheme theme) => theme switch
    {
        FieldTheme.NeonCity => "neon-city",
        _ => theme.ToString().ToLowerInvariant(),
    };
}
