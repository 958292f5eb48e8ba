using Popshot.Content.Sound.Effects;
using Popshot.Content.Sound.Music;
using Popshot.Content.Sound.Synth;
using Popshot.Engine.Audio;

namespace Popshot.Content.Sound;

/// <summary>
/// Every sound of the game, synthesised by our own code: mono one-shots and the stereo music loop.
/// Creating the catalogue renders nothing; each clip renders on first use.
/// </summary>
public sealed class GameSounds
{
    private readonly Dictionary<string, AudioClip> _byName;

    public GameSounds()
    {
        Click = Effect("click", 0.08f, -4, UiSounds.Click);
        Countdown = Effect("countdown", 0.2f, -6, UiSounds.Countdown);
        Pops = [.. Enumerable.Range(0, 3).Select(v => Effect($"pop{v + 1}", 0.2f, -3, s => BallSounds.Pop(s, v)))];
        Split = Effect("split", 0.25f, -4, BallSounds.Split);
        Shot = Effect("shot", 0.22f, -3.5f, HarpoonSounds.Shot);
        Stick = Effect("stick", 0.3f, -4, HarpoonSounds.Stick);
        Breaks = [.. Enumerable.Range(0, 2).Select(v => Effect($"break{v + 1}", 0.4f, -5, s => BrickSounds.Break(s, v)))];
        Pickup = Effect("pickup", 0.45f, -5, RewardSounds.Pickup);
        Coin = Effect("coin", 0.4f, -8.5f, RewardSounds.Coin);
        Harpoons =
        [
            Effect("take-harpoon", 0.3f, -5, s => ItemSounds.Harpoon(s, twin: false, sticky: false)),
            Effect("take-double-harpoon", 0.4f, -5, s => ItemSounds.Harpoon(s, twin: true, sticky: false)),
            Effect("take-sticky-harpoon", 0.3f, -5, s => ItemSounds.Harpoon(s, twin: false, sticky: true)),
            Effect("take-double-sticky-harpoon", 0.4f, -5, s => ItemSounds.Harpoon(s, twin: true, sticky: true)),
        ];
        Watch = Effect("take-watch", 0.6f, -5, ItemSounds.Watch);
        SandWatch = Effect("take-sand-watch", 0.5f, -5, ItemSounds.SandWatch);
        ShieldUp = Effect("take-shield", 0.6f, -5, ItemSounds.ShieldUp);
        Purchase = Effect("purchase", 0.9f, -4, RewardSounds.Purchase);
        CharacterPurchases = [Effect("character1", 1.3f, -3.5f, RewardSounds.NewCharacterFanfare), Effect("character2", 1.2f, -3.5f, RewardSounds.NewCharacterSparkle)];
        Wins = [Effect("win1", 1.6f, -3, Jingles.WinRun), Effect("win2", 1.7f, -3, Jingles.WinFanfare)];
        Loses = [Effect("lose1", 1.7f, -3, Jingles.LoseDroop), Effect("lose2", 1.8f, -3, Jingles.LoseDeflate)];
        Shield = Effect("shield", 0.7f, -4, HazardSounds.Shield);
        Dynamite = Effect("dynamite", 1.4f, -1.5f, HazardSounds.Dynamite);
        Music = new AudioClip("music", MusicLoop.Seconds, Signal.Rate, 2, MusicLoop.Render);

        All = [Click, Countdown, .. Pops, Split, Shot, Stick, .. Breaks, Pickup, Coin, .. Harpoons, Watch, SandWatch, ShieldUp, Purchase, .. CharacterPurchases, .. Wins, .. Loses, Shield, Dynamite, Music];
        _byName = All.ToDictionary(clip => clip.Name, StringComparer.Ordinal);
    }

    /// <summary>A button or menu control pressed.</summary>
    public AudioClip Click { get; }

    /// <summary>A number of the countdown before play, or one of the level timer's last seconds, ticking away.</summary>
    public AudioClip Countdown { get; }

    /// <summary>A ball popping; three variations on different notes.</summary>
    public IReadOnlyList<AudioClip> Pops { get; }

    /// <summary>A ball splitting into two smaller ones.</summary>
    public AudioClip Split { get; }

    /// <summary>A harpoon fired.</summary>
    public AudioClip Shot { get; }

    /// <summary>A sticky harpoon sticking to a ceiling or a brick.</summary>
    public AudioClip Stick { get; }

    /// <summary>A brick breaking; two variations.</summary>
    public IReadOnlyList<AudioClip> Breaks { get; }

    /// <summary>The level's special item picked up.</summary>
    public AudioClip Pickup { get; }

    public AudioClip Coin { get; }

    /// <summary>A harpoon item taken, in weapon order: single, double, single sticky, double sticky.</summary>
    public IReadOnlyList<AudioClip> Harpoons { get; }

    /// <summary>A watch taken: more time.</summary>
    public AudioClip Watch { get; }

    /// <summary>A sand watch taken: a little more time.</summary>
    public AudioClip SandWatch { get; }

    /// <summary>A shield taken, humming up round the character.</summary>
    public AudioClip ShieldUp { get; }

    /// <summary>Something bought in the shop.</summary>
    public AudioClip Purchase { get; }

    /// <summary>A character bought; two flourishes.</summary>
    public IReadOnlyList<AudioClip> CharacterPurchases { get; }

    /// <summary>A level won; two jingles.</summary>
    public IReadOnlyList<AudioClip> Wins { get; }

    /// <summary>An attempt lost; two jingles.</summary>
    public IReadOnlyList<AudioClip> Loses { get; }

    /// <summary>The player's shield breaking.</summary>
    public AudioClip Shield { get; }

    /// <summary>The dynamite exploding.</summary>
    public AudioClip Dynamite { get; }

    /// <summary>The background music: stereo, and its end runs seamlessly into its start when looped.</summary>
    public AudioClip Music { get; }

    public IReadOnlyList<AudioClip> All { get; }

    public AudioClip Get(string name) =>
        _byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named \"{name}\"");

    private static AudioClip Effect(string name, float seconds, float peakDb, Func<Signal, Signal> recipe) =>
        new(name, seconds, Signal.Rate, 1, () => Pcm.OneShot(recipe(new Signal(seconds)), peakDb));
}
