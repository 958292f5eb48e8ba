using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content.Scenes;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// The card at the top of the window that says, once, that progress cannot be saved and why. It shows
/// over every screen, the loading screen too, for a few seconds of real time, and takes no input.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string Heading = "Your progress cannot be saved";
    public const float ShownSeconds = 8;
    public const int Layer = 5600;

    private static readonly Vector2 Size = new(1000, 104);

    public GameObject? card;
    public Label? detail;

    private string? _said;
    private double _hideAt;

    /// <summary>The notice, hidden until there is something to say, on an object that outlives every scene.</summary>
    public static GameObject Build(World world, GameLook look)
    {
        var root = new GameObject("SaveNotice");
        var card = UiKit.Image("SaveNoticeCard", new Vector2(640, 76), Size, look.Assets.Ui("hud-strip"), new Color32(40, 30, 72), Layer, root);

        // The strip is see-through, made for the play field; twice over, the screen beneath cannot show through the words.
        UiKit.Image("SaveNoticeBacking", Vector2.Zero, Size, look.Assets.Ui("hud-strip"), new Color32(40, 30, 72), Layer, card);
        UiKit.Image("SaveNoticeIcon", new Vector2(-Size.X / 2 + 60, 0), new Vector2(60), look.Assets.Ui("icon/lock"), new Color32(255, 120, 96), Layer + 1, card)
            .Require<UiImage>().Tint = new Color32(255, 120, 96);
        UiKit.Text("SaveNoticeHeading", new Vector2(40, -20), new Vector2(Size.X - 160, 34), Heading, 30, look.Hud, Layer + 1, card, colour: new Color32(255, 150, 110));
        var detail = UiKit.Text("SaveNoticeText", new Vector2(40, 20), new Vector2(Size.X - 160, 26), "", 21, look.Text, Layer + 1, card);
        card.Hide();
        root.Add(new SaveNotice { card = card, detail = detail });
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
            detail!.Text = problem;
            card!.Show();
            _hideAt = Time.RealTimeSinceStart + ShownSeconds;
        }
        else if (card!.IsShownSelf && Time.RealTimeSinceStart >= _hideAt)
        {
            card.Hide();
        }
    }
}
