namespace Popshot.Content.Sound.Synth;

/// <summary>
/// A loudness shape: a linear attack, a decay to the sustain level, a hold there and a release. Decays
/// and releases are exponential in feel but reach exactly zero at their end, so a sound cut off at the
/// end of its envelope never clicks.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Hold, float Release, float Sharpness = 5)
{
    /// <summary>A hit: up in <paramref name="attack"/>, gone after <paramref name="decay"/> more.</summary>
    public static Envelope Percussive(float attack, float decay, float sharpness = 5) => new(attack, decay, 0, 0, 0, sharpness);

    /// <summary>A held note: attack, decay to <paramref name="sustain"/>, held until <paramref name="gate"/> seconds, then released.</summary>
    public static Envelope Note(float attack, float decay, float sustain, float gate, float release) =>
        new(attack, decay, sustain, Math.Max(0, gate - attack - decay), release, 4);

    public float Length => Attack + Decay + Hold + Release;

    public float At(float t)
    {
        if (t < 0)
            return 0;
        if (t < Attack)
            return t / Attack;
        t -= Attack;
        if (t < Decay)
            return Sustain + (1 - Sustain) * Fall(t / Decay);
        t -= Decay;
        if (t < Hold)
            return Sustain;
        t -= Hold;
        return t < Release ? Sustain * Fall(t / Release) : 0;
    }

    private float Fall(float x)
    {
        var floor = MathF.Exp(-Sharpness);
        return (MathF.Exp(-Sharpness * x) - floor) / (1 - floor);
    }
}
