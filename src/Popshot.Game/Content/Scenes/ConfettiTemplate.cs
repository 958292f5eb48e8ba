/*
 * Makes the pooled template for the win confetti. Its factory builds a parent near the top of the
 * field, gives it eighty child sprites that start at the parent's own position, and leaves their
 * movement to the ConfettiBurst added last.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Level;

namespace Popshot.Game.Content.Scenes;

/// <summary>The win confetti: pieces along the top of the field, thrown by their behaviour.</summary>
internal static class ConfettiTemplate
{
    private const int Pieces = 80;
    private const int PieceShapes = 12;
    private static readonly Vector2 PieceSize = new(0.25f, 0.25f);

    public static Template Make(GameAssets assets) => new("Confetti", () =>
    {
        var confetti = new GameObject("Confetti") { LocalPosition = new Vector3(0, 3.4f, 0) };
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject("piece");
            // Pictures repeat in turn: 80 pieces over 12 shapes give shapes 0 to 7 seven pieces
            // each and shapes 8 to 11 six.
            var picture = assets.Effect("confetti/" + (i % PieceShapes).ToString(CultureInfo.InvariantCulture));
            // With no picture the piece is a narrower rectangle, 0.125 by 0.2.
            Sprites.Add(piece, picture, Color32.White, picture is null ? PieceSize * new Vector2(0.5f, 0.8f) : PieceSize, Sprites.Confetti);
            confetti.AddChild(piece);
        }

        confetti.Add(new ConfettiBurst());
        return confetti;
    })
    {
        Pooled = true,
    };
}
