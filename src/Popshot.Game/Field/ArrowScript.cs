using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;

namespace Popshot.Game.Field;

/// <summary>
/// A harpoon in flight. It rises until it touches a ball, the ceiling or a brick, and then gives its
/// slot back to the character; a sticky one hangs from the ceiling or an unbreakable brick for two
/// seconds first, as a trap.
/// </summary>
public sealed class ArrowScript : Behaviour
{
    /// <summary>How far below the ceiling's centre a sticky arrow hangs.</summary>
    public const float CeilingHang = 0.989f;

    /// <summary>How far below a face of a horizontal unbreakable brick a sticky arrow hangs.</summary>
    public const float BrickHang = 0.75f;

    /// <summary>How far below the bottom face of a vertical unbreakable brick a sticky arrow hangs.</summary>
    public const float VerticalBrickHang = 0.97f;

    /// <summary>How long a sticky arrow hangs before it gives its slot back.</summary>
    public const float HangSeconds = 2f;

    public float arrowSpeed = 7f;
    public bool canShootStickyArrow;
    public AudioClip? clip;

    /// <summary>The character that fired it, whose slot it gives back and whose score its hits raise.</summary>
    public PlayerScript? Shooter;

    // Made once for the arrow's whole life, reuses included: a sticky arrow's hang allocates nothing.
    [KeptOnReuse]
    private readonly Action _release;

    public ArrowScript() => _release = Release;

    private bool IsSticky => Owner.Tag is Tags.FirstStickyArrow or Tags.SecondStickyArrow;

    protected override void OnFirstFrame() => canShootStickyArrow = true;

    protected override void OnFrame()
    {
        if (!IsSticky || canShootStickyArrow)
            ShootArrow();
    }

    /// <summary>Rises on real time, so an arrow in flight keeps rising while the game stands still.</summary>
    public void ShootArrow() => Owner.Move(new Vector3(0, arrowSpeed * Time.UnscaledDelta, 0));

    protected override void OnTriggerContact(GameObject other)
    {
        string tag = other.Tag;
        if (BallClass.IsBall(tag))
        {
            Release();
            return;
        }

        float hang = HangBelow(tag);
        if (hang > 0)
        {
            Stop(other, hang);
            return;
        }

        if (tag is Tags.BrokenBrickTop or Tags.BrokenBrickBottom or Tags.BrokenBrickLeft or Tags.BrokenBrickRight)
        {
            if (other.GetInParents<BrickScript>() is { } brick)
                brick.BreakTheBrick();
            Release();
        }
    }

    public void ResetStickyArrow() => After(Wait.Seconds(HangSeconds), _release);

    /// <summary>
    /// Spends every arrow that rose past the ceiling while the game stood still, as if it had just
    /// reached it: no contact is found while the game is frozen, and such an arrow would never give its
    /// slot back.
    /// </summary>
    public static void SpendArrowsAboveCeiling(World world)
    {
        if (world.FindWithTag(Tags.TopBrick) is not { } ceiling)
            return;
        var arrows = new List<GameObject>();
        world.FindAllWithTag(Tags.FirstArrow, arrows);
        world.FindAllWithTag(Tags.SecondArrow, arrows);
        world.FindAllWithTag(Tags.FirstStickyArrow, arrows);
        world.FindAllWithTag(Tags.SecondStickyArrow, arrows);
        float stopsAt = ceiling.Position.Y - CeilingHang;
        foreach (var arrow in arrows)
        {
            if (arrow.Get<ArrowScript>() is { } script && script.IsRising && arrow.Position.Y >= stopsAt)
                script.Stop(ceiling, CeilingHang);
        }
    }

    private bool IsRising => !IsSticky || canShootStickyArrow;

    private static float HangBelow(string tag) => tag switch
    {
        Tags.TopBrick => CeilingHang,
        Tags.UnbreakableBrickTop or Tags.UnbreakableBrickBottom or Tags.UnbreakableBrickLeft or Tags.UnbreakableBrickRight => BrickHang,
        Tags.UnbreakableBrickBottomVertical => VerticalBrickHang,
        _ => 0,
    };

    private void Stop(GameObject surface, float hang)
    {
        if (!IsSticky)
        {
            Release();
            return;
        }

        canShootStickyArrow = false;
        var p = Owner.Position;
        Owner.Position = p with { Y = surface.Position.Y - hang };
        World.Audio.PlayAt(clip, Owner.Tag == Tags.FirstStickyArrow ? Vector3.Zero : Owner.Position);
        ResetStickyArrow();
    }

    /// <summary>Gives the slot named by the arrow's tag back to the character, and leaves play.</summary>
    private void Release()
    {
        var shooter = Shooter ?? PlayerScript.instance;
        if (Singleton.IsLive(shooter))
        {
            if (Owner.Tag is Tags.FirstArrow or Tags.FirstStickyArrow)
                shooter!.PlayerShootOnce(true);
            else
                shooter!.PlayerShootTwice(true);
        }

        Owner.Hide();
    }
}
