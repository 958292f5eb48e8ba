using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// The level on the editor's bench: its design now, the thing selected, and every earlier and undone
/// design for undo and redo. A drag is one gesture: however many frames it moves the thing, undo takes
/// it back in one step.
/// </summary>
public sealed class EditedLevel
{
    private readonly Stack<(LevelDesign Design, LevelThing? Selected)> _undo = new();
    private readonly Stack<(LevelDesign Design, LevelThing? Selected)> _redo = new();
    private (LevelDesign Design, LevelThing? Selected)? _gestureStart;

    public EditedLevel(LevelDesign design, string? stem = null)
    {
        Design = design;
        Stem = stem;
        Check = LevelCheck.Of(design);
    }

    public LevelDesign Design { get; private set; }

    /// <summary>The name of the level's file in the player's levels, once it has been saved.</summary>
    public string? Stem { get; set; }

    public LevelThing? Selected { get; private set; }

    /// <summary>What the level reader finds wrong with the design now.</summary>
    public LevelCheckResult Check { get; private set; }

    /// <summary>Counts the changes, so a screen or a proof can tell the design has moved on.</summary>
    public int Revision { get; private set; }

    public bool CanUndo => _undo.Count > 0;

    public bool CanRedo => _redo.Count > 0;

    public bool InGesture => _gestureStart is not null;

    public event Action? Changed;

    public void Select(LevelThing? thing)
    {
        Selected = thing is { } t && LevelEdits.Exists(Design, t) ? t : null;
        Changed?.Invoke();
    }

    /// <summary>Makes <paramref name="next"/> the design, as one step that undo takes back.</summary>
    public void Apply(LevelDesign next, LevelThing? select = null)
    {
        EndGesture();
        if (next == Design && select == Selected)
            return;
        _undo.Push((Design, Selected));
        _redo.Clear();
        Become(next, select ?? (Selected is { } s && LevelEdits.Exists(next, s) ? s : null));
    }

    /// <summary>Starts a drag or a sizing: the changes until <see cref="EndGesture"/> make one step.</summary>
    public void BeginGesture()
    {
        EndGesture();
        _gestureStart = (Design, Selected);
    }

    /// <summary>The design as the gesture leaves it so far.</summary>
    public void Preview(LevelDesign next)
    {
        if (_gestureStart is null)
        {
            Apply(next);
            return;
        }

        Become(next, Selected);
    }

    public void EndGesture()
    {
        if (_gestureStart is not { } start)
            return;
        _gestureStart = null;
        if (start.Design == Design)
            return;
        _undo.Push(start);
        _redo.Clear();
    }

    public bool Undo()
    {
        EndGesture();
        if (_undo.Count == 0)
            return false;
        _redo.Push((Design, Selected));
        var (design, selected) = _undo.Pop();
        Become(design, selected);
        return true;
    }

    public bool Redo()
    {
        EndGesture();
        if (_redo.Count == 0)
            return false;
        _undo.Push((Design, Selected));
        var (design, selected) = _redo.Pop();
        Become(design, selected);
        return true;
    }

    private void Become(LevelDesign design, LevelThing? selected)
    {
        Design = design;
        Selected = selected;
        Check = LevelCheck.Of(design);
        Revision++;
        Changed?.Invoke();
    }
}
