using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art.Field;

namespace Popshot.Game.Content.Art;

/// <summary>
/// The catalogue of every picture the game draws: <see cref="Register"/> adds them all, and the
/// members below give their names, so no caller spells a picture name by hand.
/// </summary>
public static class GameArt
{
    /// <summary>Part of a ball picture's width that the sphere fills; the rest is margin for glows.</summary>
    public const float BallFill = 0.8f;

    public static void Register(PictureLibrary library)
    {
        BallArt.Register(library);
    }

    public static string Ball(string ballClass, BallLook look = BallLook.Plain) =>
        look == BallLook.Plain ? $"ball/{ballClass}" : $"ball/{ballClass}/{look.ToString().ToLowerInvariant()}";
}
