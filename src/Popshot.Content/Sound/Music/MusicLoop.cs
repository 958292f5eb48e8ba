using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Sound.Music;

/// <summary>Renders the background music: the band plays the arrangement once, and the result loops seamlessly.</summary>
internal static class MusicLoop
{
    // Long enough for the slowest tail (the reverb after the last crash) to die away before it is wrapped.
    private const float OverhangSeconds = 5;
    private const float PeakDb = -4;

    public static float Seconds => Arrangement.LoopFrames / (float)Signal.Rate;

    public static short[] Render()
    {
        var bus = new StereoBus(Arrangement.LoopFrames + Signal.Frames(OverhangSeconds));
        new Band(bus).Play();
        bus.RunEffects(3 * Arrangement.FramesPerStep, 0.35f, Arrangement.FramesPerStep, new Reverb(0.75f, 0.45f));
        return Pcm.Encode(bus.Fold(Arrangement.LoopFrames), PeakDb);
    }
}
