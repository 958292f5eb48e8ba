using Popshot.Content.Characters.Cast;
using Popshot.Content.Characters.Rig;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>
/// The character-select bust: the character from the waist up with its gun raised, painted from the
/// same part drawings as the rig but straight from the vectors, in front of a disc of its colour.
/// The head may rise out over the disc's rim; the body is cut by the disc's lower edge.
/// </summary>
internal static class PortraitPainter
{
    /// <summary>How far below the neck the bust reaches, in rig units.</summary>
    private const float Chest = 0.36f;

    /// <summary>The gun arm proudly raised; the gun's angle undoes the others so it stands upright.</summary>
    private static readonly Dictionary<int, float> Pose = new()
    {
        [CharacterRig.Torso] = -3f,
        [CharacterRig.Head] = 5f,
        [CharacterRig.UpperArm] = 32f,
        [CharacterRig.Forearm] = -2f,
        [CharacterRig.Gun] = -27f,
        [CharacterRig.FarArm] = 12f,
    };

    public static void Paint(SKCanvas canvas, CharacterDesign design, int size)
    {
        var c = size / 2f;
        var r = size * 0.46f;
        using var disc = Shapes.Circle(c, c + size * 0.02f, r);
        canvas.Shadow(disc, 0, size * 0.012f, size * 0.012f, Shade.Alpha(SKColors.Black, 0.35f));
        canvas.Fill(disc, Gradient.Radial(new SKPoint(c - r * 0.3f, c - r * 0.4f), r * 1.5f,
            [Shade.Lighter(design.Accent, 0.5f), design.Accent, Shade.Darker(design.Accent, 0.35f)], [0f, 0.5f, 1f]));
        canvas.Inside(disc, () =>
        {
            for (var i = 0; i < 12; i++)
            {
                using var ray = Shapes.Polygon(new SKPoint(c, c),
                    Shapes.Polar(c, c, r * 1.5f, Shapes.Radians(i * 30f)),
                    Shapes.Polar(c, c, r * 1.5f, Shapes.Radians(i * 30f + 13f)));
                canvas.Fill(ray, Shade.Alpha(SKColors.White, 0.09f));
            }
        });
        using (var ring = Shapes.Circle(c, c + size * 0.02f, r - size * 0.012f))
            canvas.Stroke(ring, Shade.Alpha(SKColors.White, 0.7f), size * 0.022f);
        canvas.Stroke(disc, Ink.OutlineOf(design.Accent), size * 0.014f);

        var bones = CharacterRig.Bones(design.Plan, 0);
        var pose = RigPose.Solve(bones, Pose);
        var neck = pose[CharacterRig.Head].Position;
        var head = design.Head().Box;
        var left = neck.X + head.Left;
        var right = MathF.Max(neck.X + head.Right, pose[CharacterRig.Gun].Position.X + design.Gun().Box.Right);
        var scale = MathF.Min(size * 0.95f / (Chest - head.Top), size * 0.96f / (right - left));

        using var window = Shapes.Build(b =>
        {
            b.AddCircle(c, c + size * 0.02f, r);
            b.AddRect(new SKRect(0, 0, size, c));
        });
        canvas.Save();
        canvas.ClipPath(window, SKClipOperation.Intersect, true);
        canvas.Translate(c, size * 0.03f);
        canvas.Scale(scale);
        canvas.Translate(-(left + right) / 2, neck.Y - head.Top);
        foreach (var i in Enumerable.Range(0, bones.Count).OrderBy(i => bones[i].DrawOrder))
        {
            if (bones[i].Part is not { } part || design.Sketch(part) is not { } sketch)
                continue;
            var (at, rotation) = pose[i];
            canvas.Save();
            canvas.Translate(at.X, -at.Y);
            canvas.RotateDegrees(-rotation);
            sketch.Draw(canvas);
            canvas.Restore();
        }
        canvas.Restore();
    }
}
