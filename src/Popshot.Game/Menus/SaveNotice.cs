using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.State;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// The card at the top of the window that says, once, that progress cannot be saved and why. It shows
/// over every screen, the loading screen too, for a few seconds of real time, and takes no input.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Heading = "Your progress cannot be saved";
    public const float ShownSeconds = 8;
    public const int Layer = UiLayers.Toast + 100;

    private static readonly Vector2 Size = new(1000, 104);
    private static readonly Color32 Stand = new(40, 30, 72);
    private static readonly Color32 Warning = new(255, 150, 110);

    public required GameObject Card { get; init; }

    public required Label Detail { get; init; }

    private string? _said;
    private double _hideAt;

    /// <summary>The notice, hidden until there is something to say, on an object that outlives every scene.</summary>
    public static GameObject Build(World world, UiLook look)
    {
        var root = new GameObject("SaveNotice");
        var strip = look.Ui("hud-strip");
        var card = UiImages.Image("SaveNoticeCard", new Vector2(640, 76), Size, strip, Stand, Layer, root);

        // The strip is see-through, made for the play field; twice over, the screen beneath cannot show through the words.
        UiImages.Image("SaveNoticeBacking", Vector2.Zero, Size, strip, Stand, Layer, card);
        UiImages.Symbol(look, "SaveNoticeIcon", new Vector2(-Size.X / 2 + 60, 0), 60, "lock", Warning, Layer + 1, card);
        UiTexts.Text("SaveNoticeHeading", new Vector2(40, -20), new Vector2(Size.X - 160, 34), Heading, look.Title, 30, Warning, Layer + 1, card);
        var detail = UiTexts.Text("SaveNoticeText", new Vector2(40, 20), new Vector2(Size.X - 160, 26), "", look.Text, 21, UiTexts.Light, Layer + 1, card);
        card.Hide();
        root.Add(new SaveNotice { Card = card, Detail = detail });
        world.Add(root);
        root.SurviveSceneChanges();
        return root;
    }

    protected override void OnFrame()
    {
        string? problem = Singleton.IsLive(GameController.instance) ? GameController.instance!.SaveProblem : null;
        if (problem is not null && !ReferenceEquals(problem, _said))
        {
            _said = problem;
            Detail.Text = problem;
            Card.Show();
            _hideAt = Time.RealTimeSinceStart + ShownSeconds;
        }
        else if (Card.IsShownSelf && Time.RealTimeSinceStart >= _hideAt)
        {
            Card.Hide();
        }
    }
}
