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
