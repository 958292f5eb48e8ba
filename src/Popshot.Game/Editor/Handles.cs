using System.Numerics;

namespace Popshot.Game.Editor;

/// <summary>The four handles on the edges of a selected brick or pushing wall, which size it.</summary>
internal static class Handles
{
    public enum Edge
    {
        Left,
        Right,
        Top,
        Bottom,
    }

    public static readonly IReadOnlyList<Edge> All = [Edge.Left, Edge.Right, Edge.Top, Edge.Bottom];

    public static Vector2 At(Edge edge, Vector2 topLeft, Vector2 size) => edge switch
    {
        Edge.Left => topLeft + new Vector2(0, size.Y / 2),
        Edge.Right => topLeft + new Vector2(size.X, size.Y / 2),
        Edge.Top => topLeft + new Vector2(size.X / 2, 0),
        _ => topLeft + new Vector2(size.X / 2, size.Y),
    };
}
