/*
 * Runs the editor screen one frame at a time: OnFrame sends input to the text being typed, or else
 * to the shortcuts and the field's hands, and then Refresh brings the screen up to date. Commands
 * change the level through EditedLevel.Apply, which makes each change one undo step and raises the
 * revision that Refresh watches. The level, the grid and the proof live on the EditorBench, so
 * they outlast this screen. The bench with a level on it, the view, the store, the hands and the
 * controls must be set before the first frame.
 */
using System.Globalization;
using System.Numerics;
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
/// The editor screen: the bars' commands (undo, redo, save, try, prove, open...) and their keys, typing
/// the name and notes, Tab or Y between the field and the bars, and keeping the bars, the status line
/// and the proof panel up to date. What the mouse and the cursor do on the field is <see cref="FieldHands"/>'.
/// </summary>
public sealed class EditorController : Behaviour
{
    private const float TimeStep = 5;
    /// <summary>
    /// Indexed by the design's theme number. NextTheme wraps at FitLimits.ThemeCount, not at this
    /// array's length, so a new theme needs a name here too, or its button shows "?".
    /// </summary>
    private static readonly string[] ThemeNames = ["Meadow", "Desert", "Ice", "Neon city", "Volcano"];

    private bool _onBars;
    private bool _picked;
    /// <summary>
    /// Revisions start at 0 and count up, so -1 matches none and forces a redraw.
    /// </summary>
    private int _drawnRevision = -1;
    /// <summary>
    /// Kept beside the revision because a newly opened level starts again at revision 0, which
    /// could equal the number last drawn.
    /// </summary>
    private EditedLevel? _drawnLevel;
    private Vector2? _drawnCursor;
    private string _note = "";
    private int _noteRevision;
    private TextEntry? _typing;
    /// <summary>
    /// The same entry stays in _typing while its text grows, so this count is what tells Refresh
    /// that a key changed the text.
    /// </summary>
    private int _typedChanges;
    private Typed _typingInto;

    // What the bars' texts and the status line were last written from: they are rewritten only when it changes.
    private (EditedLevel? Level, int Revision, TextEntry? Typing, int Typed, string Note, int NoteRevision, bool Grid) _written;
    /// <summary>
    /// What Enter does with the typed text. StopTyping leaves it set, because Typing calls it after
    /// stopping.
    /// </summary>
    private Action<string>? _typed;

    public EditorBench Bench { get; set; } = null!;

    internal LevelView View { get; set; } = null!;

    public PlayerLevelStore Store { get; set; } = null!;

    public Button NameButton { get; set; } = null!;

    public Button NotesButton { get; set; } = null!;

    public Button ThemeButton { get; set; } = null!;

    public Label TimeText { get; set; } = null!;

    /// <summary>
    /// Must not be empty: EnterBars gives the focus to the first one.
    /// </summary>
    public IReadOnlyList<Button> PaletteButtons { get; set; } = [];

    /// <summary>
    /// Refresh enables these by place, so it needs four in this order: one for a ball only, two for
    /// a ball or a brick, and one for whatever is selected.
    /// </summary>
    public IReadOnlyList<Button> ThingButtons { get; set; } = [];

    public Button UndoButton { get; set; } = null!;

    public Button RedoButton { get; set; } = null!;

    public Button GridButton { get; set; } = null!;

    public Button SaveButton { get; set; } = null!;

    public Button TryButton { get; set; } = null!;

    public Button ProveButton { get; set; } = null!;

    public Label Status { get; set; } = null!;

    internal ProofPanel Proof { get; set; } = null!;

    public Dialog OpenDialog { get; set; } = null!;

    public Label OpenPath { get; set; } = null!;

    public Label OpenProblem { get; set; } = null!;

    /// <summary>
    /// Read from the bench at each use, since OpenFile can replace the level while the screen is
    /// open.
    /// </summary>
    private EditedLevel Level => Bench.Level!;

    /// <summary>Where the keyboard and pad cursor is on the field, in world units.</summary>
    public Vector2 Cursor => Hands.Cursor;

    /// <summary>The palette item the next click or Enter on the field will place.</summary>
    public PaletteItem? Placing => Hands.Placing;

    internal FieldHands Hands { get; set; } = null!;

    protected override void OnCreated()
    {
        World.Ui.FreeFocus = false;
        // A proof started or finished before the player left to try the level is still on the
        // bench, so its panel comes back with the screen.
        if (Bench.Proof is not null || Bench.LastProof is not null)
            Proof.Show();
    }

    protected override void OnFrame()
    {
        // Typing takes the whole frame, so a letter typed into a name cannot also act as a
        // shortcut, and the Escape that ends typing does not also clear the selection. With the
        // open dialog up and nothing being typed, neither branch runs.
        var input = World.Input;
        if (_typing is not null)
            Typing(input);
        else if (!OpenDialog.Root.IsShown)
        {
            Shortcuts(input);
            // Handed over each frame, so that the hands follow a level just opened from a file.
            Hands.Level = Level;

            // The Enter or A that pressed a palette button has done its work: the next one places.
            if (!_onBars && !_picked)
                Hands.Keys(input);
            Hands.Pointer(input);
        }

        // Cleared each frame, so a pick holds back the field's keys once at most.
        _picked = false;

        // Comes after the input, so the frame shows what its own keys and clicks changed.
        Refresh();
    }

    // The bars' commands, bound to their buttons and to the keys that stand for them.
    public void Pick(PaletteItem item)
    {
        Hands.Placing = item;
        // True only when a key or the pad pressed the palette button. After a mouse click there is
        // no Enter to swallow.
        _picked = World.Input.WasPressed(InputKey.Enter) || World.Input.WasPressed(InputKey.GamepadA);
        Note($"Click the field (or move the cursor and press Enter) to place the {Palette.Caption(item).ToLowerInvariant()}");
        LeaveBars();
    }

    public void Undo() => Level.Undo();

    public void Redo() => Level.Redo();

    public void ToggleGrid()
    {
        Bench.GridOn = !Bench.GridOn;
        // The grid is not part of the design, so switching it leaves the revision alone and the
        // field would not be redrawn without this.
        _drawnRevision = -1;
    }

    /// <summary>
    /// Stops at zero: from 12 s the steps give 7, 2 and then 0.
    /// </summary>
    public void TimeDown() => Level.Apply(LevelEdits.SetTime(Level.Design, MathF.Max(0, Level.Design.Time - TimeStep)));

    /// <summary>
    /// Sets no upper limit here; when the level check finds a problem with the time, Rewrite
    /// colours it red.
    /// </summary>
    public void TimeUp() => Level.Apply(LevelEdits.SetTime(Level.Design, Level.Design.Time + TimeStep));

    /// <summary>
    /// The remainder brings the last theme, ThemeCount - 1, back to 0.
    /// </summary>
    public void NextTheme() => Level.Apply(LevelEdits.SetTheme(Level.Design, (Level.Design.Theme + 1) % FitLimits.ThemeCount));

    /// <summary>
    /// The design changes only on Enter, so the whole new name is one undo step and Escape leaves
    /// the old one.
    /// </summary>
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
            // The hands let go before the thing leaves the design, so that no drag goes on with an
            // index that may now mean another thing.
            Hands.LetGo();
            Level.Apply(LevelEdits.Remove(Level.Design, thing), null);
            // Apply takes a null selection as "keep the present one if it still exists". Things
            // are known by kind and index, so with ball 0 of two removed, the other ball could
            // take its index and end up selected.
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
            // The stem is null until the first save. Keeping the one the store returns lets later
            // saves, the proof and a try refer to the same file.
            Level.Stem = Store.Save(Level.Design, Level.Stem);
            // A proof is stored only if it proves the design as it stands; after an edit the last
            // proof may belong to an earlier design.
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

        // Turns a drag still under way into an undo step, so that the history is complete when the
        // player comes back.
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

        // The bench holds one job, so the earlier one is cancelled before its reference is lost.
        // The new job gets the design of this moment; later edits put another design in the level.
        Bench.Proof?.Cancel();
        Bench.Proof = new ProofJob(prover, Level.Design, proving.Seeds);
        Proof.Show();
    }

    public void CancelProof()
    {
        // Drops only the job; LastProof stays on the bench, so Save can still store it.
        Bench.Proof?.Cancel();
        Bench.Proof = null;
    }

    public void CloseProof()
    {
        CancelProof();
        Proof.Hide();
    }

    public void Open()
    {
        OpenDialog.Show();
        OpenProblem.Text = "Type the file's path, then Enter";
        StartTyping(Typed.Path, Store.Folder + Path.DirectorySeparatorChar, 240, OpenFile);
        // Rewrite shows only the name and notes being typed, so the path must be put in its label
        // here and after each key in Typing.
        OpenPath.Text = _typing!.Text;
    }

    /// <summary>
    /// The dialog's button reads the text being typed, or the path last shown if typing has ended.
    /// </summary>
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
            // Enter has already ended the typing, so it starts again with the refused path, and
            // the player can correct it in the dialog, which is still open.
            StartTyping(Typed.Path, path, 240, OpenFile);
            OpenPath.Text = path;
            return;
        }

        StopTyping();
        OpenDialog.Hide();
        // Bench.Open also cancels the running proof and forgets the last one, which belonged to
        // the old level. The new level has no stem, so its first save does not pass on the old
        // level's file name.
        Bench.Open(new EditedLevel(design));
        // Must follow Bench.Open: Note stamps the revision of the level now on the bench, and with
        // the old level's number the message might not show.
        Note($"Opened {read.FileName}");
    }

    public void Leave()
    {
        Level.EndGesture();
        World.Scenes.Load(SceneNames.YourLevels);
    }

    /// <summary>
    /// Replaces an entry already under way, whose text is dropped without its action being called.
    /// </summary>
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
            _typedChanges++;
            if (_typingInto == Typed.Path)
                OpenPath.Text = _typing.Text;
        }

        if (input.WasPressed(InputKey.Enter) || input.WasPressed(InputKey.GamepadA))
        {
            // The text is read before StopTyping clears the entry, and the action runs after it:
            // OpenFile may start typing again for a refused path, and a later StopTyping would
            // wipe out that new entry.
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
        // Shift is ruled out here because Ctrl+Shift+Z means redo, in the next branch.
        if ((ctrl && input.WasPressed(InputKey.Z) && !shift) || input.WasPressed(InputKey.GamepadLeftShoulder))
            Undo();
        else if ((ctrl && (input.WasPressed(InputKey.Y) || (shift && input.WasPressed(InputKey.Z)))) || input.WasPressed(InputKey.GamepadRightShoulder))
            Redo();
        else if (ctrl && input.WasPressed(InputKey.S))
            Save();
        // The plain keys below are skipped while Ctrl is held, so Ctrl+C, for one, does not change
        // a ball's class.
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
            // Escape steps back one stage at a time: first out of the bars, then out of placing,
            // and last it clears the selection.
            if (_onBars)
                LeaveBars();
            else if (Hands.Placing is not null)
                Hands.Placing = null;
            else
                Level.Select(null);
            // Whichever stage was left, a drag in progress ends here, and what it has moved so far
            // becomes one undo step.
            Hands.LetGo();
            Level.EndGesture();
        }
    }

    private void EnterBars()
    {
        _onBars = true;
        World.Ui.FreeFocus = true;
        World.Ui.Focus(PaletteButtons[0]);
    }

    /// <summary>
    /// Also called by Pick, so choosing from the palette with the mouse puts the keys back on the
    /// field as well.
    /// </summary>
    private void LeaveBars()
    {
        _onBars = false;
        World.Ui.FreeFocus = false;
        World.Ui.Focus(null);
    }

    private void Refresh()
    {
        var level = Level;
        // The cursor is drawn only while the keys or the pad work on the field; null leaves it out
        // on the bars or after mouse use.
        var cursor = _onBars || World.Input.LastDevice == InputDevice.Mouse ? (Vector2?)null : Hands.Cursor;
        if (!ReferenceEquals(level, _drawnLevel) || level.Revision != _drawnRevision || cursor != _drawnCursor)
        {
            _drawnLevel = level;
            View.Draw(level, Bench.GridOn, cursor);
            _drawnRevision = level.Revision;
            _drawnCursor = cursor;
        }

        // Compared as a whole with the last set written, so a new value that the bars or the
        // status line depend on must be added here, or their texts go stale.
        var written = (level, level.Revision, _typing, _typedChanges, _note, _noteRevision, Bench.GridOn);
        if (written != _written)
        {
            _written = written;
            Rewrite(level);
        }

        // Set each frame, outside the checks above, because selecting a thing or starting a proof
        // does not raise the revision.
        bool sound = level.Check.IsSound;
        UndoButton.Interactable = level.CanUndo;
        RedoButton.Interactable = level.CanRedo;
        SaveButton.Interactable = sound;
        TryButton.Interactable = sound;
        // Stays off while a job is on the bench, and in a game without a prover.
        ProveButton.Interactable = sound && LevelProving.Of(World).Prover is not null && Bench.Proof is null;
        bool ball = level.Selected is { Kind: ThingKind.Ball };
        bool brick = level.Selected is { Kind: ThingKind.Brick };
        ThingButtons[0].Interactable = ball;
        ThingButtons[1].Interactable = ball || brick;
        ThingButtons[2].Interactable = ball || brick;
        ThingButtons[3].Interactable = level.Selected is not null;

        // Runs each frame to keep the panel up with the job. The texts were written above, so a
        // failure noted here reaches the status line on the next frame.
        if (Proof.Refresh(Bench, level, Store, World.Log) is { } failure)
            Note(failure);
    }

    /// <summary>The bars' texts and the status line, from the level, what is being typed and the last word to the player.</summary>
    private void Rewrite(EditedLevel level)
    {
        var design = level.Design;
        // StartTyping and StopTyping set _typing and _typingInto together, so the entry is not
        // null when the target is Name or Notes. The underscore stands for the caret.
        Caption(NameButton, _typingInto == Typed.Name ? _typing!.Text + "_" : design.Name);
        Caption(NotesButton, _typingInto == Typed.Notes ? _typing!.Text + "_" : design.Notes.Length == 0 ? "Notes..." : design.Notes);
        Caption(ThemeButton, design.Theme >= 0 && design.Theme < ThemeNames.Length ? ThemeNames[design.Theme] : "?");
        Caption(GridButton, Bench.GridOn ? "Grid" : "Free");
        TimeText.Text = $"{design.Time.ToString("0", CultureInfo.InvariantCulture)} s";
        TimeText.Color = level.Check.OfLevel.Any(p => p.Field == "time") ? new Color32(255, 110, 110) : Color32.White;
        Status.Text = StatusLine(level);
        Status.Color = level.Check.IsSound ? Color32.White : new Color32(255, 150, 150);
    }

    /// <summary>A word to the player in the status line, until the level next changes.</summary>
    private void Note(string text)
    {
        _note = text;
        // A note made at revision 7 disappears once the level reaches 8, so a command that edits
        // the level must call Note after the edit.
        _noteRevision = Level.Revision;
    }

    private string StatusLine(EditedLevel level)
    {
        // The order sets what the player sees first: a fresh note, then a problem of the whole
        // level, then the count of problems, and the all-clear last.
        if (_note.Length > 0 && _noteRevision == level.Revision)
            return _note;
        var whole = level.Check.OfLevel.FirstOrDefault();
        if (whole is not null)
            return $"Level: {whole.Line}";
        if (!level.Check.IsSound)
        {
            int count = level.Check.Problems.Count;
            return count == 1
                ? "1 problem, drawn in red on its thing: the level cannot be saved or played until it is mended"
                : $"{count} problems, drawn in red on the things: the level cannot be saved or played until they are mended";
        }
        return "The level is sound: save it, try it or prove it";
    }

    private static void Caption(Button button, string text)
    {
        // The caption is a child found by a name made from the button's own; a button without one
        // is passed over.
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
}
