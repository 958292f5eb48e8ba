using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// The editor's tooltips: a card under a button of the top bar, or over one of the bottom bar, kept
/// on the screen, shown while the pointer is over the button or the button has the focus.
/// </summary>
internal sealed class EditorTip : Behaviour
{
    private const float FontSize = 20;
    private static readonly Color32 CardColour = new(30, 26, 64, 245);

    private Button _button = null!;
    private GameObject _card = null!;

    public static void Attach(UiLook look, Button button, string text)
    {
        var element = button.Owner.Require<UiImage>();
        float width = (look.Text?.MeasureWidth(text, FontSize) ?? text.Length * FontSize * 0.55f) + 24;
        var centre = element.Centre;
        bool below = centre.Y < Camera.ReferenceHeight / 2;
        float x = Math.Clamp(centre.X, (width / 2) + 4, Camera.ReferenceWidth - (width / 2) - 4) - centre.X;
        float y = below ? (element.Size.Y / 2) + 24 : -(element.Size.Y / 2) - 24;
        int layer = UiLayers.Panel - 10;
        var card = UiImages.Image(UiNames.Part(button.Owner.Name, "tip"), new Vector2(x, y), new Vector2(width, FontSize + 16), look.Ui("hud-strip"), CardColour, layer, button.Owner);
        UiTexts.Text(UiNames.Part(card.Name, UiNames.Caption), Vector2.Zero, new Vector2(width, FontSize + 6), text, look.Text, FontSize, UiTexts.Light, layer + 1, card);
        card.Hide();
        button.Owner.Add(new EditorTip { _button = button, _card = card });
    }

    protected override void OnFrame()
    {
        bool show = _button.CanPress && (_button.IsHovered || _button.HasFocus);
        if (show != _card.IsShownSelf)
            _card.SetShown(show);
    }

    protected override void OnHidden() => _card.Hide();
}
