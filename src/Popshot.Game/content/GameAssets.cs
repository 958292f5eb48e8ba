using Popshot.Engine.Audio;
using Popshot.Engine.Graphics;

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
    private const int Rate = 44100;

    public GameAssets(PictureLibrary pictures)
    {
        Pictures = pictures;
        Pop = [Clip("pop1", 0.3f), Clip("pop2", 0.3f), Clip("pop3", 0.3f)];
        Shot = Clip("shot", 0.25f);
        Stick = Clip("stick", 0.3f);
        Break = [Clip("break1", 0.5f), Clip("break2", 0.5f)];
        Pickup = [Clip("pickup", 0.4f)];
        Win = [Clip("win1", 1.5f), Clip("win2", 1.5f)];
        Lose = [Clip("lose1", 1.2f), Clip("lose2", 1.2f)];
        Click = Clip("click", 0.08f);
        Purchase = [Clip("purchase", 0.8f)];
        Music = Clip("music", 64f);
    }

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

    private static AudioClip Clip(string name, float seconds) =>
        new(name, seconds, Rate, 1, () => new short[(int)(seconds * Rate)]);
}
