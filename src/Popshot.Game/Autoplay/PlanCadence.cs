namespace Popshot.Game.Autoplay;

/// <summary>
/// When the player thinks again. Like a person, it keeps to its plan between looks: it plans afresh
/// after a reaction's time, and at once when the field changes under it (a ball splits or pops, a
/// harpoon goes out, stops or ends, the character may walk or fire again), when the character reaches
/// the spot it walked to, and at every frame while no plan it has keeps the character safe. While the
/// character stands in its shot and can neither walk nor fire, a plan would change nothing: it plans
/// again as the character comes free.
/// </summary>
internal sealed class PlanCadence
{
    /// <summary>Frames between two looks at a field that changes only as forecast: a tenth of a second.</summary>
    public const int ReactionFrames = 6;

    private int _age;
    private bool _fresh = true;
    private FieldSignals _seen;

    /// <summary>Called once a frame in play: whether this frame plans afresh.</summary>
    public bool Due(in FieldSignals now, bool arrived, bool safe)
    {
        _age++;
        if (!now.CanWalk)
            return false;
        return _fresh || _age >= ReactionFrames || now != _seen || arrived || !safe;
    }

    public void Planned(in FieldSignals seen)
    {
        _seen = seen;
        _age = 0;
        _fresh = false;
    }

    /// <summary>Play stopped: the next frame in play starts from a fresh look.</summary>
    public void Forget() => _fresh = true;
}
