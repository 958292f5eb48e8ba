using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Settings;

/// <summary>
/// One binding on the settings screen: a button that shows the key (its name) or the pad button (its
/// picture) bound to a slot, and starts the wait for a new one when pressed.
/// </summary>
public sealed class BindingButton
{
    private readonly UiLook _look;
    private readonly Label _caption;
    private readonly UiImage _icon;

    private BindingButton(UiLook look, Button button, Label caption, UiImage icon)
    {
        _look = look;
        Button = button;
        _caption = caption;
        _icon = icon;
    }

    public Button Button { get; }

    public static BindingButton Create(UiLook look, string name, Vector2 at, Vector2 size, int layer, GameObject parent)
    {
        var button = UiButtons.Wide(look, name, at, size, ButtonTone.Secondary, null, layer, parent);
        var caption = UiButtons.Caption(button, "", look.Text, 26);
        var icon = UiButtons.Icon(button, null, size.Y * 0.7f).Require<UiImage>();
        return new BindingButton(look, button, caption, icon);
    }

    /// <summary>Shows the key bound to the slot: its picture for a pad button, its name for a key.</summary>
    public void Show(InputKey key)
    {
        var pad = InputKeys.IsGamepad(key) ? PromptArt.PadPictureOf(key) : null;
        _icon.Picture = pad is null ? null : _look.Picture(pad);
        _icon.Alpha = _icon.Picture is null ? 0 : 1;
        _caption.Text = _icon.Picture is null ? KeyNames.Of(key) : KeyNames.PadMark(key);
        _caption.Color = _icon.Picture is null ? UiTexts.Light : new Engine.Graphics.Color32(42, 34, 80);
    }

    public void ShowWaiting()
    {
        _icon.Alpha = 0;
        _caption.Text = "...";
        _caption.Color = UiTexts.Light;
    }
}
