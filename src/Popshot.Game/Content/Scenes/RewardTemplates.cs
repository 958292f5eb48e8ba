/*
 * Makes one pooled template per level for its prize. Make only stores the builders; when one runs,
 * Build gives the picture its level's tint and hands it to a RewardFlight.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Game.Level;

namespace Popshot.Game.Content.Scenes;

/// <summary>The prize of each level: eight pictures in turn, each level with its own colour.</summary>
internal static class RewardTemplates
{
    private static readonly Vector2 Size = new(1.4f, 1.4f);

    public static IReadOnlyList<Template> Make(GameAssets assets)
    {
        var made = new Template[SceneNames.LevelCount];
        for (int level = 0; level < made.Length; level++)
        {
            // A for loop's lambdas share its one variable, so without this copy each builder would
            // read the final value, LevelCount.
            int index = level;
            made[level] = new Template("Reward" + level, () => Build(assets, index)) { Pooled = true };
        }

        return made;
    }

    private static GameObject Build(GameAssets assets, int level)
    {
        var reward = new GameObject("Reward");
        var picture = Sprites.Add(reward, assets.Reward(level), Color32.White, Size, Sprites.Reward);
        // Set after Add, which has already made the tint white.
        picture.Tint = GameAssets.RewardTint(level);
        reward.Add(new RewardFlight { Picture = picture });
        return reward;
    }
}
