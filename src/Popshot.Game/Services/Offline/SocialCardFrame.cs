using System.Numerics;
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>What the two Friendlink cards share: the network's header over a rule, in its own colours.</summary>
internal static class SocialCardParts
{
    public static readonly Color32 Brand = Color32.FromHex(0x2EC8D8);

    public static void AddHeader(ModalOverlay overlay, UiLook look, string name, Vector2 cardSize, string title)
    {
        int layer = ModalOverlay.ContentLayer;
        float top = -cardSize.Y / 2;
        float left = -cardSize.X / 2;
        var card = overlay.Card;
        card.AddChild(UiImages.Image(name + "Emblem", new Vector2(left + 62, top + 52), new Vector2(52), look.Picture(GameArt.SocialEmblem), Brand, layer));
        card.AddChild(UiTexts.Text(name + "Title", new Vector2(left + 100 + 200, top + 52), new Vector2(400, 44), title, look.Text, 30, OverlayStyle.Text, layer, align: TextAlign.Left).Owner);
        card.AddChild(UiImages.Image(name + "Rule", new Vector2(0, top + 96), new Vector2(cardSize.X - 56, 3), null, Brand, layer));
    }
}
