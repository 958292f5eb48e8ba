using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Level;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>The first levels' hint line, drawn like the controls bar: a light line on the HUD's strip.</summary>
internal static class LevelHintsBuilder
{
    /// <summary>The levels that teach splitting, stepping away and the timer.</summary>
    public const int BasicsLevels = 5;

    /// <summary>The levels that say what an item does the first time its kind falls.</summary>
    public const int ItemLevels = 10;

    public static void Build(World world, GameLook look, int level, ControlPrompts? prompts)
    {
        var strip = UiImages.Image("LevelHint", new Vector2(960, 136), new Vector2(600, 52), look.Assets.Ui("hud-strip"), new Color32(20, 24, 48, 170), UiLayers.Screen + 6);
        var line = UiTexts.Text("LevelHint/text", Vector2.Zero, new Vector2(540, 52), "", look.Ui.Text, 28, UiTexts.Light, UiLayers.Screen + 7, strip);
        world.Add(strip);
        var hints = new GameObject("LevelHints");
        hints.Add(new LevelHints { Basics = level < BasicsLevels, Strip = strip.Require<UiImage>(), Line = line, Prompts = prompts });
        world.Add(hints);
    }
}
