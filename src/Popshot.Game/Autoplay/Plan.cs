namespace Popshot.Game.Autoplay;

/// <summary>The player's choice: where to walk, whether to fire now, and whether the way it takes is safe to the end of the forecast.</summary>
internal struct Plan
{
    public float Target;
    public bool FireNow;
    public bool Safe;

    /// <summary>The plan fires, at <see cref="FireStep"/> steps from now.</summary>
    public bool Fires;
    public int FireStep;
}
