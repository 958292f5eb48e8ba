using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// The shade over the whole screen behind a modal panel. It takes the pointer on its own catch-all
/// button; its shade "/shade" sits on a child, so the button's state look never flickers it.
/// </summary>
public static class Veil
{
    public static readonly Color32 Dim = new(8, 4, 24, 170);

    private static readonly Vector2 ScreenCentre = new(Camera.ReferenceWidth / 2, Camera.ReferenceHeight / 2);
    private static readonly Vector2 ScreenSize = new(Camera.ReferenceWidth, Camera.ReferenceHeight);

    /// <summary>A veil over the whole screen, wherever its parent stands.</summary>
    public static GameObject Create(string name, Color32 colour, int layer, GameObject? parent = null)
    {
        var at = ScreenCentre;
        for (var p = parent; p is not null; p = p.Parent)
            at -= new Vector2(p.LocalPosition.X, p.LocalPosition.Y);
        var veil = UiNames.Place(name, at, parent);
        // An empty label: an element to catch the pointer that draws nothing and fades none of its children.
        veil.Add(new Label { Size = ScreenSize, Layer = layer });
        veil.Add(new Button());
        UiImages.Shade(UiNames.Part(name, UiNames.Shade), Vector2.Zero, ScreenSize, colour, layer, veil);
        return veil;
    }
}
