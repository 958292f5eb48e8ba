/*
 * Registers and lays out the level editor's screen. Register gives the world a factory, and each
 * run of it makes a new EditorScene whose Build creates the bars, buttons, status line, proof
 * panel and open dialog. The widgets hold no logic here: their actions are methods of one
 * EditorController, and the ones it must reach later are stored in its properties. Build fills
 * those properties first and adds the controller to the world last. The level itself sits on the
 * EditorBench, outside the scene.
 */
using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// Builds the level editor: the field the level is drawn on, filling the screen as in play; along the
/// top, the level's name, time, theme and notes; along the bottom, over the floor, the palette, the
/// selected thing's settings and the commands (undo, redo, grid, open, save, try it, prove it); the
/// proof panel at the right; a status line for what is wrong with the level as a whole.
/// </summary>
public sealed class EditorScene(World world, GameLook look)
{
    /// <summary>
    /// Centre of the bottom bar, in screen pixels with y growing downwards. At 72 high the bar
    /// covers 648 to 720, and FieldHands ends the clickable field at the same 648, so the two must
    /// change together.
    /// </summary>
    private const float BarY = 684;
    /// <summary>
    /// Centre of the top bar: 52 high, it covers 0 to 52, which matches the field's top edge in
    /// FieldHands.
    /// </summary>
    private const float TopY = 26;
    private const float SmallText = 22;
    private static readonly Color32 BarShade = new(16, 12, 40, 200);

    private readonly UiLook _ui = look.Ui;
    /// <summary>
    /// Made with the scene rather than in Build's last step, because the buttons bind their actions
    /// to this instance while they are being created.
    /// </summary>
    private readonly EditorController _controller = new();

    public static void Register(World world, GameLook look) =>
        world.Scenes.Register(SceneNames.Editor, w => new EditorScene(w, look).Build());

    private void Build()
    {
        var bench = EditorBench.Of(world);
        // Only an empty bench gets the blank level; a level already there is kept, so building the
        // scene again does not discard it.
        bench.Level ??= new EditedLevel(LevelEdits.Blank());
        _controller.Bench = bench;
        _controller.View = new LevelView(world, look);
        _controller.Store = new PlayerLevelStore(world.System.DataDirectory);

        world.Add(UiImages.Shade("TopBar", new Vector2(640, TopY), new Vector2(1280, 52), BarShade, UiLayers.Screen - 2));
        world.Add(UiImages.Shade("BottomBar", new Vector2(640, BarY), new Vector2(1280, 72), BarShade, UiLayers.Screen - 2));

        _controller.NameButton = Small("NameButton", new Vector2(120, TopY), new Vector2(220, 42), ButtonTone.Secondary, "", _controller.EditName, "The level's name: click and type, Enter to finish");
        Small("TimeDown", new Vector2(266, TopY), new Vector2(42, 42), ButtonTone.Secondary, "-", _controller.TimeDown, "Less time (Page Down)");
        _controller.TimeText = Text("TimeText", new Vector2(320, TopY), new Vector2(70, 40), "");
        Small("TimeUp", new Vector2(374, TopY), new Vector2(42, 42), ButtonTone.Secondary, "+", _controller.TimeUp, "More time (Page Up)");
        _controller.ThemeButton = Small("ThemeButton", new Vector2(470, TopY), new Vector2(130, 42), ButtonTone.Secondary, "", _controller.NextTheme, "The theme: meadow, desert, ice, neon city, volcano");
        _controller.NotesButton = Small("NotesButton", new Vector2(660, TopY), new Vector2(236, 42), ButtonTone.Secondary, "", _controller.EditNotes, "Notes on the level: click and type, Enter to finish");
        Small("OpenButton", new Vector2(834, TopY), new Vector2(96, 42), ButtonTone.Secondary, "Open", _controller.Open, "Read a level file");
        _controller.SaveButton = Small("SaveButton", new Vector2(936, TopY), new Vector2(96, 42), ButtonTone.Primary, "Save", _controller.Save, "Save to your levels (Ctrl+S)");
        _controller.TryButton = Small("TryButton", new Vector2(1040, TopY), new Vector2(100, 42), ButtonTone.Primary, "Try it", _controller.TryIt, "Play the level now; Escape comes back");
        _controller.ProveButton = Small("ProveButton", new Vector2(1150, TopY), new Vector2(108, 42), ButtonTone.Primary, "Prove it", _controller.ProveIt, "Let the built-in player and three kinds of people play it");
        var back = Small("BackButton", new Vector2(1238, TopY), new Vector2(72, 42), ButtonTone.Danger, "Back", _controller.Leave, "Leave the editor for your levels");
        back.AddShortcut(Engine.Input.InputKey.GamepadBack);

        // Running centre of the next bottom bar button. Buttons are 84 wide and step by 88, which
        // leaves 4 pixels between neighbours.
        float x = 50;
        var palette = new List<Button>();
        foreach (var item in Palette.Items)
        {
            // A local of the loop body, so each button's action keeps its own item.
            var chosen = item;
            palette.Add(Small($"Palette{item}", new Vector2(x, BarY), new Vector2(84, 52), ButtonTone.Primary, Palette.Caption(item), () => _controller.Pick(chosen), Palette.Tip(item)));
            x += 88;
        }

        _controller.PaletteButtons = palette;
        // The loop has already stepped past the last palette button, so this only widens the gap
        // before the next group. Each item added to the palette pushes the later groups 88 to the
        // right, towards KeysText, whose left edge stays at 1105.
        x += 24;
        _controller.ThingButtons =
        [
            Small("ClassButton", new Vector2(x, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Size", _controller.NextClass, "A ball's size, largest to smallest (C)"),
            Small("DirectionButton", new Vector2(x + 88, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Turn", _controller.Turn, "Which way a ball sets off (V); turns a brick upright or flat (T)"),
            Small("SpeedButton", new Vector2(x + 176, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Kind", _controller.NextSpeedOrKind, "A ball's speed: plain, heavy, fast, ultrafast (B); a brick's kind (K)"),
            Small("DeleteButton", new Vector2(x + 264, BarY), new Vector2(84, 52), ButtonTone.Danger, "Delete", _controller.DeleteSelected, "Remove the selected thing (Delete, or right-click it)"),
        ];
        // Four buttons of 88 plus the same 24 gap make 376.
        x += 376;
        _controller.UndoButton = Small("UndoButton", new Vector2(x, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Undo", _controller.Undo, "Undo (Ctrl+Z)");
        _controller.RedoButton = Small("RedoButton", new Vector2(x + 88, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Redo", _controller.Redo, "Redo (Ctrl+Y or Ctrl+Shift+Z)");
        _controller.GridButton = Small("GridButton", new Vector2(x + 176, BarY), new Vector2(84, 52), ButtonTone.Secondary, "Grid", _controller.ToggleGrid, "Snap to the grid (G); hold Alt to place freely");
        Text("KeysText", new Vector2(1190, BarY), new Vector2(170, 52), "Tab: bars/field");

        // The status line sits over the field's floor, whatever the theme: a plate keeps it readable.
        world.Add(UiImages.Shade("StatusPlate", new Vector2(640, 628), new Vector2(1264, 32), new Color32(12, 14, 32, 200), UiLayers.Screen));
        // Text is drawn one layer above the plate, and is 30 high against the plate's 32, so it
        // stays within it.
        _controller.Status = Text("StatusText", new Vector2(640, 628), new Vector2(1240, 30), "", TextAlign.Left);
        _controller.Proof = new ProofPanel(world, _ui, _controller.CancelProof, _controller.CloseProof);
        // Takes the view and the proof panel by value of the properties, so both must be assigned
        // before this line; the panel is asked whether it covers a click. Its Level is still null
        // here and must be set before it handles input on the field.
        _controller.Hands = new FieldHands(world, _controller.View, _controller.Proof);
        BuildOpenDialog();

        var screen = new GameObject("EditorController");
        screen.Add(_controller);
        screen.Add(new FocusPulse());
        // Comes last so that the controller joins the world with its buttons, hands, panel and
        // dialog already assigned.
        world.Add(screen);
    }

    private void BuildOpenDialog()
    {
        var dialog = Dialog.Create(_ui, "OpenDialog", new Vector2(640, 340), new Vector2(900, 300));
        dialog.Title("Open a level file", 32);
        // Positions in the dialog are offsets from its centre, so -30 lies above the middle and
        // the buttons at 96 below it.
        _controller.OpenPath = dialog.Message("", new Vector2(0, -30), new Vector2(840, 40), 24);
        _controller.OpenProblem = dialog.Message("Type the file's path, then Enter", new Vector2(0, 20), new Vector2(840, 60), 20);
        dialog.Button("OpenReadButton", new Vector2(-120, 96), new Vector2(200, 60), ButtonTone.Primary, "Open", _controller.OpenRead);
        dialog.Button("OpenCancelButton", new Vector2(120, 96), new Vector2(200, 60), ButtonTone.Secondary, "Cancel", _controller.OpenCancel);
        // Hidden before it is added to the world, so the editor opens without it; the controller
        // receives the dialog below to work with it later.
        dialog.Hide();
        world.Add(dialog.Root);
        _controller.OpenDialog = dialog;
    }

    /// <summary>
    /// Builds a captioned button with a tooltip, adds it to the world and returns it for callers
    /// that need to keep it.
    /// </summary>
    private Button Small(string name, Vector2 at, Vector2 size, ButtonTone tone, string caption, Action action, string tip)
    {
        var button = UiButtons.Wide(_ui, name, at, size, tone, action);
        // Half the height caps the caption: a 42 high top bar button gets 21, while a 52 high one
        // would allow 26 and so gets the usual 22.
        UiButtons.Caption(button, caption, _ui.Text, MathF.Min(SmallText, size.Y * 0.5f));
        world.Add(button.Owner);
        // The tip picks its side from the button's position: below in the upper half of the
        // screen, above in the lower half.
        EditorTip.Attach(_ui, button, tip);
        return button;
    }

    private Label Text(string name, Vector2 at, Vector2 size, string text, TextAlign align = TextAlign.Centre)
    {
        var label = UiTexts.Text(name, at, size, text, _ui.Text, SmallText, Color32.White, UiLayers.Screen + 1, align: align);
        world.Add(label.Owner);
        return label;
    }
}
