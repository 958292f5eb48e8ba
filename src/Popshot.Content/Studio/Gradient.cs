/*
 * Builds SkiaSharp gradient shaders for filling and stroking shapes. Vertical and Horizontal pin
 * the other coordinate to 0 and go through Linear, because a gradient along one axis looks the
 * same at each position across it. Linear and radial shaders clamp, so past their ends the end
 * colours carry on.
 */
using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>Shader builders; colours are spread evenly unless stops are given.</summary>
public static class Gradient
{
    public static SKShader Linear(SKPoint from, SKPoint to, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(from, to, colors, null, SKShaderTileMode.Clamp);

    /// <summary>
    /// Stops run from 0 to 1 in ascending order, one for each colour.
    /// </summary>
    public static SKShader Linear(SKPoint from, SKPoint to, SKColor[] colors, float[] stops) =>
        SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, params SKColor[] colors) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors);

    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[] stops) =>
        Linear(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops);

    public static SKShader Horizontal(float left, float right, params SKColor[] colors) =>
        Linear(new SKPoint(left, 0), new SKPoint(right, 0), colors);

    public static SKShader Horizontal(float left, float right, SKColor[] colors, float[] stops) =>
        Linear(new SKPoint(left, 0), new SKPoint(right, 0), colors, stops);

    public static SKShader Radial(SKPoint center, float radius, params SKColor[] colors) =>
        SKShader.CreateRadialGradient(center, radius, colors, null, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint center, float radius, SKColor[] colors, float[] stops) =>
        SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp);

    /// <summary>
    /// Colours turn clockwise from the right of the centre; repeat the first colour last to hide
    /// the join there.
    /// </summary>
    public static SKShader Sweep(SKPoint center, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateSweepGradient(center, colors, stops);
}
