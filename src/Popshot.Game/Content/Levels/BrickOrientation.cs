/*
 * Names a brick's longer side, which its width and height must match.
 */
namespace Popshot.Game.Content.Levels;

public enum BrickOrientation
{
    Horizontal,
    Vertical,
}
