using System.Numerics;

namespace Popshot.Desktop.Input;

/// <summary>
/// Our own dead zone for an analogue stick (raylib passes the raw values on). It is round, so a stick
/// pushed up and a little to the side does not walk; past it the travel is rescaled to start from 0,
/// so there is no jump at its edge.
/// </summary>
internal static class StickDeadZone
{
    public const float Radius = 0.25f;

    public static Vector2 Apply(Vector2 raw, float radius = Radius)
    {
        float length = raw.Length();
        if (length <= radius)
            return Vector2.Zero;
        float scaled = MathF.Min(1, (length - radius) / (1 - radius));
        return raw / length * scaled;
    }
}
