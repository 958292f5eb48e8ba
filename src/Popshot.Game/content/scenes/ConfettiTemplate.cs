/*
 * Builds the win confetti as a template whose factory, on each run, makes one parent near the top
 * of the field, hangs 80 sprite pieces under it and leaves their placing and motion to a
 * ConfettiBurst.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Level;

namespace Popshot.Game.Content.Scenes;

/// <summary>The win confetti: pieces along the top of the field, coloured and thrown by their behaviour.</summary>
internal static class ConfettiTemplate
{
    private const int Pieces = 80;
    private static readonly Vector2 PieceSize = new(0.12f, 0.2f);

    public static Template Make(GameAssets assets) => new("Confetti", () =>
    {
        var confetti = new GameObject("Confetti") { LocalPosition = new Vector3(0, 3.4f, 0) };
        var picture = assets.Effect("confetti");
        for (int i = 0; i < Pieces; i++)
        {
            var piece = new GameObject("piece");
            Sprites.Add(piece, picture, Color32.White, PieceSize, Sprites.Confetti);
            confetti.AddChild(piece);
        }

        // Added after the loop, so all 80 pieces are already children when the behaviour is
        // attached.
        confetti.Add(new ConfettiBurst());
        return confetti;
    });
}
