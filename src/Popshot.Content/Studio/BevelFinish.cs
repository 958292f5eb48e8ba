using SkiaSharp;

namespace Popshot.Content.Studio;

/// <param name="Depth">How far the lip shows beneath the face, in pixels.</param>
/// <param name="Edge">Width of the lit bevel just inside the face's edge.</param>
/// <param name="Outline"></param>
/// <param name="Gloss"></param>
/// <param name="Shadow"></param>
/// <param name="OutlineColor"></param>
public sealed record BevelFinish(float Depth, float Edge, float Outline, float Gloss = 1f, bool Shadow = true, SKColor? OutlineColor = null);
