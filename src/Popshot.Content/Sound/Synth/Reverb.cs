namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A small room: eight damped feedback combs in parallel and four all-passes in series. The right
/// channel uses slightly longer delays than the left, which spreads the wet sound across the stereo
/// field. Each pass runs one delay line over the whole buffer, which keeps the loops tight.
/// </summary>
internal sealed class Reverb(float roomSize, float damping)
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int RightSpread = 23;
    private const float InputGain = 0.015f;

    private readonly float _feedback = 0.7f + 0.28f * roomSize;
    private readonly float _damping = 0.4f * damping;

    /// <summary>Writes the wet sound of <paramref name="input"/> over <paramref name="wet"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> wet, bool right = false)
    {
        wet.Clear();
        var spread = right ? RightSpread : 0;
        foreach (var length in CombLengths)
            Comb(input, wet, new float[length + spread]);
        foreach (var length in AllPassLengths)
            AllPass(wet, new float[length + spread]);
    }

    private void Comb(ReadOnlySpan<float> input, Span<float> output, float[] line)
    {
        float store = 0;
        var index = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = line[index];
            store = delayed * (1 - _damping) + store * _damping;
            line[index] = input[i] * InputGain + store * _feedback;
            output[i] += delayed;
            if (++index == line.Length)
                index = 0;
        }
    }

    private static void AllPass(Span<float> signal, float[] line)
    {
        var index = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[index];
            line[index] = signal[i] + delayed * 0.5f;
            signal[i] = delayed - signal[i];
            if (++index == line.Length)
                index = 0;
        }
    }
}
