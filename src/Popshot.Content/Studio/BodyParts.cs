using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Pieces for drawing characters part by part, each a separate picture a skeletal rig can turn:
/// shaded capsule limbs, rounded torsos, heads with eyes, hands and boots. All share one light
/// (from the upper left) and one outline weight so the parts look of a piece when assembled.
/// </summary>
public static class BodyParts
{
    /// <summary>A limb from joint to joint, rounded at both ends, shaded across its width.</summary>
    public static void Limb(SKCanvas canvas, SKPoint from, SKPoint to, float width, SKColor color, float outline)
    {
        using var limb = Shapes.Capsule(from, to, width);
        var across = new SKPoint(-(to.Y - from.Y), to.X - from.X);
        var length = MathF.Max(1e-3f, MathF.Sqrt(across.X * across.X + across.Y * across.Y));
        var half = new SKPoint(across.X / length * width / 2f, across.Y / length * width / 2f);
        var mid = new SKPoint((from.X + to.X) / 2f, (from.Y + to.Y) / 2f);
        canvas.Fill(limb, Gradient.Linear(new SKPoint(mid.X - half.X, mid.Y - half.Y), new SKPoint(mid.X + half.X, mid.Y + half.Y),
            [Shade.Lighter(color, 0.25f), color, Shade.Darker(color, 0.3f)], [0f, 0.45f, 1f]));
        if (outline > 0)
            canvas.Stroke(limb, Shade.Darker(color, 0.7f), outline);
    }

    /// <summary>A torso: a rounded box wider at the shoulders than at the hips.</summary>
    public static void Torso(SKCanvas canvas, SKRect bounds, float taper, SKColor color, float outline)
    {
        var inset = bounds.Width * taper / 2f;
        var r = bounds.Width * 0.25f;
        using var sharp = Shapes.Polygon(new(bounds.Left, bounds.Top), new(bounds.Right, bounds.Top), new(bounds.Right - inset, bounds.Bottom), new(bounds.Left + inset, bounds.Bottom));
        using var torso = Shapes.Rounded(sharp, r);
        canvas.Fill(torso, Gradient.Linear(new SKPoint(bounds.Left, bounds.Top), new SKPoint(bounds.Right, bounds.Bottom),
            Shade.Lighter(color, 0.2f), color, Shade.Darker(color, 0.3f)));
        if (outline > 0)
            canvas.Stroke(torso, Shade.Darker(color, 0.7f), outline);
    }

    /// <summary>A round head with cheeks, a smile and a pair of eyes looking along <paramref name="gaze"/> (-1 to 1 sideways).</summary>
    public static void Head(SKCanvas canvas, float cx, float cy, float radius, SKColor skin, EyeStyle eyes, float gaze, float outline)
    {
        Sphere.Draw(canvas, cx, cy, radius, skin, new SphereFinish(Gloss: 0.25f, RimStrength: 0.6f, Outline: 0));
        foreach (var side in new[] { -1f, 1f })
        {
            using var cheek = Shapes.Oval(new SKRect(cx + side * radius * 0.55f - radius * 0.16f, cy + radius * 0.2f, cx + side * radius * 0.55f + radius * 0.16f, cy + radius * 0.36f));
            canvas.Glow(cheek, Shade.Alpha(Shade.Hex(0xFF7A8A), 0.35f), radius * 0.05f);
            Eye(canvas, cx + side * radius * 0.34f + gaze * radius * 0.12f, cy - radius * 0.08f, radius * 0.34f, eyes, gaze);
        }
        using var smile = Shapes.Arc(cx + gaze * radius * 0.12f, cy + radius * 0.2f, radius * 0.22f, 25, 130);
        canvas.Stroke(smile, Shade.Darker(skin, 0.65f), radius * 0.07f);
        if (outline > 0)
        {
            using var edge = Shapes.Circle(cx, cy, radius);
            canvas.Stroke(edge, Shade.Darker(skin, 0.7f), outline);
        }
    }

    /// <summary>One eye: a white with a coloured iris, a pupil and a catch light.</summary>
    public static void Eye(SKCanvas canvas, float cx, float cy, float size, EyeStyle style, float gaze)
    {
        using var white = Shapes.Oval(new SKRect(cx - size * 0.42f, cy - size * 0.55f, cx + size * 0.42f, cy + size * 0.55f));
        canvas.Fill(white, Gradient.Vertical(cy - size * 0.55f, cy + size * 0.55f, SKColors.White, Shade.Hex(0xE2E6F0)));
        canvas.Inside(white, () =>
        {
            var ix = cx + gaze * size * 0.18f;
            using var iris = Shapes.Circle(ix, cy + size * 0.08f, size * 0.32f);
            canvas.Fill(iris, Gradient.Radial(new SKPoint(ix, cy), size * 0.32f, Shade.Lighter(style.Iris, 0.3f), style.Iris));
            using var pupil = Shapes.Circle(ix, cy + size * 0.08f, size * 0.17f);
            canvas.Fill(pupil, Shade.Hex(0x141020));
            using var glint = Shapes.Circle(ix - size * 0.1f, cy - size * 0.06f, size * 0.08f);
            canvas.Fill(glint, SKColors.White);
            if (style.Lid > 0)
            {
                using var lid = Shapes.Rect(new SKRect(cx - size, cy - size, cx + size, cy - size * 0.55f + size * 1.1f * style.Lid));
                canvas.Fill(lid, style.LidColor);
            }
        });
        canvas.Stroke(white, Shade.Hex(0x2A2030), size * 0.08f);
    }

    /// <summary>A mitten hand or a rounded boot: an oval blob with a thumb or toe cap.</summary>
    public static void Mitt(SKCanvas canvas, float cx, float cy, float size, SKColor color, float outline, bool boot)
    {
        using var palm = boot
            ? Shapes.RoundRect(new SKRect(cx - size * 0.5f, cy - size * 0.3f, cx + size * 0.6f, cy + size * 0.3f), size * 0.28f)
            : Shapes.Circle(cx, cy, size * 0.4f);
        using var cap = boot
            ? Shapes.Oval(new SKRect(cx + size * 0.1f, cy - size * 0.3f, cx + size * 0.65f, cy + size * 0.3f))
            : Shapes.Oval(new SKRect(cx - size * 0.5f, cy - size * 0.25f, cx - size * 0.15f, cy + size * 0.1f));
        using var part = Shapes.Union(palm, cap);
        canvas.Fill(part, Gradient.Vertical(cy - size * 0.4f, cy + size * 0.4f, Shade.Lighter(color, 0.25f), Shade.Darker(color, 0.25f)));
        if (outline > 0)
            canvas.Stroke(part, Shade.Darker(color, 0.7f), outline);
    }
}
