using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// The items a split may drop, in the balls' drop order, and the level's special item. All pooled: the
/// rules hide an item that is taken or vanishes and never show it again.
/// </summary>
internal sealed class ItemTemplates
{
    private static readonly Vector2 ItemSize = new(0.625f, 0.625f);

    private readonly GameAssets _assets;

    public ItemTemplates(GameAssets assets)
    {
        _assets = assets;

        // The weapons form the rarer first group; time, coins, the shield and the dynamite the second.
        Drops =
        [
            Dropped(Tags.SingleArrow, new Color32(210, 214, 226)),
            Dropped(Tags.DoubleArrow, new Color32(150, 190, 255)),
            Dropped(Tags.SingleStickyArrow, new Color32(130, 226, 140)),
            Dropped(Tags.DoubleStickyArrow, new Color32(60, 180, 110)),
            Dropped(Tags.Watch, new Color32(245, 245, 250)),
            Dropped(Tags.SandWatch, new Color32(232, 200, 130)),
            Dropped(Tags.Coin, new Color32(255, 204, 40)),
            Dropped(Tags.Shield, new Color32(96, 210, 255)),
            Dropped(Tags.Dynamite, new Color32(220, 50, 40)),
        ];
        Special = new Template(Tags.InGameCollectable, () => Build(Tags.InGameCollectable, new Color32(200, 110, 255), BodyKind.Kinematic, assets.Pickup)) { Pooled = true };
    }

    public IReadOnlyList<Template> Drops { get; }

    /// <summary>The special item stays where the level places it: it has no gravity.</summary>
    public Template Special { get; }

    /// <summary>Every item sounds its own when taken; the dynamite's is its blast, which goes off at once.</summary>
    private IReadOnlyList<AudioClip> PickupSound(string tag) => tag switch
    {
        Tags.SingleArrow => [_assets.Sounds.Harpoons[0]],
        Tags.DoubleArrow => [_assets.Sounds.Harpoons[1]],
        Tags.SingleStickyArrow => [_assets.Sounds.Harpoons[2]],
        Tags.DoubleStickyArrow => [_assets.Sounds.Harpoons[3]],
        Tags.Watch => [_assets.Sounds.Watch],
        Tags.SandWatch => [_assets.Sounds.SandWatch],
        Tags.Coin => [_assets.Sounds.Coin],
        Tags.Shield => [_assets.Sounds.ShieldUp],
        Tags.Dynamite => [_assets.Sounds.Dynamite],
        _ => _assets.Pickup,
    };

    private Template Dropped(string tag, Color32 stand)
    {
        var sounds = PickupSound(tag);
        return new Template(tag, () => Build(tag, stand, BodyKind.Dynamic, sounds)) { Pooled = true };
    }

    private GameObject Build(string tag, Color32 stand, BodyKind kind, IReadOnlyList<AudioClip> sounds)
    {
        var item = new GameObject(tag, tag);
        item.Add(new Body { Kind = kind });
        item.Add(new BoxShape(ItemSize));
        Sprites.Add(item, _assets.Item(tag), stand, ItemSize, Sprites.Item);
        item.Add(new CollectablesScript { collectableSounds = sounds });
        return item;
    }
}
