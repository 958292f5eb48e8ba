/*
 * Decides which bricks get the drop-off and following-height checks: the unbreakable ones.
 */
namespace Popshot.Game.Content.Levels;

public enum BrickKind
{
    Unbreakable,
    Breakable,
}
