namespace Popshot.Game.Editor;

/// <summary>What the palette adds to the level.</summary>
public enum PaletteItem
{
    Ball,
    Brick,
    BreakableBrick,
    PushingWall,
    SpecialItem,
}
