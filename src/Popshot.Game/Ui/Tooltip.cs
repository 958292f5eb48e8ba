using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// A caption on a small card beside a button whose picture alone may not say what it does, shown
/// while the pointer is over the button or the button has the focus. Its card is "Name/tip", its
/// text "Name/tip/caption".
/// </summary>
public sealed class Tooltip : Behaviour
{
    private const float FontSize = 26;
    private const float Padding = 18;
    private static readonly Color32 CardColour = new(30, 26, 64, 240);

    private Button _button = null!;
    private GameObject _card = null!;

    public string Text { get; private set; } = "";

    public bool IsShowing => _card.IsShownSelf;

    /// <summary>Puts a tooltip on <paramref name="button"/>, its card's near edge <paramref name="gap"/> to the right of the button.</summary>
    public static Tooltip Attach(UiLook look, Button button, string text, float gap = 14)
    {
        var element = button.Owner.Require<UiImage>();
        float width = (look.Text?.MeasureWidth(text, FontSize) ?? text.Length * FontSize * 0.55f) + 2 * Padding;
        var at = new Vector2(element.Size.X / 2 + gap + width / 2, 0);
        int layer = element.Layer + 4;
        var card = UiImages.Image(UiNames.Part(button.Owner.Name, "tip"), at, new Vector2(width, FontSize + 24), look.Ui("hud-strip"), CardColour, layer, button.Owner);
        UiTexts.Text(UiNames.Part(card.Name, UiNames.Caption), new Vector2(0, -1), new Vector2(width, FontSize + 8), text, look.Text, FontSize, UiTexts.Light, layer + 1, card);
        card.Hide();
        var tip = button.Owner.Add(new Tooltip { _button = button, _card = card, Text = text });
        return tip;
    }

    protected override void OnFrame()
    {
        bool show = _button.CanPress && (_button.IsHovered || _button.HasFocus);
        if (show != _card.IsShownSelf)
            _card.SetShown(show);
    }

    protected override void OnHidden() => _card.Hide();
}
