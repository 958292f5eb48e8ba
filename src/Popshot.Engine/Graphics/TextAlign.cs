/*
 * Names which point of a text line lands at X.
 */
namespace Popshot.Engine.Graphics;

public enum TextAlign : byte
{
    Left,
    Centre,
    Right,
}
