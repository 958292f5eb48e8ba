/*
 * Makes the templates once, in an order that matters: the balls need the finished item drops and
 * the characters need the finished arrows, so items come before balls and arrows before
 * characters.
 */
using Popshot.Content;
using Popshot.Engine.Core;

namespace Popshot.Game.Content.Scenes;

/// <summary>Every template a level scene uses, made once for the whole game.</summary>
internal sealed class GameTemplates
{
    public GameTemplates(GameAssets assets)
    {
        Items = new ItemTemplates(assets);
        Balls = new BallTemplates(assets, Items.Drops);
        Arrows = ArrowTemplates.Make(assets);
        Characters = CharacterTemplates.Make(assets, Arrows);
        Rewards = RewardTemplates.Make(assets);
        // Stands apart from that order: it needs nothing but the assets.
        Confetti = ConfettiTemplate.Make(assets);
    }

    public ItemTemplates Items { get; }
    public BallTemplates Balls { get; }
    public IReadOnlyList<Template> Arrows { get; }
    public IReadOnlyList<Template> Characters { get; }
    public IReadOnlyList<Template> Rewards { get; }
    public Template Confetti { get; }
}
