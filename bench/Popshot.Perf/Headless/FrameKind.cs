namespace Popshot.Perf.Headless;

/// <summary>What the rules made in a frame, from nothing to objects that joined the world.</summary>
internal enum FrameKind
{
    /// <summary>Nothing: the world only moved on.</summary>
    Steady,

    /// <summary>
    /// No object joined, but the rules made other objects or may have: a timed sequence, a label's text
    /// read after a new number, work posted to the main thread (an outside service's answer), or the save
    /// file written.
    /// </summary>
    RulesWork,

    /// <summary>Objects joined the world: built, or copies of a pooled template made again.</summary>
    Objects,
}
