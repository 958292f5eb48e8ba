using Popshot.Content.Art;
using Popshot.Content.Sound;
using Popshot.Engine.Audio;
using Popshot.Engine.Graphics;

namespace Popshot.Content;

/// <summary>
/// The game's pictures and sounds by role, so scenes ask for "the breakable brick" or "a pop sound"
/// and never spell out asset names. A picture that is missing comes back null and is drawn as a plain
/// rectangle of the sprite's tint.
/// </summary>
public sealed class GameAssets
{
    public GameAssets(PictureLibrary pictures)
        : this(pictures, new GameSounds())
    {
    }

    public GameAssets(PictureLibrary pictures, GameSounds sounds)
    {
        Pictures = pictures;
        Sounds = sounds;
        Pop = sounds.Pops;
        Shot = sounds.Shot;
        Stick = sounds.Stick;
        Break = sounds.Breaks;
        Pickup = [sounds.Pickup];
        Win = sounds.Wins;
        Lose = sounds.Loses;
        Click = sounds.Click;
        Purchase = [sounds.Purchase];
        CharacterPurchase = sounds.CharacterPurchases;
        Music = sounds.Music;
    }

    /// <summary>Every sound of the game, for the sounds no role below names (coin, shield, dynamite...).</summary>
    public GameSounds Sounds { get; }

    public PictureLibrary Pictures { get; }

    public IReadOnlyList<AudioClip> Pop { get; }
    public AudioClip Shot { get; }
    public AudioClip Stick { get; }
    public IReadOnlyList<AudioClip> Break { get; }
    public IReadOnlyList<AudioClip> Pickup { get; }
    public IReadOnlyList<AudioClip> Win { get; }
    public IReadOnlyList<AudioClip> Lose { get; }
    public AudioClip Click { get; }
    public IReadOnlyList<AudioClip> Purchase { get; }

    /// <summary>A character bought on the character select; one is picked at random each time.</summary>
    public IReadOnlyList<AudioClip> CharacterPurchase { get; }
    public AudioClip Music { get; }

    public Picture? Ball(string ballClass, BallLook look) => Find(GameArt.Ball(ballClass, look));

    public Picture? ArrowTip(bool sticky) => Find(sticky ? GameArt.StickyArrowTip : GameArt.PlainArrowTip);

    /// <summary>The rope tile drawn below an arrow's tip; it repeats downwards.</summary>
    public Picture? ArrowRope(bool sticky) => Find(sticky ? GameArt.StickyArrowRope : GameArt.PlainArrowRope);

    /// <summary>A brick tile: "unbreakable", "unbreakable-vertical", "breakable", "breakable-cracks", "moving" or "following".</summary>
    public Picture? Brick(string role) => Find("brick/" + role);

    /// <summary>The picture of the item with that tag.</summary>
    public Picture? Item(string tag) => Find(GameArt.Item(tag));

    public Picture? Background(int theme) => Find(GameArt.Background(Theme(theme)));

    /// <summary>A tile of the field's frame: "floor", "ceiling", "wall" or "pushing-wall".</summary>
    public Picture? FieldFrame(int theme, string part) => Find(part switch
    {
        "floor" => GameArt.Floor(Theme(theme)),
        "ceiling" => GameArt.Ceiling(Theme(theme)),
        "wall" => GameArt.Wall(Theme(theme)),
        _ => GameArt.PushingWall(Theme(theme)),
    });

    /// <summary>An interface picture by its name below "ui/": "icon/pause", "button/primary/normal", "shoot", "panel"...</summary>
    public Picture? Ui(string name) => Find("ui/" + name);

    /// <summary>An effect picture by its name below "fx/": "pop/0".."pop/3", "sparkle", "shield", "confetti/0"...</summary>
    public Picture? Effect(string name) => Find("fx/" + name);

    /// <summary>The reward picture of a level (eight kinds in turn); <see cref="RewardTint"/> makes each level's distinct.</summary>
    public Picture? Reward(int levelIndex) => Find(GameArt.RewardOf(levelIndex).Picture);

    public static Color32 RewardTint(int levelIndex)
    {
        var tint = GameArt.RewardOf(levelIndex).Tint;
        return new Color32(tint.R, tint.G, tint.B);
    }

    private static FieldTheme Theme(int theme) => (FieldTheme)Math.Clamp(theme, 0, 4);

    private Picture? Find(string name) => Pictures.TryGet(name, out var p) ? p : null;
}
