/*
 * Adds the emblem, title and rule to a card that is already open, placing them from the card's
 * size so that the header fits cards of different sizes.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art;

namespace Popshot.Game.Services.Offline;

/// <summary>What the two Friendlink cards share: the network's header over a rule, in its own colours.</summary>
internal static class SocialCardParts
{
    public static readonly Color32 Brand = Color32.FromHex(0x2EC8D8);

    public static void AddHeader(ModalOverlay overlay, OverlayLook look, string name, Vector2 cardSize, string title)
    {
        int layer = ModalOverlay.ContentLayer;
        // Positions count from the card's centre with y growing downwards, so a 600 by 500 card
        // has its top left corner at (-300, -250).
        float top = -cardSize.Y / 2;
        float left = -cardSize.X / 2;
        var card = overlay.Card;
        card.AddChild(UiKit.Panel(name + "Emblem", new Vector2(left + 62, top + 52), new Vector2(52), Brand, layer, look.Picture(GameArt.SocialEmblem)));
        // Text is placed by its centre: half the 400 width is added to left + 100, where the title
        // should begin.
        card.AddChild(UiKit.Text(look, name + "Title", new Vector2(left + 100 + 200, top + 52), new Vector2(400, 44), title, 30, OverlayStyle.Text, layer, TextAlign.Left));
        card.AddChild(UiKit.Panel(name + "Rule", new Vector2(0, top + 96), new Vector2(cardSize.X - 56, 3), Brand, layer));
    }
}
