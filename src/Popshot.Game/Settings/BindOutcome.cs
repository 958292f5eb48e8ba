namespace Popshot.Game.Settings;

/// <summary>Why a binding was refused.</summary>
public enum BindRefusal
{
    None,

    /// <summary>No key was given.</summary>
    Nothing,

    /// <summary>The key keeps a job of its own (Escape, F11).</summary>
    Reserved,

    /// <summary>A keyboard key for the gamepad's slot, or a pad button for a key's.</summary>
    WrongDevice,

    /// <summary>The key already does something else.</summary>
    Taken,

    /// <summary>The key is one of the other player's.</summary>
    TakenByOtherPlayer,
}

/// <summary>What became of a binding: bound, or refused and why (with the action that has the key).</summary>
public readonly record struct BindOutcome(BindRefusal Refusal, GameAction? TakenBy)
{
    public static readonly BindOutcome Bound = new(BindRefusal.None, null);

    public bool IsBound => Refusal == BindRefusal.None;

    public static BindOutcome Refused(BindRefusal why, GameAction? takenBy) => new(why, takenBy);
}
