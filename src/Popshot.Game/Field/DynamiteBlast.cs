using Popshot.Engine.Core;

namespace Popshot.Game.Field;

/// <summary>The dynamite's blast: the character sets it off, and every ball of the world hears it.</summary>
public sealed class DynamiteBlast
{
    public event PlayerScript.Explode? Heard;

    public void SetOff(bool touchedGoldBall) => Heard?.Invoke(touchedGoldBall);

    /// <summary>The blast the balls of <paramref name="world"/> listen for.</summary>
    public static DynamiteBlast Of(World world) => world.Registry.GetOrAdd<DynamiteBlast>();
}
