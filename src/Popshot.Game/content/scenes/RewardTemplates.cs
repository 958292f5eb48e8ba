/*
 * Prepares one named template per level for the object that carries the level's prize. Make
 * settles the picture index and the colour up front and hands them to a factory lambda, so Build
 * needs no level number when the template calls it. Tint turns the level into a hue and FromHue
 * turns the hue into a colour.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Game.Content.Scenes;

/// <summary>The prize of each level: eight pictures in turn, each level with its own colour.</summary>
internal static class RewardTemplates
{
    private const int Pictures = 8;
    private static readonly Vector2 Size = new(1.3f, 1.3f);

    public static IReadOnlyList<Template> Make(GameAssets assets)
    {
        var made = new Template[SceneNames.LevelCount];
        for (int level = 0; level < made.Length; level++)
        {
            // Both locals are declared inside the loop, so each lambda captures its own pair;
            // capturing the loop variable itself would give them all its final value. Level 10
            // takes picture 10 % 8 = 2.
            int index = level % Pictures;
            var tint = Tint(level);
            made[level] = new Template("Reward" + level, () => Build(assets, index, tint));
        }

        return made;
    }

    private static GameObject Build(GameAssets assets, int index, Color32 tint)
    {
        var reward = new GameObject("Reward");
        var picture = Sprites.Add(reward, assets.Reward(index), tint, Size, Sprites.Reward);
        // Without a picture the full tint is what tells levels apart; over a picture only 35% of
        // it is mixed into white, so the artwork's own colours still show.
        picture.Tint = picture.Picture is null ? tint : Color32.Lerp(Color32.White, tint, 0.35f);
        reward.Add(new RewardFlight { picture = picture });
        return reward;
    }

    /// <summary>Hues walk the colour wheel by a step that visits all forty levels before repeating.</summary>
    private static Color32 Tint(int level)
    {
        // The product is taken before the remainder: level 3 gives 412.5 % 360 = 52.5 degrees.
        float hue = level * 137.5f % 360f;
        return FromHue(hue);
    }

    private static Color32 FromHue(float hue)
    {
        float h = hue / 60f;
        // x is the channel that rises or falls within the 60-degree sector. Level 1 has hue 137.5,
        // so h is about 2.29, x about 0.29, and sector 2 gives (0, 1, 0.29).
        float x = 1 - MathF.Abs(h % 2 - 1);
        (float r, float g, float b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        return new Color32(Channel(r), Channel(g), Channel(b));
    }

    /// <summary>
    /// Maps 0..1 onto 90..255, so the cast cannot overflow and no channel gets fully dark.
    /// </summary>
    private static byte Channel(float v) => (byte)(90 + v * 165);
}
