using System.Numerics;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;

namespace Popshot.Game.Field;

/// <summary>A brick that breaks when an arrow touches it, or that keeps its x on a target's.</summary>
public sealed class BrickScript : Behaviour
{
    public IReadOnlyList<AudioClip> bricksounds = [];
    public GameObject? target;

    /// <summary>Cracks shown over the brick while it breaks.</summary>
    public GameObject? cracks;

    protected override void OnFrame()
    {
        if (target is not { IsAlive: true })
            return;
        var p = Owner.Position;
        Owner.Position = p with { X = target.Position.X };
    }

    /// <summary>The brick stays in play, cracked, for a moment after the hit: balls still bounce off it meanwhile.</summary>
    public IEnumerable<Wait> BreakTheBrick()
    {
        World.Audio.PlayAt(Pick.One(World.Random, bricksounds), Vector3.Zero);
        cracks?.Show();
        yield return Wait.Seconds(0.2f);
        Owner.Hide();
    }
}
