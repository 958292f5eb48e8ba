using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// One-call fills, strokes, glows and shadows on a canvas. Each call makes and disposes its own
/// paint, so drawings never share mutable paint state.
/// </summary>
public static class Brush
{
    public static void Fill(this SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills with a shader and disposes it.</summary>
    public static void Fill(this SKCanvas canvas, SKPath path, SKShader shader, float opacity = 1f)
    {
        using (shader)
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader, Color = SKColors.White.WithAlpha((byte)(opacity * 255)) })
            canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = StrokePaint(width, cap);
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }

    public static void Stroke(this SKCanvas canvas, SKPath path, SKShader shader, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using (shader)
        using (var paint = StrokePaint(width, cap))
        {
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>A blurred fill: soft shadows, glows, light pools.</summary>
    public static void Glow(this SKCanvas canvas, SKPath path, SKColor color, float blur)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    public static void GlowStroke(this SKCanvas canvas, SKPath path, SKColor color, float width, float blur)
    {
        using var paint = StrokePaint(width, SKStrokeCap.Round);
        paint.Color = color;
        if (blur > 0)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow of the shape, offset and blurred, drawn beneath what comes next.</summary>
    public static void Shadow(this SKCanvas canvas, SKPath path, float dx, float dy, float blur, SKColor color)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.Glow(path, color, blur);
        canvas.Restore();
    }

    /// <summary>Runs <paramref name="draw"/> with the canvas clipped to the shape.</summary>
    public static void Inside(this SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws into a layer that is composited with the given opacity and blend mode.</summary>
    public static void Layer(this SKCanvas canvas, float opacity, SKBlendMode blend, Action draw)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(opacity * 255)), BlendMode = blend };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    private static SKPaint StrokePaint(float width, SKStrokeCap cap) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = cap,
        StrokeJoin = SKStrokeJoin.Round,
    };
}
