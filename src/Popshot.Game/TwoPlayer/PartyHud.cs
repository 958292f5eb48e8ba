using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Ui;

namespace Popshot.Game.TwoPlayer;

/// <summary>
/// The head-up display's part for two players: player one's score takes their mark and colour where the
/// score stands, and player two's stands in a strip of its own between the lives and the timer; each
/// character wears its player's mark over its head.
/// </summary>
internal static class PartyHud
{
    public const string FirstPrefix = "P1 x";
    public const string SecondPrefix = "P2 x";

    private const float TopRow = 50;
    private static readonly Color32 StripStand = new(20, 24, 48, 150);

    /// <summary>Marks player one's score and adds player two's, which it returns.</summary>
    public static Label Build(World world, GameLook look, Label firstScore)
    {
        firstScore.Color = PartyColours.First;
        var hud = new GameObject("PartyHud");
        UiImages.Image("SecondScoreStrip", new Vector2(775, TopRow), new Vector2(300, 58), look.Assets.Ui("hud-strip"), StripStand, UiLayers.Screen, hud);
        var second = UiTexts.Text("SecondScoreText", new Vector2(790, TopRow), new Vector2(250, 48), "", look.Hud, 36, PartyColours.Second, UiLayers.Screen + 1, hud, TextAlign.Left);
        world.Add(hud);
        Tag(world, look, 0, "P1", PartyColours.First);
        Tag(world, look, 1, "P2", PartyColours.Second);
        return second;
    }

    /// <summary>The level-finished panel's score line while two play: both players' scores, each with their mark.</summary>
    public static void ShowFinished(Label score, int first, int second) =>
        UiTexts.Fit(score, FormattableString.Invariant($"P1 {first}   P2 {second}"), 60);

    private static void Tag(World world, GameLook look, int seat, string text, Color32 colour)
    {
        // The follower stays shown so that it hears every frame; the mark it carries shows only over a live character.
        var follower = new GameObject($"SeatTag{seat + 1}");
        var mark = UiImages.Shade(UiNames.Part(follower.Name, "mark"), Vector2.Zero, new Vector2(46, 30), colour, UiLayers.Screen, follower);
        UiTexts.Text(UiNames.Part(mark.Name, "text"), Vector2.Zero, new Vector2(46, 30), text, look.Hud, 24, Color32.White, UiLayers.Screen + 1, mark);
        mark.Hide();
        follower.Add(new SeatTag { Seat = seat, Mark = mark });
        world.Add(follower);
    }
}
