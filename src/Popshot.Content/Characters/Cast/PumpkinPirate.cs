/*
 * Draws a pumpkin-headed pirate part by part, with the body measurements and walk settings that go
 * with the drawings. Part methods return a rectangle plus a callback that paints from back to
 * front, with negative y pointing up. Private helpers do the repeated work: Carve lights the holes
 * in the head, DrawHat tops it, and Stripes patterns both the shirt and the sleeves. The two sides
 * of the body differ, with a boot and fist on the near side and a peg and hook on the far side.
 * Numbers in Plan have to match the sketches.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// A jolly pumpkin-headed pirate: a ribbed pumpkin with a glowing carved eye and grin, an eyepatch
/// and a gold-trimmed tricorn, a striped shirt under a brown waistcoat, a peg leg and a hook, and a
/// brass-belled harpoon blunderbuss.
/// </summary>
internal sealed class PumpkinPirate : CharacterDesign
{
    private static readonly SKColor Pumpkin = Shade.Hex(0xF7891E);
    private static readonly SKColor Glow = Shade.Hex(0xFFE066);
    private static readonly SKColor Hat = Shade.Hex(0x2E2838);
    private static readonly SKColor Gold = Shade.Hex(0xF5C342);
    private static readonly SKColor Stripe = Shade.Hex(0xD9362F);
    private static readonly SKColor Linen = Shade.Hex(0xF6F0E4);
    private static readonly SKColor Vest = Shade.Hex(0x7A4526);
    private static readonly SKColor Trousers = Shade.Hex(0x2F4A7A);
    private static readonly SKColor Boot = Shade.Hex(0x3A2A24);
    private static readonly SKColor Wood = Shade.Hex(0xA8703E);
    private static readonly SKColor Steel = Shade.Hex(0xC9D2DC);

    /// <summary>
    /// Used for the near foot in Plan and for the boot's shoe shape in Leg. The peg has its own,
    /// much smaller foot.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.06f, Toe: 0.11f);

    /// <summary>
    /// The far foot is 0.02 each way because the peg's end is only 0.018 wide on either side of its
    /// centre. PackJoint is zero, and this class does not override Pack.
    /// </summary>
    public override BodyPlan Plan { get; } = new(
        LegLength: 0.26f,
        HipSpread: 0.07f,
        NeckHeight: 0.31f,
        Shoulder: new Vector2(0.155f, 0.26f),
        UpperArm: 0.12f,
        Forearm: 0.105f,
        PackJoint: Vector2.Zero,
        NearFoot: Footprint,
        FarFoot: new Foot(Heel: 0.02f, Toe: 0.02f));

    /// <summary>
    /// Sets Lean, Nod and Wobble as well as the stride, giving an uneven, rolling walk to go with
    /// the peg leg.
    /// </summary>
    public override Gait Gait { get; } = new(Stride: 22f, ArmSwing: 28f, Lean: 3f, Nod: 3f, Bob: 0.016f, Wobble: 2.5f);

    public override SKColor Accent => Shade.Hex(0xFF9A3A);

    public override PartSketch Head() => new(new SKRect(-0.5f, -0.74f, 0.54f, 0.05f), canvas =>
    {
        const float cy = -0.26f;
        // Each pair is a rib's centre x and half width. The outer ribs come first and the middle
        // one last, so each rib overlaps its outer neighbour and the centre looks nearest.
        var lobes = new[] { (-0.25f, 0.12f), (0.31f, 0.12f), (-0.13f, 0.16f), (0.19f, 0.16f), (0.03f, 0.18f) };
        // The union supplies one silhouette for the heavy outline and for trimming the eyepatch
        // strap. Its height formula must stay identical to the one in the loop below, or the
        // outline would part from the ribs.
        using var whole = Shapes.Union([.. lobes.Select(l => Ink.Ellipse(l.Item1, cy, l.Item2, 0.27f - MathF.Abs(l.Item1 - 0.03f) * 0.12f))]);
        foreach (var (x, rx) in lobes)
        {
            // Ribs get shorter away from the head's centre at x = 0.03. At x = -0.25 the distance
            // is 0.28, so the half height is 0.27 - 0.0336 = 0.2364.
            using var lobe = Ink.Ellipse(x, cy, rx, 0.27f - MathF.Abs(x - 0.03f) * 0.12f);
            // Shading follows the same distance: 0.07 darker for the outer ribs, 0.04 for the next
            // pair and none in the middle.
            Ink.Body(canvas, lobe, Shade.Darker(Pumpkin, MathF.Abs(x - 0.03f) * 0.25f), 0.7f);
            canvas.Stroke(lobe, Shade.Alpha(Ink.OutlineOf(Pumpkin), 0.5f), Ink.Line * 0.6f);
        }

        Ink.Shine(canvas, new SKRect(-0.12f, cy - 0.22f, 0.06f, cy - 0.12f), 0.5f);
        Ink.Outline(canvas, whole, Pumpkin);

        using (var eye = Shapes.Polygon(new(-0.1f, cy + 0.08f), new(0.06f, cy + 0.08f), new(-0.01f, cy - 0.06f)))
        using (var carved = Shapes.Rounded(eye, 0.02f))
            Carve(canvas, carved);
        // The lower edge climbs to cy + 0.18 in two places, leaving uncut teeth that stand up into
        // the mouth. The upper edge stays near cy + 0.13, so they do not close it.
        using (var grin = Shapes.Build(b =>
        {
            b.MoveTo(-0.12f, cy + 0.12f);
            b.QuadTo(new SKPoint(0.08f, cy + 0.16f), new SKPoint(0.3f, cy + 0.09f));
            b.QuadTo(new SKPoint(0.27f, cy + 0.2f), new SKPoint(0.2f, cy + 0.22f));
            b.LineTo(0.17f, cy + 0.18f);
            b.LineTo(0.13f, cy + 0.225f);
            b.QuadTo(new SKPoint(0.05f, cy + 0.24f), new SKPoint(-0.01f, cy + 0.22f));
            b.LineTo(-0.03f, cy + 0.18f);
            b.LineTo(-0.06f, cy + 0.21f);
            b.QuadTo(new SKPoint(-0.11f, cy + 0.18f), new SKPoint(-0.12f, cy + 0.12f));
            b.Close();
        }))
        using (var softGrin = Shapes.Rounded(grin, 0.008f))
            Carve(canvas, softGrin);

        // Cut to the head's silhouette so the ends stop at the rind. The patch is painted
        // afterwards and hides the stretch beneath it.
        using (var strap = Shapes.Thick(0.022f, SKStrokeCap.Butt, new SKPoint(-0.3f, cy - 0.12f), new SKPoint(0.08f, cy - 0.06f), new SKPoint(0.36f, cy + 0.08f)))
        using (var onHead = Shapes.Intersect(strap, whole))
            canvas.Fill(onHead, Shade.Hex(0x1E1A24));
        using (var patch = Ink.Ellipse(0.2f, cy + 0.0f, 0.07f, 0.075f))
        {
            Ink.Paint(canvas, patch, Shade.Hex(0x26222E));
            Ink.Glint(canvas, 0.18f, cy - 0.03f, 0.012f, 0.6f);
        }

        Face.Blush(canvas, 0.27f, cy + 0.1f, 0.06f, 0.35f);
        DrawHat(canvas, cy + 0.08f);
    });

    /// <summary>A carved hole with the candle's light inside: dark rind at the rim, bright at the heart.</summary>
    private static void Carve(SKCanvas canvas, SKPath hole)
    {
        var b = hole.Bounds;
        // The bright centre sits 15 percent of the height below the middle, and the radius follows
        // the longer side, so one routine suits both holes. The grin, about 0.42 wide, gets a
        // radius near 0.25.
        canvas.Fill(hole, Gradient.Radial(new SKPoint(b.MidX, b.MidY + b.Height * 0.15f), MathF.Max(b.Width, b.Height) * 0.6f,
            [SKColors.White.WithAlpha(255), Glow, Shade.Hex(0xF29A1A)], [0f, 0.45f, 1f]));
        canvas.Inside(hole, () =>
        {
            // Subtracting a copy shifted down by 0.018 leaves a thin band along the hole's upper
            // edges only, which reads as the thickness of the rind seen from below.
            using var rind = Shapes.Transformed(hole, SKMatrix.CreateTranslation(0, 0.018f));
            using var lip = Shapes.Subtract(hole, rind);
            canvas.Fill(lip, Shade.Hex(0xB8520E));
        });
        canvas.Stroke(hole, Shade.Hex(0x7A3208), Ink.Line * 0.8f);
    }

    /// <summary>
    /// Here cy is the lowered line passed by Head, not the head's centre, so offsets cannot be
    /// copied between the two methods unchanged.
    /// </summary>
    private static void DrawHat(SKCanvas canvas, float cy)
    {
        using var hat = Shapes.Build(b =>
        {
            b.MoveTo(-0.44f, cy - 0.24f);
            b.QuadTo(new SKPoint(-0.4f, cy - 0.38f), new SKPoint(-0.47f, cy - 0.47f));
            b.QuadTo(new SKPoint(-0.3f, cy - 0.45f), new SKPoint(-0.2f, cy - 0.48f));
            b.QuadTo(new SKPoint(0.02f, cy - 0.62f), new SKPoint(0.24f, cy - 0.5f));
            b.QuadTo(new SKPoint(0.36f, cy - 0.46f), new SKPoint(0.5f, cy - 0.5f));
            b.QuadTo(new SKPoint(0.42f, cy - 0.38f), new SKPoint(0.46f, cy - 0.25f));
            b.QuadTo(new SKPoint(0.02f, cy - 0.34f), new SKPoint(-0.44f, cy - 0.24f));
            b.Close();
        });
        Ink.Body(canvas, hat, Hat);
        canvas.Inside(hat, () =>
        {
            // The trim's ends run past the hat's sides and the clip cuts them off. The outline
            // comes after it so that the gold does not cover the edge.
            using var brim = Ink.Curve(new SKPoint(-0.46f, cy - 0.24f), new SKPoint(0.02f, cy - 0.36f), new SKPoint(0.48f, cy - 0.25f));
            canvas.Stroke(brim, Gold, 0.05f);
            Ink.Shine(canvas, new SKRect(-0.2f, cy - 0.54f, 0.05f, cy - 0.46f), 0.35f, -8);
        });
        Ink.Outline(canvas, hat, Hat);

        var sx = 0.03f;
        var sy = cy - 0.43f;
        // The sign flips the slope, so the two passes draw the two arms of a cross that meets at
        // (sx, sy). The skull is then filled over the crossing.
        foreach (var sign in new[] { -1f, 1f })
        {
            using var bone = Shapes.Capsule(new SKPoint(sx - 0.07f, sy + sign * 0.04f), new SKPoint(sx + 0.07f, sy - sign * 0.04f), 0.02f);
            canvas.Fill(bone, Linen);
        }

        // A circle and a small rectangle merged into one shape: cranium and jaw.
        using var skull = Shapes.Union(Shapes.Circle(sx, sy - 0.01f, 0.04f), Shapes.RoundRect(new SKRect(sx - 0.024f, sy, sx + 0.024f, sy + 0.04f), 0.01f));
        canvas.Fill(skull, Linen);
        foreach (var dx in new[] { -0.015f, 0.015f })
        {
            using var socket = Shapes.Circle(sx + dx, sy - 0.005f, 0.011f);
            // Filled with the hat's colour, so the sockets look like holes through the skull.
            canvas.Fill(socket, Hat);
        }
    }

    /// <summary>
    /// Paints only the coloured bands; the caller must fill the shape beforehand and outline it
    /// afterwards. The spacing must be above zero, since the loop moves by it.
    /// </summary>
    private static void Stripes(SKCanvas canvas, SKPath shape, float spacing)
    {
        canvas.Inside(shape, () =>
        {
            var b = shape.Bounds;
            // Bands are one spacing high with equal gaps. The shirt runs from -0.33 to -0.01, so
            // at spacing 0.04 they start at -0.31, -0.23, -0.15 and -0.07. A band that overruns
            // the bottom is trimmed by the clip.
            for (var y = b.Top + spacing * 0.5f; y < b.Bottom; y += spacing * 2)
            {
                using var band = Shapes.Rect(new SKRect(b.Left - 0.01f, y, b.Right + 0.01f, y + spacing));
                canvas.Fill(band, Stripe);
            }
        });
    }

    public override PartSketch Torso() => new(new SKRect(-0.24f, -0.36f, 0.24f, 0.13f), canvas =>
    {
        using var trousers = Shapes.RoundRect(new SKRect(-0.185f, -0.06f, 0.185f, 0.11f), 0.04f);
        Ink.Paint(canvas, trousers, Trousers);

        using var shirt = Shapes.Build(b =>
        {
            b.MoveTo(-0.08f, -0.33f);
            b.LineTo(0.08f, -0.33f);
            b.CubicTo(new SKPoint(0.17f, -0.32f), new SKPoint(0.195f, -0.28f), new SKPoint(0.195f, -0.2f));
            b.LineTo(0.19f, -0.01f);
            b.LineTo(-0.19f, -0.01f);
            b.LineTo(-0.195f, -0.2f);
            b.CubicTo(new SKPoint(-0.195f, -0.28f), new SKPoint(-0.17f, -0.32f), new SKPoint(-0.08f, -0.33f));
            b.Close();
        });
        Ink.Body(canvas, shirt, Linen);
        Stripes(canvas, shirt, 0.04f);
        canvas.Inside(shirt, () =>
        {
            // Mirrors one waistcoat half across x = 0. The outer edge at 0.3 lies well beyond the
            // shirt's 0.195 and is clipped, while the inner edges leave a gap that shows the
            // stripes.
            foreach (var side in new[] { -1f, 1f })
            {
                using var panel = Shapes.Polygon(new(side * 0.3f, -0.36f), new(side * 0.06f, -0.34f), new(side * 0.02f, -0.18f), new(side * 0.07f, 0.0f), new(side * 0.3f, 0.0f));
                using var soft = Shapes.Rounded(panel, 0.02f);
                Ink.Paint(canvas, soft, Vest);
            }

            foreach (var y in new[] { -0.13f, -0.07f })
            {
                using var button = Shapes.Circle(0.085f, y, 0.014f);
                Ink.Paint(canvas, button, Gold);
            }
        });
        Ink.Outline(canvas, shirt, Linen);

        // Covers y from -0.06 to -0.01, exactly where the top of the trousers and the bottom of
        // the shirt overlap, so neither edge shows.
        using var belt = Shapes.RoundRect(new SKRect(-0.195f, -0.06f, 0.195f, -0.01f), 0.015f);
        Ink.Paint(canvas, belt, Shade.Hex(0x2A2024));
        using var buckle = Shapes.RoundRect(new SKRect(0.03f, -0.075f, 0.11f, 0.005f), 0.012f);
        Ink.Paint(canvas, buckle, Gold);
        // Uses the belt's colour, which turns the solid gold buckle into a frame.
        using var hole = Shapes.RoundRect(new SKRect(0.05f, -0.055f, 0.09f, -0.015f), 0.006f);
        canvas.Fill(hole, Shade.Hex(0x2A2024));
    });

    /// <summary>
    /// Shared by all the arm sketches. The dim value darkens only the linen; stripes and outline
    /// keep their colours.
    /// </summary>
    private static void StripedSleeve(SKCanvas canvas, float length, float width, float dim)
    {
        using var sleeve = Limbs.Segment(length, width);
        Ink.Body(canvas, sleeve, Shade.Darker(Linen, dim));
        Stripes(canvas, sleeve, 0.032f);
        Ink.Outline(canvas, sleeve, Linen);
    }

    public override PartSketch UpperArm() => new(new SKRect(-0.075f, -0.075f, 0.075f, 0.18f), canvas =>
        StripedSleeve(canvas, 0.13f, 0.082f, 0f));

    public override PartSketch Forearm() => new(new SKRect(-0.07f, -0.06f, 0.08f, 0.17f), canvas =>
    {
        StripedSleeve(canvas, 0.06f, 0.076f, 0f);
        // The y of 0.105 equals Plan.Forearm, so the hand lands at the planned end of the arm. The
        // sleeve is only 0.06 long because the fist takes up the rest.
        Limbs.Fist(canvas, 0.005f, 0.105f, 0.092f, Shade.Hex(0x4A3A36));
    });

    public override PartSketch FarArm() => new(new SKRect(-0.08f, -0.075f, 0.1f, 0.3f), canvas =>
    {
        StripedSleeve(canvas, 0.15f, 0.076f, 0.1f);
        using var cuff = Shapes.RoundRect(new SKRect(-0.05f, 0.15f, 0.05f, 0.2f), 0.018f);
        Ink.Paint(canvas, cuff, Shade.Darker(Vest, 0.1f));
        using var hook = Shapes.Build(b =>
        {
            b.MoveTo(0, 0.19f);
            b.LineTo(0, 0.235f);
            // Starts at the circle's left side and sweeps 230 degrees counterclockwise: down,
            // round the bottom and up the right, stopping near (0.062, 0.209). The gap left at the
            // top is the hook's opening.
            b.ArcTo(new SKRect(0, 0.2f, 0.075f, 0.275f), 180, -230, false);
        });
        // The hook is an open line, so it is turned into a shape with width before it can be
        // filled and outlined. Its first 0.01 lies over the cuff, which hides any gap.
        using var thick = Shapes.Thicken(hook, 0.018f);
        Ink.Paint(canvas, thick, Steel);
    });

    /// <summary>
    /// The flag selects two different limbs, not two shades of one: the near branch draws the boot
    /// and returns, and the rest draws the peg.
    /// </summary>
    public override PartSketch Leg(bool near) => new(new SKRect(-0.08f, -0.05f, 0.13f, Plan.LegLength), canvas =>
    {
        var sole = Plan.LegLength;
        if (near)
        {
            using var leg = Limbs.Tapered(0.15f, 0.09f, 0.1f);
            Ink.Paint(canvas, leg, Trousers);
            // Merging shaft and shoe gives one outline with no seam at the ankle. The fold painted
            // next covers the shaft's top edge, where the trouser leg enters.
            using var boot = Shapes.Union(
                Shapes.RoundRect(new SKRect(-0.055f, sole - 0.14f, 0.055f, sole - 0.04f), 0.02f),
                Limbs.Shoe(sole, 0.08f, Footprint));
            Ink.Paint(canvas, boot, Boot);
            using var fold = Shapes.RoundRect(new SKRect(-0.065f, sole - 0.155f, 0.065f, sole - 0.115f), 0.015f);
            Ink.Paint(canvas, fold, Shade.Hex(0x5A4034));
            using var clasp = Shapes.RoundRect(new SKRect(0.02f, sole - 0.07f, 0.06f, sole - 0.035f), 0.006f);
            canvas.Stroke(clasp, Gold, 0.01f);
            Ink.Shine(canvas, new SKRect(0.0f, sole - 0.075f, 0.07f, sole - 0.05f), 0.4f, 0);
            return;
        }

        using var trouser = Limbs.Tapered(0.13f, 0.09f, 0.1f);
        Ink.Paint(canvas, trouser, Shade.Darker(Trousers, 0.12f));
        using var peg = Shapes.Build(b =>
        {
            b.MoveTo(-0.03f, 0.14f);
            b.LineTo(0.03f, 0.14f);
            // Stops half a line width short of the ground, since the outline spreads half its
            // width outside the path and would otherwise pass the sketch's lower edge.
            b.LineTo(0.018f, sole - Ink.Line / 2);
            b.LineTo(-0.018f, sole - Ink.Line / 2);
            b.Close();
        });
        using var softPeg = Shapes.Rounded(peg, 0.008f);
        Ink.Paint(canvas, softPeg, Wood);
        Ink.Crease(canvas, Wood, Ink.Line * 0.5f, new SKPoint(0.0f, 0.17f), new SKPoint(0.004f, 0.23f));
        // Painted last, over the peg's top at 0.14, to hide where wood and trouser meet.
        using var ring = Shapes.RoundRect(new SKRect(-0.04f, 0.12f, 0.04f, 0.155f), 0.012f);
        Ink.Paint(canvas, ring, Steel);
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.38f;

    private const float GunScale = 1.1f;

    /// <summary>
    /// The sketch is enlarged after drawing, so the distance takes the same factor: 0.38 * 1.1 =
    /// 0.418.
    /// </summary>
    public override float GunMuzzle => MuzzleHeight * GunScale;

    public override PartSketch Gun() => new PartSketch(new SKRect(-0.12f, -0.54f, 0.12f, 0.07f), canvas =>
    {
        using (var stock = Shapes.RoundRect(new SKRect(-0.042f, -0.14f, 0.042f, 0.05f), 0.03f))
        {
            Ink.Paint(canvas, stock, Wood);
            Ink.Crease(canvas, Wood, Ink.Line * 0.5f, new SKPoint(-0.015f, -0.12f), new SKPoint(-0.01f, 0.0f));
        }

        // Placed before the barrel and lip, which reach to -0.385 and -0.4 and so cover the end of
        // the tip at -0.38.
        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.15f, Steel);
        using var barrel = Shapes.Build(b =>
        {
            b.MoveTo(-0.03f, -0.12f);
            b.LineTo(0.03f, -0.12f);
            b.LineTo(0.035f, -0.3f);
            // The flare happens here: the half width grows from 0.035 to 0.085 over the last 0.085
            // of height, forming the bell.
            b.QuadTo(new SKPoint(0.04f, -0.34f), new SKPoint(0.085f, -0.385f));
            b.LineTo(-0.085f, -0.385f);
            b.QuadTo(new SKPoint(-0.04f, -0.34f), new SKPoint(-0.035f, -0.3f));
            b.Close();
        });
        Ink.Paint(canvas, barrel, Gold);
        Ink.Shine(canvas, new SKRect(-0.03f, -0.33f, -0.005f, -0.14f), 0.6f, 0);
        foreach (var y in new[] { -0.15f, -0.25f })
        {
            using var band = Shapes.RoundRect(new SKRect(-0.045f, y - 0.015f, 0.045f, y + 0.015f), 0.012f);
            Ink.Paint(canvas, band, Shade.Darker(Gold, 0.2f));
        }

        // Wider than the bell by 0.01 on each side and painted last, so it caps the barrel's
        // straight top edge.
        using var lip = Shapes.RoundRect(new SKRect(-0.095f, -0.4f, 0.095f, -0.37f), 0.015f);
        Ink.Paint(canvas, lip, Shade.Darker(Gold, 0.15f));
    }).Scaled(GunScale);
}
