/*
 * Tells which call on the recording sound device made an event.
 */
namespace Popshot.Engine.Headless;

public enum AudioEventKind
{
    Start,
    OneShot,
    Stop,
    Seek,
    Volume,
}
