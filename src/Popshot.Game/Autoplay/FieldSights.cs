namespace Popshot.Game.Autoplay;

/// <summary>A ball as a player sees it on one frame: where it is, where it is heading and how it bounces.</summary>
internal struct BallSight
{
    public float X;
    public float Y;
    public float Vx;
    public float Vy;
    public float Radius;
    public float BounceSpeed;
    public float Gravity;

    /// <summary>The ball's class, 0 for the largest to 4 for the smallest.</summary>
    public int Rank;
}

/// <summary>What touching a brick face or a pushing wall does to a ball.</summary>
internal enum FaceTurn
{
    Up,
    Down,
    Left,
    Right,
    Push,
}

/// <summary>One face of a brick or a pushing wall, as a box in world units.</summary>
internal struct FaceSight
{
    public float Left;
    public float Right;
    public float Bottom;
    public float Top;
    public FaceTurn Turn;
    public bool StopsHarpoon;
    public bool Breaks;
}

/// <summary>An item lying or falling on the field: where along the floor, and what it is worth to the player.</summary>
internal struct ItemSight
{
    public float X;
    public float Worth;
}

/// <summary>A harpoon in flight: its column, the height of its point, and whether it still rises.</summary>
internal struct HarpoonSight
{
    public float X;
    public float Tip;
    public bool Rising;
    public bool Sticky;
    public bool FirstSlot;
}
