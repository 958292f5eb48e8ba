namespace Popshot.Content.Sound.Synth;

/// <summary>
/// Seeded noise, so every render of a sound is the same. White comes from xorshift; pink is white
/// through a cascade of one-pole filters, softer and warmer for rumbles and air.
/// </summary>
internal struct NoiseSource(int seed)
{
    private uint _state = (uint)seed * 2654435761u | 1;
    private float _b0, _b1, _b2;

    public float White()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2 - 1;
    }

    public float Pink()
    {
        var white = White();
        _b0 = 0.99765f * _b0 + white * 0.0990460f;
        _b1 = 0.96300f * _b1 + white * 0.2965164f;
        _b2 = 0.57000f * _b2 + white * 1.0526913f;
        return (_b0 + _b1 + _b2 + white * 0.1848f) * 0.25f;
    }
}
