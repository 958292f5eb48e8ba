using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Content.Scenes;

/// <summary>World pictures, and the draw order of the play field from the backdrop to the effects.</summary>
internal static class Sprites
{
    public const int Backdrop = -100;
    public const int Frame = 10;
    public const int Brick = 8;
    public const int Item = 12;
    public const int Ball = 15;
    public const int Arrow = 17;
    public const int Shield = 22;
    public const int Reward = 30;
    public const int Confetti = 40;

    /// <summary>
    /// A picture drawn at the object; while the picture is missing it is a rectangle of
    /// <paramref name="stand"/>, so the field reads well before the art arrives.
    /// </summary>
    public static SpriteRenderer Add(GameObject on, Picture? picture, Color32 stand, Vector2 size, int layer) =>
        on.Add(new SpriteRenderer
        {
            Picture = picture,
            Tint = picture is null ? stand : Color32.White,
            Size = size,
            Layer = layer,
        });
}
