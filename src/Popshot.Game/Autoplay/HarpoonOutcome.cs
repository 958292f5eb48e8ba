namespace Popshot.Game.Autoplay;

/// <summary>What a harpoon will meet first: a ball (its index and the step), or the end of its flight.</summary>
internal struct HarpoonOutcome
{
    public const int None = -1;

    public int Ball;
    public int HitStep;

    /// <summary>The step at which the harpoon leaves play if it meets no ball.</summary>
    public int EndStep;

    /// <summary>The harpoon ends on a breakable brick, which it breaks.</summary>
    public bool Breaks;

    public readonly bool Hits => Ball != None;

    /// <summary>The step at which its slot is ready again.</summary>
    public readonly int FreeStep => Hits ? HitStep : EndStep;
}
