using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Game.Settings;
using Popshot.Game.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// One line of the controls guide, laid out from its left edge: the keys (or the gamepad's buttons)
/// bound to it, then what they do. It follows the bindings and the device the player uses; Escape
/// always pauses and the left stick always walks, so they are shown too.
/// </summary>
internal static class ControlsGuide
{
    private const float Gap = 6;

    public static string Caption(GuideLine line) => line switch
    {
        GuideLine.Walk => "Walk",
        GuideLine.Shoot => "Shoot",
        _ => "Pause",
    };

    /// <summary>
    /// Adds the line's glyphs and caption under <paramref name="parent"/>; returns how wide it is.
    /// <paramref name="every"/> shows both keys of each action, the way the pause panel lists them.
    /// </summary>
    public static float Add(UiLook look, string name, Vector2 left, GuideLine line, ControlBindings bindings, InputDevice device, bool every, float height, Color32 colour, int layer, GameObject parent)
    {
        var keys = new List<InputKey>();
        int split = Keys(line, bindings, device == InputDevice.Gamepad, every, keys);
        float x = 0;
        for (int i = 0; i < keys.Count; i++)
        {
            if (i == split)
            {
                UiTexts.Text(name + "/or", left + new Vector2(x + 9, 0), new Vector2(18, height), "/", look.Text, height * 0.5f, colour, layer, parent);
                x += 18 + Gap;
            }

            x += KeyGlyphs.Add(look, $"{name}/key{i}", left + new Vector2(x, 0), keys[i], height, layer, parent) + Gap;
        }

        if (line == GuideLine.Walk && device == InputDevice.Gamepad)
            x += KeyGlyphs.AddStick(look, name + "/stick", left + new Vector2(x, 0), height, layer, parent) + Gap;
        string caption = Caption(line);
        float width = look.Text?.MeasureWidth(caption, height * 0.55f) ?? caption.Length * height * 0.3f;
        UiTexts.Text(name + "/caption", left + new Vector2(x + 6 + width / 2, 0), new Vector2(width + 4, height), caption, look.Text, height * 0.55f, colour, layer, parent);
        return x + 6 + width;
    }

    /// <summary>The keys of the line in order; returns where the second group starts (after the "/"), or -1.</summary>
    private static int Keys(GuideLine line, ControlBindings bindings, bool pad, bool every, List<InputKey> into)
    {
        if (pad)
        {
            foreach (var action in ActionsOf(line))
                Put(bindings[BindingSlot.Pad(action)], into);
            return -1;
        }

        if (line == GuideLine.Pause)
            into.Add(InputKey.Escape);
        int groups = every ? BindingSlot.KeySlots : 1;
        int split = -1;
        for (int slot = 0; slot < groups; slot++)
        {
            int before = into.Count;
            foreach (var action in ActionsOf(line))
                Put(bindings[BindingSlot.Key(action, slot)], into);
            if (slot > 0 && into.Count > before && before > 0)
                split = before;
        }

        return split;
    }

    private static GameAction[] ActionsOf(GuideLine line) => line switch
    {
        GuideLine.Walk => [GameAction.WalkLeft, GameAction.WalkRight],
        GuideLine.Shoot => [GameAction.Shoot],
        _ => [GameAction.Pause],
    };

    private static void Put(InputKey key, List<InputKey> into)
    {
        if (key != InputKey.None)
            into.Add(key);
    }
}
