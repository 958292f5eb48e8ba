namespace Popshot.Content.Sound.Synth;

/// <summary>
/// Turns float samples into the 16-bit PCM the game plays. Levels are set by peak, so no clip can
/// ever clip: every sound is scaled so its loudest sample lands on the level it was designed for.
/// </summary>
internal static class Pcm
{
    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.01f;

    /// <summary>A finished one-shot: DC removed, edges faded so it never clicks, peak at <paramref name="peakDb"/>.</summary>
    public static short[] OneShot(Signal signal, float peakDb)
    {
        var samples = signal.HighPass(12).Samples;
        var fadeIn = Math.Min(Signal.Frames(FadeInSeconds), samples.Length / 2);
        var fadeOut = Math.Min(Signal.Frames(FadeOutSeconds), samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= Smooth(i / (float)fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= Smooth(i / (float)fadeOut);
        return Encode(samples, peakDb);
    }

    /// <summary>Scales interleaved samples so the loudest lands on <paramref name="peakDb"/> and rounds them to 16 bits.</summary>
    public static short[] Encode(ReadOnlySpan<float> samples, float peakDb)
    {
        float peak = 0;
        foreach (var s in samples)
            peak = Math.Max(peak, MathF.Abs(s));
        var scale = peak > 0 ? MathF.Pow(10, peakDb / 20) * short.MaxValue / peak : 0;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(samples[i] * scale);
        return pcm;
    }

    private static float Smooth(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);
}
