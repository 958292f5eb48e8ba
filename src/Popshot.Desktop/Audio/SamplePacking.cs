namespace Popshot.Desktop.Audio;

/// <summary>
/// Sound samples laid out so that a byte packer finds what repeats in them: each sample as its
/// difference from the straight line through the two before it in its channel, which for the game's
/// smooth synthesised waves is small, the low bytes of all of them first and the high bytes after. The
/// music, noise to a packer as it is, packs to two thirds this way. Exact: every sample comes back as it
/// was, wrapping arithmetic and all.
/// </summary>
internal static class SamplePacking
{
    /// <summary>Writes <paramref name="samples"/> into <paramref name="into"/>, two bytes a sample.</summary>
    public static void Lay(ReadOnlySpan<short> samples, int channels, Span<byte> into)
    {
        int count = samples.Length;
        for (int channel = 0; channel < channels; channel++)
        {
            short before = 0, last = 0;
            for (int i = channel; i < count; i += channels)
            {
                short sample = samples[i];
                short difference = unchecked((short)(sample - (2 * last - before)));
                into[i] = (byte)difference;
                into[count + i] = (byte)(difference >> 8);
                before = last;
                last = sample;
            }
        }
    }

    /// <summary>Reads back what <see cref="Lay"/> wrote into <paramref name="into"/>, whose length is the count of samples.</summary>
    public static void Read(ReadOnlySpan<byte> laid, int channels, Span<short> into)
    {
        int count = into.Length;
        for (int channel = 0; channel < channels; channel++)
        {
            short before = 0, last = 0;
            for (int i = channel; i < count; i += channels)
            {
                short difference = (short)(laid[i] | laid[count + i] << 8);
                short sample = unchecked((short)(2 * last - before + difference));
                into[i] = sample;
                before = last;
                last = sample;
            }
        }
    }
}
