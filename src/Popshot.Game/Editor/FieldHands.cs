using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// The editor's hands on the field: the mouse selects, drags, sizes by the handles and right-clicks
/// away; the keyboard and pad move a cursor that places, picks up, carries and drops. Every change goes
/// to the level on the bench as an edit (a drag as one gesture), snapped to the grid unless Alt is held.
/// </summary>
internal sealed class FieldHands(World world, LevelView view, ProofPanel proof)
{
    private const float FieldTopPixels = 52;
    private const float FieldBottomPixels = 648;
    private const float HandleReach = (LevelView.HandleSize / 2) + 2;
    private const int RepeatDelay = 18;
    private const int RepeatEvery = 4;

    private readonly int[] _held = new int[Enum.GetValues<InputKey>().Length];
    private Drag _drag;
    private bool _carrying;
    private int _stickHeld;
    private int _stickSide;
    private Vector2 _cursor = new(0, 0.5f);

    public EditedLevel Level { get; set; } = null!;

    /// <summary>The palette item the next click or Enter on the field will place.</summary>
    public PaletteItem? Placing { get; set; }

    public Vector2 Cursor => _cursor;

    /// <summary>Drops whatever the cursor carries, where it is.</summary>
    public void LetGo() => _carrying = false;

    /// <summary>The arrows, d-pad and stick move the cursor (and what it carries), Shift sizes, Enter or A acts.</summary>
    public void Keys(InputState input)
    {
        bool shift = input.IsHeld(InputKey.LeftShift) || input.IsHeld(InputKey.RightShift);
        int dx = Repeat(input, InputKey.Right, InputKey.GamepadRight) - Repeat(input, InputKey.Left, InputKey.GamepadLeft);
        int dy = Repeat(input, InputKey.Up, InputKey.GamepadUp) - Repeat(input, InputKey.Down, InputKey.GamepadDown);
        if (dx == 0 && !input.IsHeld(InputKey.Left) && !input.IsHeld(InputKey.Right) && !input.IsHeld(InputKey.GamepadLeft) && !input.IsHeld(InputKey.GamepadRight))
            dx = StickStep(input);

        if ((dx != 0 || dy != 0) && shift && !_carrying && Level.Selected is { } sized && LevelEdits.CanResize(sized))
        {
            var (x, y, w, h) = LevelEdits.BoxOf(Level.Design, sized);
            float width = MathF.Max(LevelEdits.SmallestSide, w + (dx * SnapGrid.Step * 2));
            float height = MathF.Max(LevelEdits.SmallestSide, h + (dy * SnapGrid.Step * 2));
            Level.Apply(LevelEdits.Resize(Level.Design, sized, x - (width / 2), x + (width / 2), y - (height / 2), y + (height / 2)));
            return;
        }

        if (dx != 0 || dy != 0)
        {
            _cursor = ClampToField(_cursor + (new Vector2(dx, dy) * SnapGrid.Step));
            if (_carrying && Level.Selected is { } carried)
                Level.Preview(LevelEdits.Move(Level.Design, carried, _cursor.X, _cursor.Y));
        }

        if (input.WasPressed(InputKey.Enter) || input.WasPressed(InputKey.GamepadA))
            ActAt(_cursor, fromKeys: true);
    }

    /// <summary>The pad's stick (or the walking keys) steps the cursor across as a held arrow does.</summary>
    private int StickStep(InputState input)
    {
        int side = MathF.Abs(input.Horizontal) > 0.5f ? Math.Sign(input.Horizontal) : 0;
        _stickHeld = side == 0 || side != _stickSide ? (side == 0 ? 0 : 1) : _stickHeld + 1;
        _stickSide = side;
        return _stickHeld == 1 || (_stickHeld > RepeatDelay && (_stickHeld - RepeatDelay) % RepeatEvery == 0) ? side : 0;
    }

    private int Repeat(InputState input, InputKey key, InputKey pad)
    {
        int Count(InputKey k)
        {
            _held[(int)k] = input.IsHeld(k) ? _held[(int)k] + 1 : 0;
            int n = _held[(int)k];
            return n == 1 || (n > RepeatDelay && (n - RepeatDelay) % RepeatEvery == 0) ? 1 : 0;
        }

        return Math.Max(Count(key), Count(pad));
    }

    /// <summary>What Enter or a click does on the field: place what the palette holds, drop what is carried, or pick up the thing there.</summary>
    private void ActAt(Vector2 at, bool fromKeys)
    {
        bool snap = !world.Input.IsHeld(InputKey.LeftAlt) && !world.Input.IsHeld(InputKey.RightAlt);
        var point = new Vector2(SnapGrid.Snap(at.X, snap), SnapGrid.Snap(at.Y, snap));
        if (Placing is { } item)
        {
            var (design, thing) = Palette.Add(Level.Design, item, point.X, point.Y);
            Level.Apply(design, thing);
            Placing = null;
            return;
        }

        if (fromKeys && _carrying)
        {
            _carrying = false;
            Level.EndGesture();
            return;
        }

        var hit = ThingAt(at);
        Level.Select(hit);
        if (fromKeys && hit is { } picked)
        {
            _carrying = true;
            Level.BeginGesture();
            var (x, y) = LevelEdits.PlaceOf(Level.Design, picked);
            _cursor = new Vector2(x, y);
        }
    }

    /// <summary>The mouse on the field: place, select, drag, size by a handle, right-click away.</summary>
    public void Pointer(InputState input)
    {
        var screen = input.PointerPosition;
        var at = world.Camera.ScreenToWorld(screen);
        bool onField = screen.Y > FieldTopPixels && screen.Y < FieldBottomPixels && world.Ui.ButtonAt(screen) is null && !proof.Covers(screen);
        bool snap = !input.IsHeld(InputKey.LeftAlt) && !input.IsHeld(InputKey.RightAlt);

        if (input.SecondaryPressed && onField && ThingAt(at) is { } removed)
        {
            Level.Apply(LevelEdits.Remove(Level.Design, removed), null);
            Level.Select(null);
            return;
        }

        if (input.PointerPressed && onField)
        {
            _carrying = false;
            _cursor = ClampToField(at);
            if (Placing is not null)
            {
                ActAt(at, fromKeys: false);
                return;
            }

            if (Level.Selected is { } selected && LevelEdits.CanResize(selected) && HandleAt(selected, screen) is { } edge)
            {
                _drag = new Drag(selected, edge, Vector2.Zero);
                Level.BeginGesture();
                return;
            }

            var hit = ThingAt(at);
            Level.Select(hit);
            if (hit is { } thing)
            {
                var (x, y) = LevelEdits.PlaceOf(Level.Design, thing);
                _drag = new Drag(thing, null, new Vector2(x, y) - at);
                Level.BeginGesture();
            }

            return;
        }

        if (_drag.Thing is { } dragged && input.PointerHeld)
        {
            if (!LevelEdits.Exists(Level.Design, dragged))
            {
                _drag = default;
                return;
            }

            Level.Preview(_drag.Edge is { } side ? Sized(dragged, side, at, snap) : Moved(dragged, at + _drag.Offset, snap));
        }
        else if (_drag.Thing is not null)
        {
            _drag = default;
            Level.EndGesture();
        }
    }

    private LevelDesign Moved(LevelThing thing, Vector2 at, bool snap)
    {
        var place = ClampToField(at);
        return LevelEdits.Move(Level.Design, thing, SnapGrid.Snap(place.X, snap), SnapGrid.Snap(place.Y, snap));
    }

    private LevelDesign Sized(LevelThing thing, Handles.Edge edge, Vector2 at, bool snap)
    {
        var (x, y, w, h) = LevelEdits.BoxOf(Level.Design, thing);
        float left = x - (w / 2), right = x + (w / 2), bottom = y - (h / 2), top = y + (h / 2);
        var place = ClampToField(at);
        float px = SnapGrid.Snap(place.X, snap), py = SnapGrid.Snap(place.Y, snap);
        switch (edge)
        {
            case Handles.Edge.Left:
                left = MathF.Min(px, right - LevelEdits.SmallestSide);
                break;
            case Handles.Edge.Right:
                right = MathF.Max(px, left + LevelEdits.SmallestSide);
                break;
            case Handles.Edge.Top:
                top = MathF.Max(py, bottom + LevelEdits.SmallestSide);
                break;
            default:
                bottom = MathF.Min(py, top - LevelEdits.SmallestSide);
                break;
        }

        return LevelEdits.Resize(Level.Design, thing, left, right, bottom, top);
    }

    private Handles.Edge? HandleAt(LevelThing thing, Vector2 screen)
    {
        var (topLeft, size) = view.ScreenBox(Level.Design, thing);
        foreach (var edge in Handles.All)
        {
            var handle = Handles.At(edge, topLeft, size);
            // Within the handle's own square and a little more: a thin brick keeps most of its face for moving it.
            if (MathF.Abs(handle.X - screen.X) <= HandleReach && MathF.Abs(handle.Y - screen.Y) <= HandleReach)
                return edge;
        }

        return null;
    }

    /// <summary>The thing under a point of the field, the one drawn on top first: balls, the item, then bricks and walls.</summary>
    public LevelThing? ThingAt(Vector2 at)
    {
        var design = Level.Design;
        bool Inside(LevelThing thing)
        {
            var (x, y, w, h) = LevelEdits.BoxOf(design, thing);
            return MathF.Abs(at.X - x) <= w / 2 && MathF.Abs(at.Y - y) <= h / 2;
        }

        for (int i = design.Balls.Count - 1; i >= 0; i--)
        {
            if (Inside(new LevelThing(ThingKind.Ball, i)))
                return new LevelThing(ThingKind.Ball, i);
        }

        if (design.SpecialItem is not null && Inside(LevelThing.SpecialItem))
            return LevelThing.SpecialItem;
        for (int i = design.Bricks.Count - 1; i >= 0; i--)
        {
            if (Inside(new LevelThing(ThingKind.Brick, i)))
                return new LevelThing(ThingKind.Brick, i);
        }

        for (int i = design.PushingWalls.Count - 1; i >= 0; i--)
        {
            if (Inside(new LevelThing(ThingKind.PushingWall, i)))
                return new LevelThing(ThingKind.PushingWall, i);
        }

        return null;
    }

    private static Vector2 ClampToField(Vector2 at) => new(
        Math.Clamp(at.X, FieldGeometry.InnerLeft, FieldGeometry.InnerRight),
        Math.Clamp(at.Y, FieldGeometry.FloorTop, FieldGeometry.CeilingUnderside));

    private readonly record struct Drag(LevelThing? Thing, Handles.Edge? Edge, Vector2 Offset);
}
