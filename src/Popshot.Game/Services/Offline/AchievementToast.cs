using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Ui;

namespace Popshot.Game.Services.Offline;

/// <summary>
/// The short notice near the top of the window when an achievement unlocks for the first time; it takes
/// no input, and sits below the level's lives, score and timer so that they stay in sight.
/// </summary>
internal static class AchievementToast
{
    private static readonly Vector2 Size = new(520, 76);

    // The level's top strip ends 80 reference pixels down.
    private const float CentreY = 130;

    public static GameObject Open(World world, string title, UiLook look)
    {
        int layer = UiLayers.Toast;
        var root = UiImages.Image("AchievementToast", new Vector2(Camera.ReferenceWidth / 2, CentreY), Size, null, OverlayStyle.Card, layer);
        root.AddChild(UiImages.Symbol(look, "AchievementToastIcon", new Vector2(-Size.X / 2 + 42, 0), 44, "trophy", OverlayStyle.Accent, layer + 1));
        root.AddChild(UiTexts.Text("AchievementToastHeading", new Vector2(30, -16), new Vector2(420, 26), "Achievement unlocked", look.Text, 22, OverlayStyle.Accent, layer + 1).Owner);
        root.AddChild(UiTexts.Text("AchievementToastTitle", new Vector2(30, 14), new Vector2(420, 34), title, look.Text, 30, OverlayStyle.Text, layer + 1).Owner);
        world.Add(root);
        root.SurviveSceneChanges();
        return root;
    }
}
