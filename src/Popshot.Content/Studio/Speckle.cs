using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Seeded scatter of dots: stone grain, stars, snow, dust. The same seed always gives the same
/// picture, so bakes are reproducible and tests stay deterministic.
/// </summary>
public static class Speckle
{
    public static void Scatter(SKCanvas canvas, SKRect area, int count, int seed, float minRadius, float maxRadius, Func<Random, SKColor> color, float blur = 0)
    {
        var random = new Random(seed);
        using var paint = new SKPaint { IsAntialias = true };
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        for (var i = 0; i < count; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            var r = minRadius + (float)random.NextDouble() * (maxRadius - minRadius);
            paint.Color = color(random);
            canvas.DrawCircle(x, y, r, paint);
        }
    }

    /// <summary>A uniform float in [min, max).</summary>
    public static float Range(this Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
