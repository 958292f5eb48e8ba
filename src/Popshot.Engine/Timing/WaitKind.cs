/*
 * Selects a Sequence's resume test; NextFrame must stay zero, since Wait.Frame is default.
 */
namespace Popshot.Engine.Timing;

public enum WaitKind : byte
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Sequence,
}
