namespace Popshot.Game.Autoplay;

/// <summary>An item lying or falling on the field: where along the floor, and what it is worth to the player.</summary>
internal struct ItemSight
{
    public float X;
    public float Worth;
}
