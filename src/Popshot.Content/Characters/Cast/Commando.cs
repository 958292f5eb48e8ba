/*
 * Draws one character as separate body parts for a jointed rig. Each part method returns a
 * PartSketch that pairs a rectangle with a drawing callback, and inside a callback the paint order
 * alone decides what covers what. Plan and Gait hand the rig its joint positions and walking
 * angles, while the callbacks repeat those lengths as drawn shapes, so a change to one usually
 * needs a matching change to the other. The static palette is shared by the parts, and far limbs
 * use darkened copies of it. Y grows downward, so negative values lie above a part's origin.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// A big-hearted tough guy: broad shoulders and big arms, spiky black hair under a red headband
/// whose tails stream behind him, a square stubbled jaw and a confident smirk, an olive vest with a
/// bandolier, camouflage trousers and combat boots, and a heavy scoped launcher.
/// </summary>
internal sealed class Commando : CharacterDesign
{
    private static readonly SKColor Skin = Shade.Hex(0xE9A56E);
    private static readonly SKColor Hair = Shade.Hex(0x2A2224);
    private static readonly SKColor Band = Shade.Hex(0xE0322C);
    private static readonly SKColor Vest = Shade.Hex(0x5F7D3A);
    private static readonly SKColor Camo = Shade.Hex(0x7C8A4A);
    private static readonly SKColor Leather = Shade.Hex(0x7A4A2A);
    private static readonly SKColor Brass = Shade.Hex(0xF2C14E);
    private static readonly SKColor Boot = Shade.Hex(0x2E2A2A);
    private static readonly SKColor Drab = Shade.Hex(0x56703A);
    private static readonly SKColor Steel = Shade.Hex(0xC9D2DC);

    /// <summary>
    /// The same Foot serves both feet in Plan and shapes the boot in Leg, so the rig's sole and the
    /// drawn sole stay in step. Toe is longer than Heel because the figure faces positive x.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.065f, Toe: 0.125f);

    public override BodyPlan Plan { get; } = new(
        LegLength: 0.27f,
        HipSpread: 0.08f,
        NeckHeight: 0.34f,
        Shoulder: new Vector2(0.19f, 0.28f),
        UpperArm: 0.12f,
        Forearm: 0.11f,
        PackJoint: Vector2.Zero,
        NearFoot: Footprint,
        FarFoot: Footprint);

    /// <summary>
    /// Wobble is left out and falls back to its default of 0, so this character's head does not
    /// rock from side to side.
    /// </summary>
    public override Gait Gait { get; } = new(Stride: 24f, ArmSwing: 24f, Lean: 3f, Nod: 2f, Bob: 0.014f);

    public override SKColor Accent => Shade.Hex(0xF0503C);

    /// <summary>
    /// Coordinates hang off cy, the height of the face: the jaw ends at cy + 0.27, which is y = 0,
    /// so the chin rests on the sketch's origin. Layers run from back to front: headband tails,
    /// ear, face, hair, band, knot, then features. The tails and ear must come first, or they would
    /// lie over the cheek.
    /// </summary>
    public override PartSketch Head() => new(new SKRect(-0.62f, -0.74f, 0.42f, 0.06f), canvas =>
    {
        const float cy = -0.27f;
        // Despite its name, lift moves a tail down, since y grows downward: the tops are at -0.41
        // and -0.29. It also darkens the colour, by 0.08 for the first tail and 0.2 for the
        // second. The tips reach x = -0.59 and -0.53, inside the sketch's left edge of -0.62.
        foreach (var (lift, reach, width) in new[] { (0.0f, 0.34f, 0.06f), (0.12f, 0.28f, 0.055f) })
        {
            using var tail = Shapes.Build(b =>
            {
                var top = cy - 0.14f + lift;
                b.MoveTo(-0.25f, top);
                b.CubicTo(new SKPoint(-0.33f, top - 0.08f), new SKPoint(-0.4f, top + 0.06f), new SKPoint(-0.25f - reach, top - 0.02f));
                // This point sits 0.03 short of the tip and cuts a notch into the end of the tail.
                // The lower edge then runs back through the upper edge's control points moved down
                // by width, which keeps the ribbon about equally thick.
                b.LineTo(-0.25f - reach + 0.03f, top + width * 0.5f);
                b.LineTo(-0.25f - reach, top + width);
                b.CubicTo(new SKPoint(-0.4f, top + 0.06f + width), new SKPoint(-0.33f, top - 0.08f + width), new SKPoint(-0.25f, top + width));
                b.Close();
            });
            Ink.Paint(canvas, tail, Shade.Darker(Band, 0.08f + lift));
        }

        using (var ear = Ink.Ellipse(-0.22f, cy + 0.04f, 0.065f, 0.08f))
            Ink.Paint(canvas, ear, Skin);
        using var skull = Ink.Ellipse(0.03f, cy - 0.02f, 0.29f, 0.27f);
        using var jaw = Shapes.RoundRect(new SKRect(-0.15f, cy - 0.02f, 0.3f, cy + 0.27f), 0.11f);
        using var face = Shapes.Union(skull, jaw);
        Ink.Paint(canvas, face, Skin, 0.8f);
        // The stubble rectangle runs past the jaw on purpose, to 0.34 against 0.3 on the right and
        // to cy + 0.32 against cy + 0.27 below. Clipping to the face trims it to the jaw line.
        canvas.Inside(face, () =>
        {
            using var stubble = Shapes.RoundRect(new SKRect(-0.04f, cy + 0.1f, 0.34f, cy + 0.32f), 0.1f);
            canvas.Glow(stubble, Shade.Alpha(Shade.Hex(0x6A5A6A), 0.28f), 0.02f);
        });

        using (var spikes = Shapes.Polygon(
            new(-0.3f, cy - 0.02f), new(-0.34f, cy - 0.2f), new(-0.24f, cy - 0.22f), new(-0.24f, cy - 0.36f), new(-0.12f, cy - 0.3f),
            new(-0.06f, cy - 0.42f), new(0.04f, cy - 0.32f), new(0.14f, cy - 0.4f), new(0.18f, cy - 0.28f), new(0.3f, cy - 0.3f),
            new(0.28f, cy - 0.16f), new(0.32f, cy - 0.08f), new(-0.1f, cy - 0.12f)))
        using (var hair = Shapes.Rounded(spikes, 0.025f))
        {
            Ink.Paint(canvas, hair, Hair);
            Ink.Shine(canvas, new SKRect(-0.16f, cy - 0.3f, 0.04f, cy - 0.24f), 0.3f, -10);
        }

        // The band's line is longer than the head is wide, so it is cut to the face joined with a
        // copy of the skull that is 0.02 larger in both radii. That small margin lets the band
        // stand slightly proud of the head instead of ending flush with the skin.
        using (var line = Ink.Curve(new SKPoint(-0.31f, cy - 0.1f), new SKPoint(0.0f, cy - 0.2f), new SKPoint(0.33f, cy - 0.12f)))
        using (var band = Shapes.Thicken(line, 0.075f, SKStrokeCap.Butt))
        using (var onHead = Shapes.Intersect(band, Shapes.Union(face, Ink.Ellipse(0.03f, cy - 0.02f, 0.31f, 0.29f))))
        {
            Ink.Paint(canvas, onHead, Band);
            Ink.Shine(canvas, new SKRect(-0.15f, cy - 0.2f, 0.1f, cy - 0.16f), 0.45f, -6);
        }

        // Painted after the band and tails because it hides the place where they meet; the tails
        // start at x = -0.25, under this knot.
        using (var knot = Ink.Ellipse(-0.27f, cy - 0.11f, 0.045f, 0.04f))
            Ink.Paint(canvas, knot, Band);

        Face.Brow(canvas, new SKPoint(-0.06f, cy - 0.07f), new SKPoint(0.08f, cy - 0.04f), 0.01f, Hair, 0.034f);
        Face.Brow(canvas, new SKPoint(0.15f, cy - 0.04f), new SKPoint(0.27f, cy - 0.07f), 0.01f, Hair, 0.03f);
        Face.Eye(canvas, 0.02f, cy + 0.04f, 0.12f, 0.13f, Shade.Hex(0x3A7AD0), new SKPoint(0.6f, 0.1f));
        Face.Eye(canvas, 0.2f, cy + 0.04f, 0.105f, 0.125f, Shade.Hex(0x3A7AD0), new SKPoint(0.6f, 0.1f));
        // These pairs repeat the x and width of the two Face.Eye calls above, so move an eye and
        // its lid together. The arc starts at 195 degrees and sweeps 150, passing through 270,
        // which is the top of the oval in Skia's clockwise angles, so only the upper lid is
        // thickened.
        foreach (var (x, w) in new[] { (0.02f, 0.12f), (0.2f, 0.105f) })
        {
            using var lid = Shapes.Build(b => b.AddArc(new SKRect(x - w / 2, cy + 0.04f - 0.065f, x + w / 2, cy + 0.04f + 0.065f), 195f, 150f));
            canvas.Stroke(lid, Hair, Ink.Line * 1.3f);
        }

        using (var nose = Ink.Curve(new SKPoint(0.3f, cy + 0.04f), new SKPoint(0.35f, cy + 0.1f), new SKPoint(0.29f, cy + 0.12f)))
            canvas.Stroke(nose, Shade.Alpha(Ink.OutlineOf(Skin), 0.8f), Ink.Line);
        Face.Grin(canvas, 0.15f, cy + 0.18f, 0.15f, 0.055f, 0.05f);
        Face.Blush(canvas, -0.07f, cy + 0.13f, 0.07f, 0.3f);
    });

    public override PartSketch Torso() => new(new SKRect(-0.28f, -0.4f, 0.28f, 0.13f), canvas =>
    {
        // Cloth with a pattern is laid in three steps: body, blotches, outline. Outlining last
        // keeps the blotches from covering the edge line.
        using var trousers = Shapes.RoundRect(new SKRect(-0.19f, -0.07f, 0.19f, 0.11f), 0.04f);
        Ink.Body(canvas, trousers, Camo);
        Blotches(canvas, trousers, 11);
        Ink.Outline(canvas, trousers, Camo);

        using var chest = Shapes.Build(b =>
        {
            b.MoveTo(-0.1f, -0.37f);
            b.LineTo(0.1f, -0.37f);
            b.CubicTo(new SKPoint(0.22f, -0.36f), new SKPoint(0.25f, -0.32f), new SKPoint(0.24f, -0.24f));
            b.LineTo(0.17f, -0.02f);
            b.LineTo(-0.17f, -0.02f);
            b.LineTo(-0.24f, -0.24f);
            b.CubicTo(new SKPoint(-0.25f, -0.32f), new SKPoint(-0.22f, -0.36f), new SKPoint(-0.1f, -0.37f));
            b.Close();
        });
        Ink.Body(canvas, chest, Skin);
        canvas.Inside(chest, () =>
        {
            // The vest is drawn wider and longer than the chest, down to y = 0 and out to 0.24,
            // and the clip trims it to the body. Its edge therefore follows the chest if that
            // shape changes, as long as the vest still overshoots it.
            using var vest = Shapes.Build(b =>
            {
                b.MoveTo(-0.12f, -0.4f);
                b.LineTo(-0.06f, -0.4f);
                b.QuadTo(new SKPoint(0.0f, -0.3f), new SKPoint(0.07f, -0.4f));
                b.LineTo(0.14f, -0.4f);
                b.QuadTo(new SKPoint(0.15f, -0.28f), new SKPoint(0.24f, -0.22f));
                b.LineTo(0.24f, 0.0f);
                b.LineTo(-0.24f, 0.0f);
                b.LineTo(-0.24f, -0.22f);
                b.QuadTo(new SKPoint(-0.14f, -0.28f), new SKPoint(-0.12f, -0.4f));
                b.Close();
            });
            Ink.Paint(canvas, vest, Vest);
            Ink.Crease(canvas, Vest, Ink.Line * 0.6f, new SKPoint(-0.08f, -0.2f), new SKPoint(-0.01f, -0.17f), new SKPoint(0.07f, -0.2f));
            Ink.Crease(canvas, Vest, Ink.Line * 0.5f, new SKPoint(-0.01f, -0.15f), new SKPoint(-0.01f, -0.05f));

            using var strap = Shapes.Thick(0.05f, SKStrokeCap.Butt, new SKPoint(0.17f, -0.38f), new SKPoint(-0.2f, -0.02f));
            Ink.Paint(canvas, strap, Leather);
            // Shells are placed along the strap by the fraction t, from 0.12 to 0.82. The factors
            // -0.37 and 0.36 are the differences between the strap's end points, so they must
            // change with it. The first shell lands at about (0.126, -0.337) and the last at
            // (-0.133, -0.085). Turning each by 44 degrees lays it nearly parallel to the strap,
            // and the spacing of about 0.072 exceeds the shell length of 0.055, so they do not
            // overlap.
            for (var i = 0; i < 6; i++)
            {
                var t = 0.12f + i * 0.14f;
                var x = 0.17f + (-0.37f) * t;
                var y = -0.38f + 0.36f * t;
                canvas.Save();
                canvas.RotateDegrees(44f, x, y);
                using var shell = Shapes.RoundRect(new SKRect(x - 0.011f, y - 0.035f, x + 0.011f, y + 0.02f), 0.009f);
                Ink.Paint(canvas, shell, Brass, 0.6f);
                canvas.Restore();
            }
        });
        // Drawn outside the clip and after the vest and strap, so that neither hides the body's
        // edge line.
        Ink.Outline(canvas, chest, Skin);

        using (var chain = Ink.Curve(new SKPoint(-0.05f, -0.36f), new SKPoint(0.02f, -0.27f), new SKPoint(0.08f, -0.36f)))
            canvas.Stroke(chain, Steel, 0.008f);
        using (var tag = Shapes.RoundRect(new SKRect(0.005f, -0.31f, 0.045f, -0.255f), 0.01f))
            Ink.Paint(canvas, tag, Steel);

        // The belt spans -0.06 to -0.01 and covers the join where the chest, ending at -0.02,
        // overlaps the trousers.
        using var belt = Shapes.RoundRect(new SKRect(-0.185f, -0.06f, 0.185f, -0.01f), 0.015f);
        Ink.Paint(canvas, belt, Shade.Hex(0x2A2626));
        using var buckle = Shapes.RoundRect(new SKRect(0.03f, -0.07f, 0.11f, 0.0f), 0.012f);
        Ink.Paint(canvas, buckle, Steel);
    });

    /// <summary>Camouflage: seeded dark and light blotches inside the cloth.</summary>
    private static void Blotches(SKCanvas canvas, SKPath cloth, int seed)
    {
        canvas.Inside(cloth, () =>
        {
            var b = cloth.Bounds;
            // A fixed seed gives the same blotches on each redraw, so the pattern does not
            // flicker. Each blotch takes four numbers in turn, for x, y and the two radii; adding
            // or reordering a draw changes the pattern from that point on.
            var random = new Random(seed);
            for (var i = 0; i < 10; i++)
            {
                var x = b.Left + (float)random.NextDouble() * b.Width;
                var y = b.Top + (float)random.NextDouble() * b.Height;
                // Colours rotate by index, so the ten blotches split into four tan, three green
                // and three brown.
                var color = i % 3 == 0 ? Shade.Hex(0xB5A66A) : i % 3 == 1 ? Shade.Hex(0x4A5A2E) : Shade.Hex(0x6A4A2E);
                using var blot = Ink.Ellipse(x, y, 0.025f + (float)random.NextDouble() * 0.03f, 0.018f + (float)random.NextDouble() * 0.02f);
                canvas.Fill(blot, Shade.Alpha(color, 0.85f));
            }
        });
    }

    public override PartSketch UpperArm() => new(new SKRect(-0.085f, -0.085f, 0.09f, 0.18f), canvas =>
    {
        using var arm = Limbs.Tapered(0.13f, 0.11f, 0.085f);
        using var muscle = Ink.Ellipse(0.012f, 0.055f, 0.058f, 0.06f);
        using var bulk = Shapes.Union(arm, muscle);
        Ink.Paint(canvas, bulk, Skin);
        Ink.Crease(canvas, Skin, Ink.Line * 0.5f, new SKPoint(0.03f, 0.02f), new SKPoint(0.045f, 0.06f));
    });

    public override PartSketch Forearm() => new(new SKRect(-0.08f, -0.065f, 0.09f, 0.18f), canvas =>
    {
        using var arm = Limbs.Tapered(0.1f, 0.09f, 0.075f);
        Ink.Paint(canvas, arm, Skin);
        using var tape = Shapes.RoundRect(new SKRect(-0.045f, 0.055f, 0.045f, 0.085f), 0.01f);
        Ink.Paint(canvas, tape, Shade.Hex(0xF2EEE6));
        Limbs.Fist(canvas, 0.005f, 0.11f, 0.1f, Skin);
    });

    /// <summary>
    /// Both arm segments are one sketch here, with no elbow. The fist sits at 0.225, close to the
    /// 0.23 that Plan's UpperArm and Forearm add up to, so the two arms look equally long. The
    /// darker skin sets this arm behind the body.
    /// </summary>
    public override PartSketch FarArm() => new(new SKRect(-0.085f, -0.085f, 0.09f, 0.3f), canvas =>
    {
        var skin = Shade.Darker(Skin, 0.12f);
        using var arm = Limbs.Tapered(0.2f, 0.1f, 0.08f);
        using var muscle = Ink.Ellipse(0.0f, 0.05f, 0.055f, 0.055f);
        using var bulk = Shapes.Union(arm, muscle);
        Ink.Paint(canvas, bulk, skin);
        Limbs.Fist(canvas, 0.005f, 0.225f, 0.095f, skin);
    });

    /// <summary>
    /// The sole is taken from Plan.LegLength, and the boot is measured upward from it, so a longer
    /// leg moves the boot down with the ground line. The trouser leg keeps its own fixed length and
    /// would need changing by hand.
    /// </summary>
    public override PartSketch Leg(bool near) => new(new SKRect(-0.085f, -0.05f, 0.14f, Plan.LegLength), canvas =>
    {
        var dim = near ? 0f : 0.12f;
        var sole = Plan.LegLength;
        using var leg = Limbs.Tapered(0.16f, 0.1f, 0.095f);
        Ink.Body(canvas, leg, Shade.Darker(Camo, dim));
        Blotches(canvas, leg, near ? 3 : 5);
        Ink.Outline(canvas, leg, Camo);

        var black = Shade.Darker(Boot, dim * 0.5f);
        // The boot's shaft starts 0.15 above the sole, at y = 0.12, so it overlaps the lower
        // trouser leg and leaves no gap. Shaft and shoe are joined into one path so that no
        // outline runs between them.
        using var upper = Shapes.RoundRect(new SKRect(-0.06f, sole - 0.15f, 0.06f, sole - 0.04f), 0.025f);
        using var shoe = Limbs.Shoe(sole, 0.085f, Footprint);
        using var boot = Shapes.Union(upper, shoe);
        Ink.Body(canvas, boot, black);
        Limbs.Sole(canvas, boot, sole, 0.025f, Shade.Hex(0x121010));
        for (var i = 0; i < 3; i++)
        {
            var y = sole - 0.135f + i * 0.03f;
            Ink.Crease(canvas, SKColors.White, Ink.Line * 0.5f, new SKPoint(0.01f, y), new SKPoint(0.05f, y + 0.012f));
        }

        Ink.Shine(canvas, new SKRect(0.02f, sole - 0.08f, 0.09f, sole - 0.05f), 0.35f, 0);
        Ink.Outline(canvas, boot, Shade.Lighter(Boot, 0.3f));
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.4f;

    /// <summary>
    /// Coordinates in Gun are written before this scale. Scaled applies it to the drawing and
    /// GunMuzzle applies it to the mouth, so 0.4 becomes 0.432 in both.
    /// </summary>
    private const float GunScale = 1.08f;

    public override float GunMuzzle => MuzzleHeight * GunScale;

    /// <summary>
    /// The harpoon tip is painted before the tube and the muzzle ring, so they cover its base and
    /// it seems to sit inside the launcher.
    /// </summary>
    public override PartSketch Gun() => new PartSketch(new SKRect(-0.09f, -0.55f, 0.14f, 0.06f), canvas =>
    {
        using (var grip = Shapes.RoundRect(new SKRect(-0.032f, -0.06f, 0.032f, 0.04f), 0.016f))
            Ink.Paint(canvas, grip, Shade.Hex(0x2E2E30));

        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.16f, Steel);
        using var tube = Shapes.RoundRect(new SKRect(-0.052f, -0.4f, 0.052f, -0.05f), 0.02f);
        Ink.Body(canvas, tube, Drab);
        canvas.Inside(tube, () =>
        {
            // Four slanted stripes, 0.01 thick and 0.018 apart, leave 0.008 of the tube showing
            // between them. They run to 0.06 on both sides while the tube stops at 0.052, so the
            // clip gives them clean ends.
            for (var i = 0; i < 4; i++)
            {
                var y = -0.2f - i * 0.018f;
                using var warning = Shapes.Polygon(new(-0.06f, y), new(0.06f, y - 0.03f), new(0.06f, y - 0.04f), new(-0.06f, y - 0.01f));
                canvas.Fill(warning, i % 2 == 0 ? Shade.Hex(0xFFD23A) : Shade.Hex(0x2E2E30));
            }
        });
        Ink.Shine(canvas, new SKRect(-0.045f, -0.38f, -0.012f, -0.08f), 0.45f, 0);
        Ink.Outline(canvas, tube, Drab);

        using (var muzzle = Shapes.RoundRect(new SKRect(-0.066f, -0.42f, 0.066f, -0.37f), 0.015f))
            Ink.Paint(canvas, muzzle, Shade.Hex(0x2E2E30));
        // The mount bridges the tube's edge at 0.052 and the scope's at 0.08; moving the scope
        // outward means widening this too.
        using (var mount = Shapes.RoundRect(new SKRect(0.05f, -0.3f, 0.09f, -0.27f), 0.008f))
            Ink.Paint(canvas, mount, Shade.Hex(0x2E2E30));
        using var scope = Shapes.RoundRect(new SKRect(0.08f, -0.37f, 0.125f, -0.22f), 0.02f);
        Ink.Paint(canvas, scope, Shade.Hex(0x3A3A3E));
        using var lens = Ink.Ellipse(0.1025f, -0.365f, 0.019f, 0.01f);
        canvas.Fill(lens, Shade.Hex(0x6FD8FF));
        Ink.Glint(canvas, 0.097f, -0.367f, 0.006f);
    }).Scaled(GunScale);
}
