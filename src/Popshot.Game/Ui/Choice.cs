using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// One of a few options on a wide button, shown as "&lt; Option &gt;": a click or Enter goes on to the
/// next option, and with the focus on it Left and Right go back and on. Its caption is
/// "Name/caption".
/// </summary>
public sealed class Choice : Behaviour
{
    private readonly KeyRepeat _keys = new();
    private readonly string[] _options;
    private readonly Label _caption;

    private Choice(string[] options, Label caption, Button button)
    {
        _options = options;
        _caption = caption;
        Button = button;
    }

    public int Index { get; private set; }

    public Button Button { get; }

    /// <summary>Hears the option the player picked.</summary>
    public Action<int>? Changed { get; set; }

    public static Choice Create(UiLook look, string name, Vector2 at, Vector2 size, string[] options, int index, int layer, GameObject parent)
    {
        var button = UiButtons.Wide(look, name, at, size, ButtonTone.Secondary, null, layer, parent);
        button.TakesLeftRight = true;
        var caption = UiButtons.Caption(button, "", look.Text, MathF.Min(30, size.Y * 0.45f));
        var choice = button.Owner.Add(new Choice(options, caption, button));
        button.Bind(() => choice.Pick(choice.Index + 1));
        choice.Show(index);
        return choice;
    }

    /// <summary>Shows an option set from elsewhere, without telling anyone.</summary>
    public void Show(int index)
    {
        Index = ((index % _options.Length) + _options.Length) % _options.Length;
        _caption.Text = "<  " + _options[Index] + "  >";
    }

    protected override void OnFrame()
    {
        if (World.Ui.Focused == Button && _keys.Step(World.Input, Time.UnscaledDelta) is not 0 and var step)
            Pick(Index + step);
    }

    private void Pick(int index)
    {
        Show(index);
        Changed?.Invoke(Index);
    }
}
