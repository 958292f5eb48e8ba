namespace Popshot.Game.Autoplay;

/// <summary>A harpoon in flight: its column, the height of its point, and whether it still rises.</summary>
internal struct HarpoonSight
{
    public float X;
    public float Tip;
    public bool Rising;
    public bool Sticky;
    public bool FirstSlot;
}
