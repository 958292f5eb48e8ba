/*
 * Builds the settings dialog in one pass and hands its controls to a SettingsPanel, which supplies
 * the handlers for them. Build makes the left column by row number, then the binding grid, then
 * the panel that holds them, and only after that connects the handlers and adds the buttons. The
 * stored settings are not read here: choices start from option 0 and the volume figures start
 * empty. The small helpers turn a row number or a binding slot into a position and a name, so the
 * layout rests on the constants and row tables at the top.
 */
using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Settings;

/// <summary>
/// Builds the settings screen, a dialog over whatever screen opens it (the main menu, a level's pause
/// panel): on the left the two volumes, the full screen, when the on-screen controls show, reduced
/// motion and the frame rate; on the right the controls, two keys and a gamepad button for each, player one's
/// or player two's as the choice above them says, with a line that says
/// what is going on and a way back to the game's own bindings.
/// </summary>
public static class SettingsScreen
{
    public const string Name = "SettingsPanel";

    private const float LabelX = -445;
    private const float ControlX = -140;
    private const float ControlWidth = 270;
    /// <summary>
    /// The music row alone holds both a switch and a slider, so the slider is 120 wide where a
    /// choice takes 270. The effects slider uses the same numbers and so lines up below it.
    /// </summary>
    private const float SwitchX = -292;
    private const float SwitchWidth = 136;
    private const float SliderX = -145;
    private const float SliderWidth = 120;
    private static readonly Vector2 CardSize = new(1180, 596);
    // Six rows on the left above the buttons: the five settings and room for one more choice.
    private static readonly float[] GeneralRows = [-210, -142, -74, -6, 62, 130];
    /// <summary>
    /// The rows in GeneralRows are 68 apart, so a height of 56 leaves 12 between one choice and the
    /// next.
    /// </summary>
    private const float ChoiceHeight = 56;
    /// <summary>
    /// Indexed by an action's place in ControlBindings.AllActions: this needs at least as many
    /// entries as there are actions, or building the screen throws.
    /// </summary>
    private static readonly float[] BindingRows = [-150, -85, -20, 45];
    /// <summary>
    /// One column for each key slot, so at least BindingSlot.KeySlots entries. They are 122 apart
    /// and the key buttons 116 wide, which leaves 6 between them.
    /// </summary>
    private static readonly float[] KeyColumns = [240, 362];
    private const float PadColumn = 482;
    private const float SeatX = 100;

    /// <summary>The hidden settings screen, added to the world; <paramref name="layer"/> puts it above the screen it opens from.</summary>
    public static SettingsPanel Build(World world, UiLook look, int layer)
    {
        var dialog = Dialog.Create(look, Name, new Vector2(640, 358), CardSize, layer);
        dialog.Title("Settings");
        var card = dialog.Card;
        int at = dialog.ContentLayer;

        Label(look, "MusicLabel", 0, "Music", at, card);
        var musicOn = Choice.Create(look, "MusicSwitch", new Vector2(SwitchX, GeneralRows[0]), new Vector2(SwitchWidth, ChoiceHeight), ["Off", "On"], 0, at, card);
        var music = Volume(look, "MusicSlider", 0, at, card);
        Label(look, "EffectsLabel", 1, "Effects", at, card);
        var effects = Volume(look, "EffectsSlider", 1, at, card);
        Label(look, "FullscreenLabel", 2, "Full screen", at, card);
        var fullscreen = Option(look, "FullscreenChoice", 2, ["Off", "On"], at, card);
        Label(look, "OnScreenControlsLabel", 3, "On-screen controls", at, card);
        var onScreenControls = Option(look, "OnScreenControlsChoice", 3, ["With mouse", "Always", "Never"], at, card);
        Label(look, "ReducedMotionLabel", 4, "Reduced motion", at, card);
        var reducedMotion = Option(look, "ReducedMotionChoice", 4, ["Off", "On"], at, card);
        Label(look, "FrameRateLabel", 5, "Frame rate", at, card);
        // The options follow the order of FrameRates.All, so a rate added there appears here too,
        // and option n is entry n of that list.
        var frameRate = Option(look, "FrameRateChoice", 5, [.. FrameRates.All.Select(FrameRates.Label)], at, card);
        var bindingButtons = Bindings(look, at, card);
        var message = UiTexts.Text("SettingsMessage", new Vector2(282, 118), new Vector2(560, 44), SettingsPanel.Hint, look.Text, 24, UiTexts.OnCard, at, card);

        var panel = new SettingsPanel
        {
            Dialog = dialog,
            Music = music,
            MusicOn = musicOn,
            Effects = effects,
            Fullscreen = fullscreen,
            OnScreenControls = onScreenControls,
            ReducedMotion = reducedMotion,
            FrameRate = frameRate,
            Message = message,
            BindingButtons = bindingButtons,
            Seat = Choice.Create(look, "ControlsSeatChoice", new Vector2(SeatX, -215), new Vector2(150, 48), ["P1", "P2"], 0, at, card),
        };
        // The handlers that belong to the panel can be connected only now that it exists, although
        // its controls had to be made before it.
        panel.Seat.Changed = panel.SeatPicked;
        musicOn.Changed = panel.MusicSwitched;
        music.Moved = SettingsPanel.MusicMoved;
        music.Settled = SettingsPanel.MusicSettled;
        effects.Moved = panel.EffectsMoved;
        effects.Settled = SettingsPanel.EffectsSettled;
        fullscreen.Changed = SettingsPanel.FullscreenPicked;
        onScreenControls.Changed = SettingsPanel.OnScreenControlsPicked;
        reducedMotion.Changed = SettingsPanel.ReducedMotionPicked;
        frameRate.Changed = SettingsPanel.FrameRatePicked;
        // Each pass has its own slot variable, so each button's action keeps the slot it was made
        // for.
        foreach (var (slot, button) in bindingButtons)
            button.Button.Bind(() => panel.BeginRebind(slot));

        // Done and the close button both run panel.Close, so work needed on leaving the screen
        // belongs in that method.
        dialog.Button("SettingsDoneButton", new Vector2(ControlX, 212), new Vector2(260, 72), ButtonTone.Primary, "Done", panel.Close);
        dialog.Button("ResetControlsButton", new Vector2(282, 212), new Vector2(300, 72), ButtonTone.Danger, "Reset controls", panel.ResetBindings);
        dialog.CloseButton("SettingsCloseButton", panel.Close);
        dialog.Modal.FirstFocus = panel.Music.Button;
        // The panel joins the dialog's root before the root joins the world, so the world receives
        // the screen complete and connected.
        dialog.Root.Add(panel);
        world.Add(dialog.Root);
        return panel;
    }

    /// <summary>The rebinding buttons, two keys and a gamepad button for each action, in the order they are made.</summary>
    private static Dictionary<BindingSlot, BindingButton> Bindings(UiLook look, int at, GameObject card)
    {
        var heading = new Color32(90, 66, 150);
        // Centred over the two key columns: (240 + 362) / 2 = 301.
        UiTexts.Text("KeysHeading", new Vector2((KeyColumns[0] + KeyColumns[1]) / 2, -215), new Vector2(240, 40), "Keys", look.Title, 30, heading, at, card);
        UiTexts.Text("GamepadHeading", new Vector2(PadColumn, -215), new Vector2(150, 40), "Gamepad", look.Title, 30, heading, at, card);
        var buttons = new Dictionary<BindingSlot, BindingButton>();
        var actions = ControlBindings.AllActions;
        // The row number picks both the action and its height: the first action stands at -150,
        // the fourth at 45.
        for (int row = 0; row < actions.Count; row++)
        {
            var action = actions[row];
            float y = BindingRows[row];
            UiTexts.Text($"{action}BindingLabel", new Vector2(95, y), new Vector2(170, 44), KeyNames.Of(action), look.Text, 28, UiTexts.OnCard, at, card, TextAlign.Left);
            for (int i = 0; i < BindingSlot.KeySlots; i++)
                Binding(look, buttons, BindingSlot.Key(action, i), new Vector2(KeyColumns[i], y), new Vector2(116, 56), at, card);
            Binding(look, buttons, BindingSlot.Pad(action), new Vector2(PadColumn, y), new Vector2(96, 56), at, card);
        }

        return buttons;
    }

    /// <summary>
    /// Makes one button and files it under its slot, which is how Build later connects the button
    /// to the rebinding of that slot.
    /// </summary>
    private static void Binding(UiLook look, Dictionary<BindingSlot, BindingButton> buttons, BindingSlot slot, Vector2 at, Vector2 size, int layer, GameObject card)
    {
        // Key slots count from 0 but their names from 1, so index 0 gives a name ending in
        // Key1Binding. The gamepad has one slot for each action and needs no number.
        string name = slot.IsPad ? $"{slot.Action}PadBinding" : $"{slot.Action}Key{slot.Index + 1}Binding";
        buttons[slot] = BindingButton.Create(look, name, at, size, layer, card);
    }

    /// <summary>
    /// The row is an index into GeneralRows, as in Volume and Option: a label and its control line
    /// up only when both are given the same one, such as row 2 for a height of -74.
    /// </summary>
    private static void Label(UiLook look, string name, int row, string text, int layer, GameObject card) =>
        UiTexts.Text(name, new Vector2(LabelX, GeneralRows[row]), new Vector2(240, 44), text, look.Text, 26, UiTexts.OnCard, layer, card, TextAlign.Left);

    private static Slider Volume(UiLook look, string name, int row, int layer, GameObject card)
    {
        var slider = Slider.Create(look, name, new Vector2(SliderX, GeneralRows[row]), SliderWidth, 100, layer, card);
        // The figure is a child of the slider, so its place counts from the slider and not from
        // the card: 120 / 2 + 55 = 115 to the right. It starts empty, and the SliderValue added
        // next holds both the slider and this label.
        var value = UiTexts.Text(name + "/value", new Vector2(SliderWidth / 2 + 55, 0), new Vector2(64, 40), "", look.Text, 28, UiTexts.OnCard, layer + 4, slider.Owner);
        slider.Owner.Add(new SliderValue { Slider = slider, Label = value });
        return slider;
    }

    private static Choice Option(UiLook look, string name, int row, string[] options, int layer, GameObject card) =>
        Choice.Create(look, name, new Vector2(ControlX, GeneralRows[row]), new Vector2(ControlWidth, ChoiceHeight), options, 0, layer, card);
}
