using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Services.Offline;

/// <summary>The short notice at the top of the window when an achievement unlocks for the first time; it takes no input.</summary>
internal static class AchievementToast
{
    private static readonly Vector2 Size = new(520, 76);

    public static GameObject Open(World world, string title, OverlayLook look)
    {
        int layer = OverlayStyle.ToastLayer;
        var root = UiKit.Panel("AchievementToast", new Vector2(Camera.ReferenceWidth / 2, 64), Size, OverlayStyle.Card, layer);
        root.AddChild(UiKit.Icon(look, "AchievementToastIcon", new Vector2(-Size.X / 2 + 42, 0), 44, "trophy", OverlayStyle.Accent, layer + 1));
        root.AddChild(UiKit.Text(look, "AchievementToastHeading", new Vector2(30, -16), new Vector2(420, 26), "Achievement unlocked", 22, OverlayStyle.Accent, layer + 1));
        root.AddChild(UiKit.Text(look, "AchievementToastTitle", new Vector2(30, 14), new Vector2(420, 34), title, 30, OverlayStyle.Text, layer + 1));
        world.Add(root);
        root.SurviveSceneChanges();
        return root;
    }
}
