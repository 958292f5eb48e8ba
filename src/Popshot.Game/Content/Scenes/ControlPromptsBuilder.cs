/*
 * Puts the prompt strip of the first levels into the world and returns its ControlPrompts
 * behaviour, which the level scene hands on to the hint line.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Level;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>The first levels' strip of prompts, under the HUD in the middle of the field's top.</summary>
internal static class ControlPromptsBuilder
{
    private static readonly Vector2 At = new(640, 136);

    public static ControlPrompts Build(World world, GameLook look, int level)
    {
        var strip = UiImages.Image("ControlPrompts", At, new Vector2(600, 68), look.Assets.Ui("hud-strip"), new Color32(20, 24, 48, 170), UiLayers.Screen + 6);
        // The row is a child of the strip, so its zero position is the strip's centre.
        var lines = UiNames.Place("ControlPrompts/lines", Vector2.Zero, strip);
        var prompts = strip.Add(new ControlPrompts { Look = look.Ui, LevelNumber = level, Strip = strip.Require<UiImage>(), LineRow = lines });
        world.Add(strip);
        return prompts;
    }
}
