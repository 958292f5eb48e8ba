using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Physics;
using Popshot.Game.Common;
using Popshot.Game.Field;

namespace Popshot.Game.Content.Scenes;

/// <summary>The four harpoons, by slot and kind: a point on a rope that reaches down to the floor.</summary>
internal static class ArrowTemplates
{
    private static readonly Vector2 TipSize = new(0.375f, 0.5f);
    private const float RopeWidth = 0.125f;
    private const float RopeTile = 0.25f;
    private const float BoxWidth = 0.16f;

    /// <summary>Entries in the character's order: first and second plain, first and second sticky.</summary>
    public static IReadOnlyList<Template> Make(GameAssets assets) =>
    [
        Make(assets, Tags.FirstArrow, sticky: false),
        Make(assets, Tags.SecondArrow, sticky: false),
        Make(assets, Tags.FirstStickyArrow, sticky: true),
        Make(assets, Tags.SecondStickyArrow, sticky: true),
    ];

    /// <summary>Pooled: the rules hide a spent arrow and never show it again, so each shot reuses one.</summary>
    private static Template Make(GameAssets assets, string tag, bool sticky) => new(tag, () =>
    {
        var arrow = new GameObject(tag, tag);
        arrow.Add(new Body { Kind = BodyKind.Kinematic, GravityScale = 0 });
        var box = arrow.Add(new BoxShape(new Vector2(BoxWidth, 1)) { IsTrigger = true });
        var rope = Sprites.Add(arrow, assets.ArrowRope(sticky), sticky ? new Color32(90, 170, 100) : new Color32(150, 150, 165), new Vector2(RopeWidth, 1), Sprites.Arrow);
        rope.Pivot = new Vector2(0.5f, 0);
        rope.TileHeight = RopeTile;
        var tip = Sprites.Add(arrow, assets.ArrowTip(sticky), sticky ? new Color32(120, 230, 130) : new Color32(230, 232, 240), TipSize, Sprites.Arrow + 1);
        tip.Pivot = new Vector2(0.5f, 0);
        tip.Offset = new Vector2(0, FieldGeometry.ArrowTipAbovePosition);
        arrow.Add(new ArrowScript { clip = assets.Stick });
        arrow.Add(new ArrowRope { Box = box, Rope = rope, TipLength = TipSize.Y });
        return arrow;
    })
    {
        Pooled = true,
    };
}
