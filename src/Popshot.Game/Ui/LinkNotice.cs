using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// The card at the top of the window that says a web page could not be opened, and the address to
/// visit instead. It shows over every screen for a few seconds of real time and takes no input.
/// </summary>
public sealed class LinkNotice : Behaviour
{
    public const float ShownSeconds = 10;
    public const int Layer = UiLayers.Toast + 50;

    private static readonly Vector2 Size = new(1000, 104);
    private static readonly Color32 Stand = new(40, 30, 72);
    private static readonly Color32 Heading = new(255, 210, 110);

    public required GameObject Card { get; init; }

    public required Label Title { get; init; }

    public required Label Address { get; init; }

    private double _hideAt;

    public bool IsShowing => Card.IsShownSelf;

    /// <summary>The notice, hidden until a page cannot be opened, on an object that outlives every scene.</summary>
    public static void Build(World world, UiLook look)
    {
        var root = new GameObject("LinkNotice");
        var strip = look.Ui("hud-strip");
        var card = UiImages.Image("LinkNoticeCard", new Vector2(640, 76), Size, strip, Stand, Layer, root);

        // The strip is see-through, made for the play field; twice over, the screen beneath cannot show through the words.
        UiImages.Image("LinkNoticeBacking", Vector2.Zero, Size, strip, Stand, Layer, card);
        var title = UiTexts.Text("LinkNoticeHeading", new Vector2(0, -20), new Vector2(Size.X - 80, 34), "", look.Title, 28, Heading, Layer + 1, card);
        var address = UiTexts.Text("LinkNoticeText", new Vector2(0, 20), new Vector2(Size.X - 80, 30), "", look.Text, 26, UiTexts.Light, Layer + 1, card);
        card.Hide();
        var notice = root.Add(new LinkNotice { Card = card, Title = title, Address = address });
        world.Add(root);
        root.SurviveSceneChanges();
        world.Registry.Set(notice);
    }

    /// <summary>Says that <paramref name="what"/> could not be opened, and where to find it; nothing shows where the game has no notice.</summary>
    public static void Tell(World world, string what, string address)
    {
        if (!world.Registry.TryGet<LinkNotice>(out var notice) || !notice.Owner.IsAlive)
            return;
        notice.Title.Text = $"{what} could not be opened here";
        notice.Address.Text = "Visit " + address;
        notice.Card.Show();
        notice._hideAt = notice.Time.RealTimeSinceStart + ShownSeconds;
    }

    protected override void OnFrame()
    {
        if (Card.IsShownSelf && Time.RealTimeSinceStart >= _hideAt)
            Card.Hide();
    }
}
