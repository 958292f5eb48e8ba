using Popshot.Engine.Audio;
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Sound;

namespace Popshot.Game.Content;

/// <summary>The look of a ball: its class colour, and how its speed variant shows.</summary>
public enum BallLook
{
    Normal,
    Heavy,
    Fast,
    Ultrafast,
}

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
    public AudioClip Music { get; }

    public Picture? Ball(string ballClass, BallLook look) => Find($"ball/{ballClass}" + (look == BallLook.Normal ? "" : "/" + look.ToString().ToLowerInvariant()));

    public Picture? ArrowTip(bool sticky) => Find(sticky ? "arrow/sticky" : "arrow/plain");

    public Picture? ArrowRope(bool sticky) => Find(sticky ? "arrow/sticky-rope" : "arrow/plain-rope");

    public Picture? Brick(string role) => Find("brick/" + role);

    public Picture? Item(string tag) => Find("item/" + tag);

    public Picture? Background(int theme) => Find("bg/" + theme);

    public Picture? FieldFrame(int theme, string part) => Find($"frame/{theme}/{part}");

    public Picture? Ui(string name) => Find("ui/" + name);

    public Picture? Effect(string name) => Find("fx/" + name);

    public Picture? Reward(int index) => Find("reward/" + index);

    private Picture? Find(string name) => Pictures.TryGet(name, out var p) ? p : null;
}
