using System.Numerics;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// What the two Friendlink cards share: the network's header over a rule, in its own colours, and at
/// the foot cancel beside the answer the card asks for, where the focus starts; Escape, gamepad B and
/// the close control cancel.
/// </summary>
internal static class SocialCardFrame
{
    public static readonly Color32 Brand = Color32.FromHex(0x2EC8D8);

    /// <summary>Opens the card <paramref name="name"/> under the network's header <paramref name="title"/>.</summary>
    public static ModalOverlay Open(World world, UiLook look, string name, Vector2 cardSize, string title)
    {
        var overlay = ModalOverlay.Open(world, look, name, cardSize);
        int layer = ModalOverlay.ContentLayer;
        float top = -cardSize.Y / 2;
        float left = -cardSize.X / 2;
        var card = overlay.Card;
        card.AddChild(UiImages.Image(name + "Emblem", new Vector2(left + 62, top + 52), new Vector2(52), look.Picture(GameArt.SocialEmblem), Brand, layer));
        card.AddChild(UiTexts.Text(name + "Title", new Vector2(left + 100 + 200, top + 52), new Vector2(400, 44), title, look.Text, 30, OverlayStyle.Text, layer, align: TextAlign.Left).Owner);
        card.AddChild(UiImages.Image(name + "Rule", new Vector2(0, top + 96), new Vector2(cardSize.X - 56, 3), null, Brand, layer));
        return overlay;
    }

    /// <summary>"<c>name</c>Cancel" and "<c>name</c><paramref name="answer"/>" at the card's foot, and the close control.</summary>
    public static void AddAnswers(World world, UiLook look, ModalOverlay overlay, string name, string answer, Action accept, Action cancel)
    {
        int layer = ModalOverlay.ContentLayer;
        overlay.Card.AddChild(UiButtons.Wide(look, name + "Cancel", new Vector2(-130, 200), new Vector2(220, 66), ButtonTone.Secondary, "Cancel", cancel, layer).Owner);
        var proceed = UiButtons.Wide(look, name + answer, new Vector2(120, 200), new Vector2(250, 66), ButtonTone.Primary, answer, accept, layer);
        overlay.Card.AddChild(proceed.Owner);
        overlay.AddCloseButton(cancel);
        world.Ui.Focus(proceed);
    }
}
