namespace Popshot.Content.Sound.Music;

/// <summary>
/// The tune itself: 32 bars in C major at 125 beats a minute, in four sections of eight bars. A is the
/// hook, B lifts onto the four chord, A' brings the hook back fuller and C is a quiet bridge that builds
/// up again and leads straight back into the hook when the loop wraps round.
/// </summary>
internal static class Arrangement
{
    public const int BeatsPerMinute = 125;
    public const int StepsPerBar = 16;
    public const int BarsPerSection = 8;

    // 125 beats a minute makes a sixteenth exactly 5292 frames at 44.1 kHz, so every note starts on a whole frame.
    public const int FramesPerStep = 44100 * 60 / BeatsPerMinute / 4;

    public const int FramesPerBar = FramesPerStep * StepsPerBar;

    public static readonly string[] Chords =
    [
        "C", "G", "Am", "F", "C", "G", "F", "G",
        "F", "G", "Em", "Am", "Dm", "Em", "F", "G",
        "C", "G", "Am", "F", "C", "G", "F", "G",
        "Am", "Em", "F", "C", "Dm", "Am", "F", "G",
    ];

    /// <summary>The lead, one bar a line in eighth notes: a note name starts a note, "_" holds it, "." rests.</summary>
    public static readonly string[] Melody =
    [
        "E5 _ G5 E5 C6 _ G5 _", "D5 _ G5 D5 B5 _ G5 _", "C5 _ E5 C5 A5 _ G5 E5", "F5 _ _ _ A5 _ G5 F5",
        "E5 _ G5 E5 C6 _ D6 C6", "B5 _ G5 _ D6 _ B5 _", "A5 _ C6 A5 F5 _ A5 _", "G5 _ _ _ . . E5 F5",

        "A5 _ _ _ C6 _ A5 _", "B5 _ _ _ D6 _ B5 _", "G5 _ _ B5 _ _ E5 _", "A5 _ _ _ _ _ G5 A5",
        "F5 _ _ _ A5 _ F5 _", "G5 _ _ _ B5 _ G5 _", "A5 _ G5 _ F5 _ E5 _", "D5 _ _ _ G5 _ F5 _",

        "E5 _ G5 E5 C6 _ G5 _", "D5 _ G5 D5 B5 _ G5 _", "C5 _ E5 C5 A5 _ G5 E5", "F5 _ _ _ A5 _ G5 F5",
        "E5 _ G5 E5 C6 _ D6 C6", "B5 _ G5 _ D6 _ B5 _", "A5 _ C6 A5 F5 _ C6 _", "D6 _ B5 _ G5 _ _ _",

        ". . . . . . . .", ". . . . . . . .", ". . . . . . . .", ". . . . . . . .",
        "D5 _ F5 _ A5 _ _ _", "C6 _ B5 _ A5 _ E5 _", "F5 _ A5 _ C6 _ A5 _", "B5 _ _ _ G5 F5 E5 D5",
    ];

    public static int Bars => Chords.Length;

    public static int LoopFrames => Bars * FramesPerBar;

    public static Section SectionOf(int bar) => (Section)(bar / BarsPerSection);
}
