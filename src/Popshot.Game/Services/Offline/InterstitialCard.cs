using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The full-window house advert between levels: the advert's picture, which is itself the way to
/// "learn more", with a close control on its corner. Made at its first showing and kept, hidden,
/// between showings, as it outlives scene changes: every later advert only shows it again, so the
/// end of a level builds nothing for it.
/// </summary>
internal sealed class InterstitialCard
{
    private static readonly Vector2 Size = new(690, 460);

    private readonly World _world;
    private readonly UiLook _look;
    private ModalOverlay? _overlay;
    private OfflineInterstitial? _showing;

    public InterstitialCard(World world, UiLook look)
    {
        _world = world;
        _look = look;
    }

    /// <summary>Shows the card for <paramref name="advert"/>, which hears the player close it or click it.</summary>
    public void Open(OfflineInterstitial advert)
    {
        _showing = advert;
        if (_overlay is { Exists: true })
            _overlay.Reopen();
        else
            _overlay = Build();
    }

    /// <summary>Hides the card if <paramref name="advert"/> is the one it shows.</summary>
    public void Close(OfflineInterstitial advert)
    {
        if (_showing != advert)
            return;
        _showing = null;
        _overlay?.Hide();
    }

    private ModalOverlay Build()
    {
        var overlay = ModalOverlay.Open(_world, _look, "HouseInterstitial", Size, _look.Picture(GameArt.AdvertCard));
        var learnMore = overlay.Card.Add(new Button());
        learnMore.Bind(() => _showing?.LearnMore());
        ControlLook.Follow(learnMore, overlay.Card.Require<UiImage>());
        int layer = ModalOverlay.ContentLayer;
        var badgeAt = new Vector2(-Size.X / 2 + 44, -Size.Y / 2 + 30);
        overlay.Card.AddChild(UiImages.Image("HouseInterstitialBadge", badgeAt, new Vector2(52, 26), null, OverlayStyle.Accent, layer));
        overlay.Card.AddChild(UiTexts.Text("HouseInterstitialBadgeText", badgeAt, new Vector2(52, 26), "AD", _look.Text, 20, OverlayStyle.Card, layer + 1).Owner);
        overlay.Card.AddChild(UiTexts.Text("HouseInterstitialHint", new Vector2(0, Size.Y / 2 + 34), new Vector2(Size.X, 34), "Click the advert to find out more", _look.Text, 24, OverlayStyle.Muted, layer).Owner);
        overlay.AddCloseButton(() => _showing?.CloseByPlayer());
        return overlay;
    }
}
