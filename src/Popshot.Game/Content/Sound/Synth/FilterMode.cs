/*
 * Chooses which of its three outputs ResonantFilter.Process returns for a sample.
 */
namespace Popshot.Game.Content.Sound.Synth;

internal enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
