using Popshot.Engine.Core;
using Popshot.Game.Field;

namespace Popshot.Game.Autoplay;

/// <summary>
/// What the player keeps an eye on between plans, read every frame at little cost: where the
/// character stands, and the <see cref="FieldSignals"/>. The whole field is read only for a plan.
/// </summary>
internal sealed class FieldGlance
{
    private readonly List<GameObject> _found = [];

    public float X { get; private set; }

    /// <summary>The column a harpoon fired now rises in: the gun's muzzle.</summary>
    public float MuzzleX { get; private set; }

    public FieldSignals Signals { get; private set; }

    public void Take(World world, PlayerScript player)
    {
        X = player.Owner.Position.X;
        MuzzleX = player.arrowpos.Position.X;
        int balls = 0;
        foreach (var tag in FieldView.BallTags)
        {
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            balls += _found.Count;
        }

        int harpoons = 0;
        bool firstHanging = false, secondHanging = false;
        foreach (var tag in FieldView.HarpoonTags)
        {
            _found.Clear();
            world.FindAllWithTag(tag, _found);
            foreach (var o in _found)
            {
                harpoons++;
                if (FieldView.Hangs(o, tag))
                {
                    firstHanging |= FieldView.IsFirstSlot(tag);
                    secondHanging |= !FieldView.IsFirstSlot(tag);
                }
            }
        }

        bool hasDouble = player.doubleArrows || player.doubleStickyArrows;
        Signals = new FieldSignals(
            balls, harpoons, firstHanging, secondHanging, player.canWalk, player.shootOnce, hasDouble && player.shootTwice, hasDouble,
            player.arrow == PlayerScript.StickyArrow, player.hasShield || player.isInvincible);
    }
}
