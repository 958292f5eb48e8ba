/*
 * Runs the editor scene in a headless host and works it as a maker would, through keys, pad,
 * pointer and named buttons. Input is fed to the host, frames are stepped, and the outcome is read
 * from the level on the EditorBench, the EditorController, label texts or files in the host's data
 * directory. The constructor waits for the editor to open, so a test starts with a blank level
 * already on the bench. HeldProver stands in for the real prover, letting a test decide when a
 * proof ends.
 */
using System.Numerics;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;

namespace Popshot.Game.Tests.Editor;

/// <summary>The editor screen driven headless: the keyboard and pad cursor, the mouse, the bars' commands, Save and Open.</summary>
public sealed class EditorScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new(w => GameSetup.Install(w, Array.Empty<LevelDesign>(), SceneNames.Editor), 1);

    public EditorScreenTests() =>
        Assert.True(_host.StepUntil(() => _host.World.Scenes.Current == SceneNames.Editor, 600), "the editor never opened");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looked up afresh on each use, so a test that opens another file reads whatever the bench
    /// holds by then.
    /// </summary>
    private EditedLevel Level => EditorBench.Of(_host.World).Level!;

    private EditorController Screen => _host.Find("EditorController").Require<EditorController>();

    /// <summary>
    /// Pointer input is in screen coordinates while designs use field coordinates, so a click on a
    /// thing has to go through the camera.
    /// </summary>
    private Vector2 OnScreen(float x, float y) => _host.World.Camera.WorldToScreen(new Vector3(x, y, 0));

    [Theory]
    [InlineData(InputKey.Right, InputKey.Up, InputKey.Enter, InputKey.Delete)]
    [InlineData(InputKey.GamepadRight, InputKey.GamepadUp, InputKey.GamepadA, InputKey.GamepadX)]
    public void The_cursor_places_picks_up_moves_and_removes_a_thing(InputKey right, InputKey up, InputKey act, InputKey remove)
    {
        // The button only readies a brick; it is placed by the act key further down, at wherever
        // the cursor has got to.
        Assert.True(_host.Press("PaletteBrick"));
        var start = Screen.Cursor;
        for (int i = 0; i < 8; i++)
            _host.Tap(right);
        _host.Tap(up);
        _host.Tap(act);

        var brick = Assert.Single(Level.Design.Bricks);
        // One tap moves the cursor by 0.25, so eight to the right give 2 and one up gives 0.25.
        Assert.Equal((start.X + 2, start.Y + 0.25f), (brick.X, brick.Y));

        // Picked up, carried two steps left, dropped: one step for undo.
        _host.Tap(act);
        _host.Tap(right == InputKey.Right ? InputKey.Left : InputKey.GamepadLeft);
        _host.Tap(right == InputKey.Right ? InputKey.Left : InputKey.GamepadLeft);
        _host.Tap(act);
        // Two steps left take the brick from 2 to 2 - 0.5 = 1.5 beyond the start.
        Assert.Equal(start.X + 1.5f, Level.Design.Bricks[0].X);

        _host.Tap(remove);
        Assert.Empty(Level.Design.Bricks);
        // The first undo brings the removed brick back at 1.5, and the second takes back the whole
        // carry, landing on 2 with no stop at 1.75.
        Level.Undo();
        Assert.Equal(start.X + 1.5f, Level.Design.Bricks[0].X);
        Level.Undo();
        Assert.Equal(start.X + 2, Level.Design.Bricks[0].X);
    }

    [Fact]
    public void Enter_on_a_palette_button_readies_the_thing_and_the_next_enter_places_it_at_the_cursor()
    {
        _host.Tap(InputKey.Tab);
        _host.Tap(InputKey.Enter);
        Assert.Equal(PaletteItem.Ball, Screen.Placing);
        // The blank level has one ball of its own, so a single ball here means the first Enter
        // placed nothing.
        Assert.Single(Level.Design.Balls);

        _host.Tap(InputKey.Right);
        _host.Tap(InputKey.Enter);
        Assert.Equal(2, Level.Design.Balls.Count);
        // Placing is cleared by the placement, so a further Enter would not drop another ball.
        Assert.Null(Screen.Placing);
    }

    [Fact]
    public void The_mouse_places_a_ball_drags_it_on_the_grid_and_ctrl_z_takes_the_drag_back()
    {
        _host.Click("PaletteBall");
        ClickAt(OnScreen(5, 2.5f));
        // The blank level's ball is index 0, which makes the placed one index 1.
        var ball = new LevelThing(ThingKind.Ball, 1);
        Assert.Equal((5f, 2.5f), (Level.Design.Balls[1].X, Level.Design.Balls[1].Y));

        var input = _host.Input;
        // The pointer goes down on the ball and a frame passes before it moves, so the press picks
        // the ball up where it lies.
        input.PointerPosition = OnScreen(5, 2.5f);
        input.PointerDown = true;
        _host.Step();
        foreach (float x in new[] { 5.3f, 5.6f, 6.07f })
        {
            input.PointerPosition = OnScreen(x, 2.5f);
            _host.Step();
        }

        input.PointerDown = false;
        _host.Step();
        // The pointer ends at 6.07 and the ball at 6, on the grid.
        Assert.Equal(6, Level.Design.Balls[1].X);
        Assert.Equal(ball, Level.Selected);

        _host.Hold(InputKey.LeftControl);
        _host.Tap(InputKey.Z);
        // Back at 5, not at a point between, because the three pointer moves form one undo step.
        // Control stays held until the redo with Y has been tapped as well.
        Assert.Equal(5, Level.Design.Balls[1].X);
        _host.Tap(InputKey.Y);
        _host.Release(InputKey.LeftControl);
        Assert.Equal(6, Level.Design.Balls[1].X);
    }

    [Fact]
    public void A_level_with_a_problem_is_not_saved_and_a_sound_one_is_saved_into_the_levels_folder()
    {
        Level.Apply(LevelEdits.SetTime(Level.Design, 5));
        _host.Step();
        // Both ways in are tried: the button is disabled, and a direct call to Save must refuse
        // too, without so much as creating the levels folder.
        Assert.False(_host.Find("SaveButton").Require<Engine.Ui.Button>().CanPress);
        Screen.Save();
        Assert.False(Directory.Exists(Path.Combine(_host.DataDirectory, PlayerLevelStore.FolderName)));

        Level.Undo();
        // A frame is stepped after the undo before the button is pressed, so the screen has had a
        // turn to take in the sound level.
        _host.Step();
        Assert.True(_host.Press("SaveButton"));
        Assert.True(File.Exists(Path.Combine(_host.DataDirectory, PlayerLevelStore.FolderName, "my-level.json")));
        _host.Step();
        Assert.StartsWith("Saved as levels/my-level.json", _host.LabelText("StatusText"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_disk_that_refuses_the_level_says_so_and_loses_nothing()
    {
        // A plain file takes the folder's name, so the levels folder cannot be created and the
        // save fails on a real disk error. It has to be written before anything is saved.
        File.WriteAllText(Path.Combine(_host.DataDirectory, PlayerLevelStore.FolderName), "a file where the folder should be");
        var made = Level.Design;

        Assert.True(_host.Press("SaveButton"));
        _host.Step();

        Assert.StartsWith("Not saved: ", _host.LabelText("StatusText"), StringComparison.Ordinal);
        Assert.Same(made, Level.Design);
        // Stem is the file a level belongs to. Null shows that the failed save did not tie the
        // level to a file it never reached.
        Assert.Null(Level.Stem);
    }

    [Fact]
    public void Opening_a_file_that_is_not_a_level_names_the_file_and_the_field_and_keeps_the_level_being_made()
    {
        string bad = Path.Combine(_host.DataDirectory, "theirs.json");
        // The replacement depends on the writer's exact spacing; if that changes, the text is left
        // alone and the file stays a valid level.
        File.WriteAllText(bad, LevelFileWriter.Write(LevelEdits.Blank()).Replace("\"theme\": 0", "\"theme\": 9", StringComparison.Ordinal));
        var before = Level;

        Screen.Open();
        Screen.OpenFile(bad);

        // The problem text gives the file, then the field, then the value at fault.
        Assert.Contains("theirs.json: theme: 9 is not a theme", Screen.OpenProblem.Text, StringComparison.Ordinal);
        Assert.Same(before, Level);

        string good = Path.Combine(_host.DataDirectory, "good.json");
        File.WriteAllText(good, LevelFileWriter.Write(Palette.Add(LevelEdits.SetName(LevelEdits.Blank(), "Theirs"), PaletteItem.BreakableBrick, 3, 0).Design));
        Screen.OpenFile(good);
        _host.Step();
        Assert.Equal("Theirs", Level.Design.Name);
        Assert.Equal("Theirs", _host.LabelText("NameButton/caption"));
        // The step above gives the screen a frame to show the opened level; Brick0 in the world
        // shows that its things were built, not just its name.
        Assert.NotNull(_host.World.FindByName("Brick0"));
    }

    [Fact]
    public void Prove_it_runs_in_the_background_shows_its_verdict_can_be_cancelled_and_goes_out_of_date_when_the_level_changes()
    {
        var prover = new HeldProver();
        // The prover is swapped in before the button is pressed, so that the proof starts on the
        // held one.
        LevelProving.Of(_host.World).Prover = prover;

        Assert.True(_host.Press("ProveButton"));
        _host.Step();
        Assert.Equal("Proving...", _host.LabelText("ProofPanel/line0"));
        Assert.True(_host.Press("ProofCancel"));
        Assert.True(_host.StepUntil(() => prover.Cancelled.Task.IsCompleted, 600), "the proof was not cancelled");

        // The same prover serves the second run. Cancelling ended only the wait on Answer, not
        // Answer itself, so it can still be given a result.
        Assert.True(_host.Press("ProveButton"));
        Level.Apply(LevelEdits.SetTheme(Level.Design, 2));
        // The hash is taken from the design handed to the prover, which had the old theme. It
        // therefore differs from that of the level on the bench, and line2 must say so although
        // the verdict itself is shown.
        prover.Answer.SetResult(new LevelProof(LevelProof.HashOf(prover.Design!), [new ModelRuns(LevelProof.BuiltInModel, 0, 5, float.NaN)], null));
        Assert.True(_host.StepUntil(() => _host.LabelText("ProofPanel/line0").StartsWith("Not proven", StringComparison.Ordinal), 600), "the verdict never came");

        Assert.Equal("Not proven: the built-in player won 0 of 5", _host.LabelText("ProofPanel/line0"));
        Assert.Equal("Out of date: the level has changed since", _host.LabelText("ProofPanel/line2"));
    }

    /// <summary>A prover that answers when the test says, or hears the cancellation.</summary>
    private sealed class HeldProver : ILevelProver
    {
        /// <summary>
        /// Continuations run asynchronously, so SetResult returns to the test at once instead of
        /// running the waiting code inside the call.
        /// </summary>
        public TaskCompletionSource<LevelProof> Answer { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public TaskCompletionSource Cancelled { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public LevelDesign? Design { get; private set; }

        public async Task<LevelProof> Prove(LevelDesign design, int seeds, IProgress<double>? progress, CancellationToken cancel)
        {
            Design = design;
            // The callback reports the cancellation to the test, and the registration is dropped
            // when Prove ends.
            using var heard = cancel.Register(() => Cancelled.TrySetResult());
            // WaitAsync gives up when the token is cancelled but leaves the Answer task pending.
            return await Answer.Task.WaitAsync(cancel);
        }
    }

    /// <summary>
    /// Press and release fall in separate frames, so the screen sees the pointer down and then up
    /// at the same point.
    /// </summary>
    private void ClickAt(Vector2 point)
    {
        _host.Input.PointerPosition = point;
        _host.Input.PointerDown = true;
        _host.Step();
        _host.Input.PointerDown = false;
        _host.Step();
    }
}
