using SkiaSharp;

namespace Popshot.Content.Studio;

/// <param name="Gloss">0 gives a matte body, 1 a candy shine.</param>
/// <param name="Rim">Colour of the light reflected on the shadow side; a paler body colour by default.</param>
/// <param name="RimStrength"></param>
/// <param name="Outline">Width of the dark outline as a fraction of the radius; 0 for none.</param>
public sealed record SphereFinish(float Gloss = 1f, SKColor? Rim = null, float RimStrength = 1f, float Outline = 0.04f);
