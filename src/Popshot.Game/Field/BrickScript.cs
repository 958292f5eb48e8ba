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
    public GameObject? Cracks;

    private readonly Action _cracks;
    private readonly Action _breaks;

    public BrickScript()
    {
        _cracks = Crack;
        _breaks = () => Owner.Hide();
    }

    protected override void OnFrame()
    {
        if (target is not { IsAlive: true })
            return;
        var p = Owner.Position;
        Owner.Position = p with { X = target.Position.X };
    }

    /// <summary>The brick stays in play, cracked, for a moment after the hit: balls still bounce off it meanwhile.</summary>
    public void BreakTheBrick() => Run(_cracks, Wait.Seconds(0.2f), _breaks);

    private void Crack()
    {
        World.Audio.PlayAt(Pick.One(World.Random, bricksounds), Vector3.Zero);
        Cracks?.Show();
    }
}
