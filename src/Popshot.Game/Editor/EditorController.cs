using System.Globalization;
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Level;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// The editor screen's hands: turns the mouse, the keyboard and the pad into edits of the level on the
/// bench, and keeps the bars, the status line and the proof panel up to date. The mouse selects,
/// drags, sizes by the handles and right-clicks away; the keyboard and pad move a cursor on the field
/// (arrows or d-pad), pick up and drop with Enter or A, and reach the bars with Tab or Y.
/// </summary>
public sealed class EditorController : Behaviour
{
    private const float FieldTopPixels = 52;
    private const float FieldBottomPixels = 648;
    private const float TimeStep = 5;
    private const float HandleReach = (LevelView.HandleSize / 2) + 2;
    private const int RepeatDelay = 18;
    private const int RepeatEvery = 4;
    private static readonly string[] ThemeNames = ["Meadow", "Desert", "Ice", "Neon city", "Volcano"];

    private readonly int[] _held = new int[Enum.GetValues<InputKey>().Length];
    private PaletteItem? _placing;
    private Drag _drag;
    private bool _carrying;
    private bool _onBars;
    private int _stickHeld;
    private int _stickSide;
    private Vector2 _cursor = new(0, 0.5f);
    private int _drawnRevision = -1;
    private EditedLevel? _drawnLevel;
    private Vector2? _drawnCursor;
    private string _note = "";
    private int _noteRevision;
    private TextEntry? _typing;
    private Typed _typingInto;
    private Action<string>? _typed;

    public EditorBench Bench { get; set; } = null!;

    internal LevelView View { get; set; } = null!;

    public PlayerLevelStore Store { get; set; } = null!;

    public Button NameButton { get; set; } = null!;

    public Button NotesButton { get; set; } = null!;

    public Button ThemeButton { get; set; } = null!;

    public Label TimeText { get; set; } = null!;

    public IReadOnlyList<Button> PaletteButtons { get; set; } = [];

    public IReadOnlyList<Button> ThingButtons { get; set; } = [];

    public Button UndoButton { get; set; } = null!;

    public Button RedoButton { get; set; } = null!;

    public Button GridButton { get; set; } = null!;

    public Button SaveButton { get; set; } = null!;

    public Button TryButton { get; set; } = null!;

    public Button ProveButton { get; set; } = null!;

    public Label Status { get; set; } = null!;

    public GameObject ProofPanel { get; set; } = null!;

    public IReadOnlyList<Label> ProofLines { get; set; } = [];

    public UiImage ProofBar { get; set; } = null!;

    public Button ProofCancelButton { get; set; } = null!;

    public Button ProofCloseButton { get; set; } = null!;

    public Dialog OpenDialog { get; set; } = null!;

    public Label OpenPath { get; set; } = null!;

    public Label OpenProblem { get; set; } = null!;

    private EditedLevel Level => Bench.Level!;

    /// <summary>Where the keyboard and pad cursor is on the field, in world units.</summary>
    public Vector2 Cursor => _cursor;

    /// <summary>The palette item the next click or Enter on the field will place.</summary>
    public PaletteItem? Placing => _placing;

    protected override void OnCreated()
    {
        World.Ui.FreeFocus = false;
        if (Bench.Proof is not null || Bench.LastProof is not null)
            ProofPanel.Show();
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (_typing is not null)
            Typing(input);
        else if (!OpenDialog.Root.IsShown)
        {
            Shortcuts(input);
            if (!_onBars)
                KeyboardCursor(input);
            Pointer(input);
        }

        Refresh();
    }

    // The bars' commands, bound to their buttons and to the keys that stand for them.
    public void Pick(PaletteItem item)
    {
        _placing = item;
        Note($"Click the field (or move the cursor and press Enter) to place the {Palette.Caption(item).ToLowerInvariant()}");
        LeaveBars();
    }

    public void Undo() => Level.Undo();

    public void Redo() => Level.Redo();

    public void ToggleGrid()
    {
        Bench.GridOn = !Bench.GridOn;
        _drawnRevision = -1;
    }

    public void TimeDown() => Level.Apply(LevelEdits.SetTime(Level.Design, MathF.Max(0, Level.Design.Time - TimeStep)));

    public void TimeUp() => Level.Apply(LevelEdits.SetTime(Level.Design, Level.Design.Time + TimeStep));

    public void NextTheme() => Level.Apply(LevelEdits.SetTheme(Level.Design, (Level.Design.Theme + 1) % FitLimits.ThemeCount));

    public void EditName() => StartTyping(Typed.Name, Level.Design.Name, 40, text => Level.Apply(LevelEdits.SetName(Level.Design, text)));

    public void EditNotes() => StartTyping(Typed.Notes, Level.Design.Notes, 160, text => Level.Apply(LevelEdits.SetNotes(Level.Design, text)));

    public void NextClass()
    {
        if (Level.Selected is { Kind: ThingKind.Ball } ball)
            Level.Apply(LevelEdits.NextBallClass(Level.Design, ball.Index));
    }

    public void Turn()
    {
        if (Level.Selected is { Kind: ThingKind.Ball } ball)
            Level.Apply(LevelEdits.TurnBall(Level.Design, ball.Index));
        else if (Level.Selected is { Kind: ThingKind.Brick } brick)
            Level.Apply(LevelEdits.TurnBrick(Level.Design, brick.Index));
    }

    public void NextSpeedOrKind()
    {
        if (Level.Selected is { Kind: ThingKind.Ball } ball)
            Level.Apply(LevelEdits.NextBallSpeed(Level.Design, ball.Index));
        else if (Level.Selected is { Kind: ThingKind.Brick } brick)
            Level.Apply(LevelEdits.ToggleBrickKind(Level.Design, brick.Index));
    }

    public void DeleteSelected()
    {
        if (Level.Selected is { } thing)
        {
            _carrying = false;
            Level.Apply(LevelEdits.Remove(Level.Design, thing), null);
            Level.Select(null);
        }
    }

    /// <summary>Saves the level into the player's levels; a level with a problem is refused, and a disk that refuses the file loses nothing.</summary>
    public void Save()
    {
        if (!Level.Check.IsSound)
        {
            Note("Mend the level's problems before saving it");
            return;
        }

        try
        {
            Level.Stem = Store.Save(Level.Design, Level.Stem);
            if (Bench.LastProof is { } proof && proof.Proves(Level.Design))
                Store.SaveProof(Level.Stem, proof);
            Note($"Saved as {PlayerLevelStore.FolderName}/{Level.Stem}.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Note($"Not saved: {e.Message}");
            World.Log.Warning($"editor: the level could not be saved: {e.Message}");
        }
    }

    /// <summary>Plays the level at once as a try: its end, or Escape, brings the player back here with the level as it was.</summary>
    public void TryIt()
    {
        if (!Level.Check.IsSound)
        {
            Note("Mend the level's problems before trying it");
            return;
        }

        Level.EndGesture();
        LevelLauncher.StartPlayerLevel(World, new PlayerLevelRun(Level.Design, Level.Stem, TryingOut: true, SceneNames.Editor, Store));
    }

    public void ProveIt()
    {
        var proving = LevelProving.Of(World);
        if (proving.Prover is not { } prover)
        {
            Note("This copy of the game has no prover");
            return;
        }

        if (!Level.Check.IsSound)
        {
            Note("Mend the level's problems before proving it");
            return;
        }

        Bench.Proof?.Cancel();
        Bench.Proof = new ProofJob(prover, Level.Design, proving.Seeds);
        ProofPanel.Show();
    }

    public void CancelProof()
    {
        Bench.Proof?.Cancel();
        Bench.Proof = null;
    }

    public void CloseProof()
    {
        CancelProof();
        ProofPanel.Hide();
    }

    public void Open()
    {
        OpenDialog.Show();
        OpenProblem.Text = "Type the file's path, then Enter";
        StartTyping(Typed.Path, Store.Folder + Path.DirectorySeparatorChar, 240, OpenFile);
        OpenPath.Text = _typing!.Text;
    }

    public void OpenRead() => OpenFile(_typing?.Text ?? OpenPath.Text);

    public void OpenCancel()
    {
        StopTyping();
        OpenDialog.Hide();
    }

    /// <summary>Reads a level file onto the bench; one that is not a valid level is refused, naming the file, the field and the fault, and the level being made stays as it was.</summary>
    public void OpenFile(string path)
    {
        var read = LevelLoader.ReadFile(path.Trim());
        if (read.Design is not { } design)
        {
            OpenProblem.Text = read.Error?.Message ?? $"{path}: not a level";
            StartTyping(Typed.Path, path, 240, OpenFile);
            OpenPath.Text = path;
            return;
        }

        StopTyping();
        OpenDialog.Hide();
        Bench.Open(new EditedLevel(design));
        Note($"Opened {read.FileName}");
    }

    public void Leave()
    {
        Level.EndGesture();
        World.Scenes.Load(SceneNames.YourLevels);
    }

    private void StartTyping(Typed into, string text, int longest, Action<string> done)
    {
        _typing = new TextEntry(text, longest);
        _typingInto = into;
        _typed = done;
    }

    private void StopTyping()
    {
        _typing = null;
        _typingInto = Typed.None;
    }

    private void Typing(InputState input)
    {
        if (_typing!.Type(input))
        {
            if (_typingInto == Typed.Path)
                OpenPath.Text = _typing.Text;
        }

        if (input.WasPressed(InputKey.Enter) || input.WasPressed(InputKey.GamepadA))
        {
            string text = _typing.Text;
            StopTyping();
            _typed?.Invoke(text);
        }
        else if (input.WasPressed(InputKey.Escape) || input.WasPressed(InputKey.GamepadB))
        {
            StopTyping();
            OpenDialog.Hide();
        }
    }

    private void Shortcuts(InputState input)
    {
        bool ctrl = input.IsHeld(InputKey.LeftControl) || input.IsHeld(InputKey.RightControl);
        bool shift = input.IsHeld(InputKey.LeftShift) || input.IsHeld(InputKey.RightShift);
        if ((ctrl && input.WasPressed(InputKey.Z) && !shift) || input.WasPressed(InputKey.GamepadLeftShoulder))
            Undo();
        else if ((ctrl && (input.WasPressed(InputKey.Y) || (shift && input.WasPressed(InputKey.Z)))) || input.WasPressed(InputKey.GamepadRightShoulder))
            Redo();
        else if (ctrl && input.WasPressed(InputKey.S))
            Save();
        if (ctrl)
            return;

        if (input.WasPressed(InputKey.Tab) || input.WasPressed(InputKey.GamepadY))
        {
            if (_onBars)
                LeaveBars();
            else
                EnterBars();
        }

        if (input.WasPressed(InputKey.Delete) || input.WasPressed(InputKey.Backspace) || input.WasPressed(InputKey.GamepadX))
            DeleteSelected();
        if (input.WasPressed(InputKey.G))
            ToggleGrid();
        if (input.WasPressed(InputKey.C))
            NextClass();
        if (input.WasPressed(InputKey.V) || input.WasPressed(InputKey.T))
            Turn();
        if (input.WasPressed(InputKey.B) || input.WasPressed(InputKey.K))
            NextSpeedOrKind();
        if (input.WasPressed(InputKey.PageUp))
            TimeUp();
        if (input.WasPressed(InputKey.PageDown))
            TimeDown();
        if (input.WasPressed(InputKey.Escape) || input.WasPressed(InputKey.GamepadB))
        {
            if (_onBars)
                LeaveBars();
            else if (_placing is not null)
                _placing = null;
            else
                Level.Select(null);
            _carrying = false;
            Level.EndGesture();
        }
    }

    private void EnterBars()
    {
        _onBars = true;
        World.Ui.FreeFocus = true;
        World.Ui.Focus(PaletteButtons[0]);
    }

    private void LeaveBars()
    {
        _onBars = false;
        World.Ui.FreeFocus = false;
        World.Ui.Focus(null);
    }

    private void KeyboardCursor(InputState input)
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
        bool snap = !World.Input.IsHeld(InputKey.LeftAlt) && !World.Input.IsHeld(InputKey.RightAlt);
        var point = new Vector2(SnapGrid.Snap(at.X, snap), SnapGrid.Snap(at.Y, snap));
        if (_placing is { } item)
        {
            var (design, thing) = Palette.Add(Level.Design, item, point.X, point.Y);
            Level.Apply(design, thing);
            _placing = null;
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

    private void Pointer(InputState input)
    {
        var screen = input.PointerPosition;
        var at = World.Camera.ScreenToWorld(screen);
        bool onField = screen.Y > FieldTopPixels && screen.Y < FieldBottomPixels && World.Ui.ButtonAt(screen) is null && !ProofPanelAt(screen);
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
            if (_placing is not null)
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
        var (topLeft, size) = View.ScreenBox(Level.Design, thing);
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

    private bool ProofPanelAt(Vector2 screen) =>
        ProofPanel.IsShown && ProofPanel.Require<UiImage>().Contains(screen);

    private static Vector2 ClampToField(Vector2 at) => new(
        Math.Clamp(at.X, FieldGeometry.InnerLeft, FieldGeometry.InnerRight),
        Math.Clamp(at.Y, FieldGeometry.FloorTop, FieldGeometry.CeilingUnderside));

    private void Refresh()
    {
        var level = Level;
        var cursor = _onBars || World.Input.LastDevice == InputDevice.Mouse ? (Vector2?)null : _cursor;
        if (!ReferenceEquals(level, _drawnLevel) || level.Revision != _drawnRevision || cursor != _drawnCursor)
        {
            _drawnLevel = level;
            View.Draw(level, Bench.GridOn, cursor);
            _drawnRevision = level.Revision;
            _drawnCursor = cursor;
        }

        var design = level.Design;
        Caption(NameButton, _typingInto == Typed.Name ? _typing!.Text + "_" : design.Name);
        Caption(NotesButton, _typingInto == Typed.Notes ? _typing!.Text + "_" : design.Notes.Length == 0 ? "Notes..." : design.Notes);
        Caption(ThemeButton, design.Theme >= 0 && design.Theme < ThemeNames.Length ? ThemeNames[design.Theme] : "?");
        TimeText.Text = $"{design.Time.ToString("0", CultureInfo.InvariantCulture)} s";
        TimeText.Color = level.Check.OfLevel.Any(p => p.Field == "time") ? new Color32(255, 110, 110) : Color32.White;
        UndoButton.Interactable = level.CanUndo;
        RedoButton.Interactable = level.CanRedo;
        Caption(GridButton, Bench.GridOn ? "Grid" : "Free");
        bool sound = level.Check.IsSound;
        SaveButton.Interactable = sound;
        TryButton.Interactable = sound;
        ProveButton.Interactable = sound && LevelProving.Of(World).Prover is not null && Bench.Proof is null;
        bool ball = level.Selected is { Kind: ThingKind.Ball };
        bool brick = level.Selected is { Kind: ThingKind.Brick };
        ThingButtons[0].Interactable = ball;
        ThingButtons[1].Interactable = ball || brick;
        ThingButtons[2].Interactable = ball || brick;
        ThingButtons[3].Interactable = level.Selected is not null;

        Status.Text = StatusLine(level);
        Status.Color = sound ? Color32.White : new Color32(255, 150, 150);
        RefreshProof();
    }

    /// <summary>A word to the player in the status line, until the level next changes.</summary>
    private void Note(string text)
    {
        _note = text;
        _noteRevision = Level.Revision;
    }

    private string StatusLine(EditedLevel level)
    {
        if (_note.Length > 0 && _noteRevision == level.Revision)
            return _note;
        var whole = level.Check.OfLevel.FirstOrDefault();
        if (whole is not null)
            return $"Level: {whole.Line}";
        if (!level.Check.IsSound)
            return $"{level.Check.Problems.Count} problem(s), drawn in red on the things; the level cannot be saved or played until they are mended";
        return "The level is sound: save it, try it or prove it";
    }

    private void RefreshProof()
    {
        if (!ProofPanel.IsShown)
            return;
        var job = Bench.Proof;
        if (job is { IsOver: true })
        {
            if (job.Result is { } result)
                Bench.LastProof = result;
            else if (!job.Cancelled)
                Note($"The proof failed: {job.Failure}");
            Bench.Proof = null;
            if (job.Result is { } kept && Level.Stem is { } stem && kept.Proves(Level.Design))
            {
                try
                {
                    Store.SaveProof(stem, kept);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    World.Log.Warning($"editor: the proof of {stem} could not be kept: {e.Message}");
                }
            }

            job = null;
        }

        var lines = new List<string>();
        if (job is not null)
        {
            lines.Add("Proving...");
            lines.Add("The built-in player, then a newcomer, a regular and a good player");
            ProofBar.Size = new Vector2((float)(380 * Math.Clamp(job.Progress, 0, 1)), 16);
            ProofBar.Owner.LocalPosition = new Vector3(-290 + (ProofBar.Size.X / 2), 100, 0);
        }
        else if (Bench.LastProof is { } proof)
        {
            lines.Add(proof.Verdict);
            lines.AddRange(proof.ModelLines());
            if (proof.LikeLevel is not null)
                lines.Add($"On the curve of the forty: {proof.Likeness}");
            if (!proof.Proves(Level.Design))
                lines.Add("Out of date: the level has changed since");
            ProofBar.Size = new Vector2(0, 16);
        }

        ProofCancelButton.Owner.SetShown(job is not null);
        for (int i = 0; i < ProofLines.Count; i++)
            ProofLines[i].Text = i < lines.Count ? lines[i] : string.Empty;
        ProofLines[0].Color = Bench.LastProof is { Winnable: false } && job is null ? new Color32(255, 150, 150) : new Color32(170, 255, 170);
    }

    private static void Caption(Button button, string text)
    {
        var label = button.Owner.FindChild(UiNames.Part(button.Owner.Name, UiNames.Caption))?.Get<Label>();
        if (label is not null && label.Text != text)
            label.Text = text;
    }

    private enum Typed
    {
        None,
        Name,
        Notes,
        Path,
    }

    private readonly record struct Drag(LevelThing? Thing, Handles.Edge? Edge, Vector2 Offset);
}
