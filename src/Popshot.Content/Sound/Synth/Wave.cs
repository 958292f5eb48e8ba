namespace Popshot.Content.Sound.Synth;

/// <summary>The oscillator shapes; pulse is a thin square, the nasal one chiptune leads use.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Pulse,
}
