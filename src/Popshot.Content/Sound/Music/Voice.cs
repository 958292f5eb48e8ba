namespace Popshot.Content.Sound.Music;

/// <summary>
/// An instrument of the band: renders one note as a mono buffer. A tune repeats its notes a lot, so
/// each distinct note and length is rendered once and reused.
/// </summary>
internal abstract class Voice
{
    private readonly Dictionary<(int Midi, int Gate), float[]> _rendered = [];

    /// <summary>A note held for <paramref name="gateFrames"/>; the buffer also holds its release.</summary>
    public float[] Play(int midi, int gateFrames)
    {
        if (!_rendered.TryGetValue((midi, gateFrames), out var note))
            _rendered[(midi, gateFrames)] = note = Render(midi, gateFrames);
        return note;
    }

    protected abstract float[] Render(int midi, int gateFrames);
}
