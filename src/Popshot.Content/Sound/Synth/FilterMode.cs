/*
 * Selects which response ResonantFilter.Process returns; unlisted values fall through to
 * high-pass.
 */
namespace Popshot.Content.Sound.Synth;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
