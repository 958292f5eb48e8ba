namespace Popshot.Game.Autoplay;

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
