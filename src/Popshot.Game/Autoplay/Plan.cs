namespace Popshot.Game.Autoplay;

/// <summary>The player's choice: where to walk, whether to fire now, and whether the way it takes is safe to the end of the forecast.</summary>
internal struct Plan
{
    public float Target;
    public bool FireNow;
    public bool Safe;
}
