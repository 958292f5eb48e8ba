namespace Popshot.Perf.Headless;

/// <summary>What the rules made in a frame, from nothing to objects that joined the world.</summary>
internal enum FrameKind
{
    /// <summary>Nothing: the world only moved on.</summary>
    Steady,

    /// <summary>
    /// No object joined, but the rules made other objects: a timed sequence (a C# iterator), a label's
    /// text for a new number, or work posted to the main thread (an outside service's answer).
    /// </summary>
    RulesWork,

    /// <summary>Objects joined the world: built, or copies of a pooled template made again.</summary>
    Objects,
}
