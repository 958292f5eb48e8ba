/*
 * Sketches the alien body part by body part, in rig units with y growing downwards, and gives the
 * measurements that place the parts on the skeleton. CharacterArt.Register asks for a sketch per
 * part, sizes a picture from its box and runs its drawing callback, so anything drawn beyond the
 * box is lost. Within a callback the order of calls is the depth, later shapes covering earlier
 * ones. The sketches, Plan and GunMuzzle must agree on lengths, because the skeleton and the
 * harpoon's starting point are worked out from those numbers and not from the drawings.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// A friendly little green visitor: a bulb-shaped head with huge glassy eyes and two pink-tipped
/// antennae inside a glass dome, a white space suit with violet trim and a blinking chest panel, an
/// air tank on its back and a ray-gun harpoon launcher with a glowing tip.
/// </summary>
internal sealed class SpaceAlien : CharacterDesign
{
    /// <summary>
    /// The sketches take their darker and translucent tones from these base colours, so a change
    /// here also reaches the dimmed far limbs and the glows.
    /// </summary>
    private static readonly SKColor Skin = Shade.Hex(0x86DB4F);
    private static readonly SKColor Suit = Shade.Hex(0xEEF1F8);
    private static readonly SKColor Trim = Shade.Hex(0x8F5CF0);
    private static readonly SKColor Glove = Shade.Hex(0xB28CFF);
    private static readonly SKColor Bulb = Shade.Hex(0xFF5FAE);
    private static readonly SKColor Chrome = Shade.Hex(0xCBD6E6);
    private static readonly SKColor Energy = Shade.Hex(0x5CF2FF);

    /// <summary>
    /// Used both by Plan for the feet and by Leg for the shoe's outline, which keeps the drawn boot
    /// the size the rig is told.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.065f, Toe: 0.11f);

    /// <summary>
    /// Heights here grow upwards while sketches grow downwards: the shoulder at 0.25 corresponds to
    /// about -0.25 in Torso. Leg reads LegLength back for its sole, but the arm sketches repeat
    /// their lengths as literals and need editing by hand when UpperArm or Forearm changes.
    /// </summary>
    public override BodyPlan Plan { get; } = new(
        LegLength: 0.25f,
        HipSpread: 0.075f,
        NeckHeight: 0.3f,
        Shoulder: new Vector2(0.16f, 0.25f),
        UpperArm: 0.12f,
        Forearm: 0.1f,
        PackJoint: new Vector2(-0.18f, 0.17f),
        NearFoot: Footprint,
        FarFoot: Footprint);

    public override Gait Gait { get; } = new(Stride: 20f, ArmSwing: 26f, Lean: 1f, Nod: 2f, Bob: 0.024f, Wobble: 3f);

    public override SKColor Accent => Shade.Hex(0x9A6CFF);

    /// <summary>
    /// The features hang off cy and move together with it, but the box does not, so a shift of cy
    /// needs a new box as well.
    /// </summary>
    public override PartSketch Head() => new(new SKRect(-0.46f, -0.82f, 0.52f, 0.02f), canvas =>
    {
        const float cy = -0.3f;
        foreach (var (root, tip) in new[] { (new SKPoint(-0.08f, cy - 0.24f), new SKPoint(-0.2f, cy - 0.4f)), (new SKPoint(0.13f, cy - 0.25f), new SKPoint(0.25f, cy - 0.41f)) })
        {
            // The control point stands straight above the root, so the stalk leaves the head
            // upright and bends outwards only near its tip. The head is painted later and hides
            // the roots.
            using var stalk = Ink.Curve(root, new SKPoint(root.X, tip.Y + 0.02f), tip);
            using var thick = Shapes.Thicken(stalk, 0.028f);
            Ink.Paint(canvas, thick, Skin);
            using var glow = Shapes.Circle(tip.X, tip.Y, 0.07f);
            canvas.Glow(glow, Shade.Alpha(Bulb, 0.45f), 0.03f);
            using var bulb = Shapes.Circle(tip.X, tip.Y, 0.042f);
            Ink.Paint(canvas, bulb, Bulb);
            Ink.Glint(canvas, tip.X - 0.013f, tip.Y - 0.014f, 0.011f);
        }

        // Cranium and jaw are joined before painting, so one outline runs round both and no seam
        // shows where they overlap.
        using var cranium = Ink.Ellipse(0.03f, cy - 0.04f, 0.32f, 0.26f);
        using var jaw = Ink.Ellipse(0.07f, cy + 0.1f, 0.2f, 0.16f);
        using var head = Shapes.Union(cranium, jaw);
        Ink.Paint(canvas, head, Skin, 0.8f);
        canvas.Inside(head, () =>
        {
            foreach (var (x, y, r) in new[] { (-0.2f, cy - 0.12f, 0.03f), (-0.15f, cy - 0.2f, 0.018f), (0.22f, cy - 0.2f, 0.022f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                canvas.Fill(spot, Shade.Alpha(Shade.Darker(Skin, 0.25f), 0.45f));
            }
        });
        Ink.Shine(canvas, new SKRect(-0.2f, cy - 0.28f, 0.02f, cy - 0.18f), 0.45f);

        Face.GlossyEye(canvas, -0.02f, cy + 0.01f, 0.15f, 0.2f, -14f, Energy);
        Face.GlossyEye(canvas, 0.19f, cy + 0.01f, 0.13f, 0.19f, 14f, Energy);
        Face.Blush(canvas, -0.1f, cy + 0.13f, 0.08f, 0.45f);
        Face.Blush(canvas, 0.25f, cy + 0.13f, 0.07f, 0.45f);
        using (var mouth = Shapes.Build(b =>
        {
            b.MoveTo(0.06f, cy + 0.15f);
            b.QuadTo(new SKPoint(0.1f, cy + 0.2f), new SKPoint(0.13f, cy + 0.155f));
            b.QuadTo(new SKPoint(0.16f, cy + 0.2f), new SKPoint(0.2f, cy + 0.145f));
        }))
            canvas.Stroke(mouth, Shade.Hex(0x24400F), Ink.Line * 1.1f);

        // The glass goes on last because its tint and streaks must lie over the face and antennae.
        DrawDome(canvas, cy);
    });

    /// <summary>The helmet's glass: nearly clear, a cool tint at its edge, a bright streak of window light.</summary>
    private static void DrawDome(SKCanvas canvas, float cy)
    {
        const float r = 0.45f;
        var centre = new SKPoint(0.03f, cy - 0.03f);
        using var ball = Shapes.Circle(centre.X, centre.Y, r);
        // Cuts the ball flat at y = -0.03, where the helmet meets the collar. That is 0.3 below
        // the centre, so the flat edge is about 0.335 to each side (the root of 0.45² - 0.3²),
        // slightly wider than the collar's 0.31.
        using var above = Shapes.Rect(new SKRect(-1, -1, 1, -0.03f));
        using var glass = Shapes.Intersect(ball, above);
        // The gradient's centre is moved 0.1 up and to the left while its radius stays r. The
        // upper-left rim is then only 0.35 away, about 0.78 of the way out, and gets an alpha near
        // 0.2, whereas the right-hand rim reaches the full 0.42.
        canvas.Fill(glass, Gradient.Radial(new SKPoint(centre.X - 0.06f, centre.Y - 0.08f), r,
            [Shade.Alpha(SKColors.White, 0.04f), Shade.Alpha(Shade.Hex(0xBFF2FF), 0.12f), Shade.Alpha(Shade.Hex(0x7FD8FF), 0.42f)], [0f, 0.7f, 1f]));
        canvas.Inside(glass, () =>
        {
            // Angles run clockwise from the right, so 200 to 255 degrees is the upper left. The
            // thin arc resumes at 262, and the 7 degree gap makes the two read as one broken
            // reflection.
            using var streak = Shapes.Arc(centre.X, centre.Y, r * 0.84f, 200f, 55f);
            canvas.Stroke(streak, Shade.Alpha(SKColors.White, 0.75f), 0.035f);
            using var thin = Shapes.Arc(centre.X, centre.Y, r * 0.84f, 262f, 10f);
            canvas.Stroke(thin, Shade.Alpha(SKColors.White, 0.7f), 0.02f);
        });
        canvas.Stroke(glass, Shade.Alpha(Shade.Hex(0xE8FAFF), 0.9f), Ink.Line * 0.8f);
        canvas.Stroke(ball, Shade.Alpha(Shade.Hex(0x2E4466), 0.55f), Ink.Line * 0.5f);
        Ink.Glint(canvas, centre.X + r * 0.55f, centre.Y - r * 0.5f, 0.016f);
    }

    public override PartSketch Torso() => new(new SKRect(-0.3f, -0.38f, 0.36f, 0.11f), canvas =>
    {
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(-0.12f, -0.31f);
            b.LineTo(0.12f, -0.31f);
            b.CubicTo(new SKPoint(0.2f, -0.3f), new SKPoint(0.215f, -0.25f), new SKPoint(0.215f, -0.17f));
            b.LineTo(0.21f, 0.02f);
            b.QuadTo(new SKPoint(0.2f, 0.085f), new SKPoint(0.1f, 0.085f));
            b.LineTo(-0.1f, 0.085f);
            b.QuadTo(new SKPoint(-0.2f, 0.085f), new SKPoint(-0.21f, 0.02f));
            b.LineTo(-0.215f, -0.17f);
            b.CubicTo(new SKPoint(-0.215f, -0.25f), new SKPoint(-0.2f, -0.3f), new SKPoint(-0.12f, -0.31f));
            b.Close();
        });
        Ink.Body(canvas, body, Suit);
        // Belt and shoulder trim are made larger than the body and held inside its shape, so they
        // end exactly at its edge. The outline follows afterwards, since these details would
        // otherwise paint over its inner half.
        canvas.Inside(body, () =>
        {
            using var belt = Shapes.Rect(new SKRect(-0.3f, -0.06f, 0.3f, -0.01f));
            Ink.Body(canvas, belt, Trim);
            using var buckle = Shapes.RoundRect(new SKRect(0.05f, -0.07f, 0.13f, 0.0f), 0.015f);
            Ink.Paint(canvas, buckle, Chrome);
            Ink.Crease(canvas, Suit, Ink.Line * 0.6f, new SKPoint(0f, 0.0f), new SKPoint(0f, 0.09f));
            using var shoulder = Shapes.Arc(0.22f, -0.22f, 0.1f, 180f, 100f);
            canvas.Stroke(shoulder, Trim, 0.025f);
            using var farShoulder = Shapes.Arc(-0.22f, -0.22f, 0.1f, 280f, 100f);
            canvas.Stroke(farShoulder, Trim, 0.025f);
        });
        Ink.Outline(canvas, body, Suit);

        using var panel = Shapes.RoundRect(new SKRect(-0.02f, -0.25f, 0.15f, -0.11f), 0.025f);
        Ink.Paint(canvas, panel, Shade.Hex(0x3B3570));
        // The lights are 0.05 apart around x = 0.065, the middle of the panel; moving the panel
        // means moving these and the slot too.
        foreach (var (x, color) in new[] { (0.015f, 0xFF4A5Au), (0.065f, 0xFFD23Au), (0.115f, 0x4AF08Au) })
        {
            using var light = Shapes.Circle(x, -0.2f, 0.018f);
            canvas.Glow(light, Shade.Alpha(Shade.Hex(color), 0.7f), 0.012f);
            canvas.Fill(light, Shade.Hex(color));
            Ink.Glint(canvas, x - 0.005f, -0.205f, 0.005f);
        }

        using (var slot = Shapes.RoundRect(new SKRect(0.0f, -0.155f, 0.13f, -0.135f), 0.008f))
            canvas.Fill(slot, Shade.Hex(0x7FE3FF));

        // Painted after the body to cover its top edge, and centred on x = 0.03 like the dome. The
        // dark opening sits 0.01 higher than the rim, which leaves more chrome showing in front.
        using (var collar = Ink.Ellipse(0.03f, -0.31f, 0.31f, 0.06f))
        {
            Ink.Paint(canvas, collar, Chrome);
            using var band = Ink.Ellipse(0.03f, -0.31f, 0.275f, 0.042f);
            canvas.Stroke(band, Trim, 0.016f);
            using var opening = Ink.Ellipse(0.03f, -0.32f, 0.24f, 0.028f);
            canvas.Fill(opening, Shade.Hex(0x3B3570));
        }

        using var planet = Shapes.Circle(-0.1f, -0.2f, 0.035f);
        Ink.Paint(canvas, planet, Shade.Hex(0xFFB347));
        using var orbit = Shapes.Build(b => b.AddOval(new SKRect(-0.155f, -0.215f, -0.045f, -0.185f)));
        canvas.Stroke(orbit, Trim, 0.01f);
    });

    /// <summary>
    /// Draws a sleeve or trouser leg from the joint at y = 0 downwards, with creases that split the
    /// length evenly: a length of 0.18 with 3 rings puts them at 0.045, 0.09 and 0.135. With 0
    /// rings the loop does nothing. Creases span twice the limb's width and are trimmed by its
    /// shape, so they meet both edges.
    /// </summary>
    private static void SuitLimb(SKCanvas canvas, float length, float width, SKColor suit, int rings)
    {
        using var limb = Limbs.Segment(length, width);
        Ink.Body(canvas, limb, suit);
        canvas.Inside(limb, () =>
        {
            for (var i = 1; i <= rings; i++)
            {
                var y = length * i / (rings + 1);
                Ink.Crease(canvas, suit, Ink.Line * 0.6f, new SKPoint(-width, y), new SKPoint(width, y + 0.01f));
            }
        });
        Ink.Outline(canvas, limb, suit);
    }

    /// <summary>
    /// Call this after SuitLimb, because the cuff has to cover the sleeve's end. The cuff is 1.24
    /// times the limb's width, so 0.08 gives about 0.1, and the fist's centre lies 0.045 below the
    /// given height.
    /// </summary>
    private static void Cuffed(SKCanvas canvas, float at, float width, SKColor trim, SKColor glove)
    {
        using var cuff = Shapes.RoundRect(new SKRect(-width * 0.62f, at - 0.025f, width * 0.62f, at + 0.02f), 0.015f);
        Ink.Paint(canvas, cuff, trim);
        Limbs.Fist(canvas, 0.005f, at + 0.045f, 0.09f, glove);
    }

    public override PartSketch UpperArm() => new(new SKRect(-0.075f, -0.075f, 0.075f, 0.18f), canvas =>
    {
        // Drawn 0.01 longer than Plan.UpperArm, so the sleeve still overlaps the forearm when the
        // elbow bends.
        SuitLimb(canvas, 0.13f, 0.085f, Suit, 2);
        using var pad = Shapes.Arc(0, 0, 0.035f, 180f, 180f);
        canvas.Stroke(pad, Trim, 0.02f);
    });

    public override PartSketch Forearm() => new(new SKRect(-0.07f, -0.06f, 0.08f, 0.17f), canvas =>
    {
        SuitLimb(canvas, 0.08f, 0.08f, Suit, 1);
        Cuffed(canvas, 0.065f, 0.08f, Trim, Glove);
    });

    public override PartSketch FarArm() => new(new SKRect(-0.075f, -0.075f, 0.08f, 0.28f), canvas =>
    {
        // The far arm is a single piece without an elbow. Its fist is centred at 0.215, close to
        // the 0.22 that Plan's upper arm and forearm add up to, and its colours are darkened by
        // 0.1 to set it back.
        SuitLimb(canvas, 0.18f, 0.08f, Shade.Darker(Suit, 0.1f), 3);
        Cuffed(canvas, 0.17f, 0.08f, Shade.Darker(Trim, 0.1f), Shade.Darker(Glove, 0.1f));
    });

    public override PartSketch Leg(bool near) => new(new SKRect(-0.08f, -0.05f, 0.12f, Plan.LegLength), canvas =>
    {
        // Only the shading differs between the legs; the shape is the same for both.
        var dim = near ? 0f : 0.12f;
        SuitLimb(canvas, 0.15f, 0.09f, Shade.Darker(Suit, dim), 1);
        // Boot, band and box follow LegLength, but the trouser above keeps its length of 0.15. At
        // 0.25 the band starts at 0.12 and hides the trouser's end; beyond roughly 0.28 a gap
        // would open between them.
        var sole = Plan.LegLength;
        using var boot = Shapes.Union(
            Shapes.RoundRect(new SKRect(-0.058f, sole - 0.12f, 0.058f, sole - 0.04f), 0.03f),
            Limbs.Shoe(sole, 0.075f, Footprint));
        var violet = Shade.Darker(Trim, dim);
        Ink.Body(canvas, boot, violet);
        Limbs.Sole(canvas, boot, sole, 0.024f, Shade.Darker(Suit, dim + 0.05f));
        using (var band = Shapes.RoundRect(new SKRect(-0.062f, sole - 0.13f, 0.062f, sole - 0.1f), 0.012f))
            Ink.Paint(canvas, band, Shade.Darker(Chrome, dim));
        Ink.Shine(canvas, new SKRect(0.0f, sole - 0.075f, 0.07f, sole - 0.045f), 0.5f, 0);
        Ink.Outline(canvas, boot, violet);
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.36f;

    private const float GunScale = 1.1f;

    /// <summary>
    /// Scaled like the sketch, giving 0.396. CharacterLooks.Muzzle adds it to the grip's position
    /// to find where a harpoon leaves, so it must keep matching the drawn mouth.
    /// </summary>
    public override float GunMuzzle => MuzzleHeight * GunScale;

    /// <summary>
    /// The numbers in the callback are before GunScale, with the hand's grip around the origin and
    /// the barrel pointing up. The harpoon's point reaches -0.51, just inside the box's top at
    /// -0.52.
    /// </summary>
    public override PartSketch Gun() => new PartSketch(new SKRect(-0.11f, -0.52f, 0.11f, 0.06f), canvas =>
    {
        using (var grip = Shapes.RoundRect(new SKRect(-0.03f, -0.05f, 0.03f, 0.035f), 0.02f))
            Ink.Paint(canvas, grip, Shade.Hex(0x3B3570));

        using (var aura = Shapes.Circle(0, -0.43f, 0.08f))
            canvas.Glow(aura, Shade.Alpha(Energy, 0.55f), 0.035f);
        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.15f, Shade.Hex(0xB8FBFF));

        // Three rings narrow towards the mouth: their bottoms are at -0.25, -0.29 and -0.33, and
        // the last one's top lands on -0.36, which is MuzzleHeight. Changing the count or the
        // spacing means changing that constant too. They come after the harpoon to cover the 0.01
        // of shaft that reaches below the mouth.
        for (var i = 0; i < 3; i++)
        {
            var y = -0.25f - i * 0.04f;
            var w = 0.05f - i * 0.008f;
            using var ring = Shapes.RoundRect(new SKRect(-w, y - 0.03f, w, y), 0.014f);
            Ink.Paint(canvas, ring, i % 2 == 0 ? Chrome : Trim);
        }

        using var body = Shapes.Circle(0, -0.15f, 0.085f);
        Ink.Body(canvas, body, Trim);
        canvas.Inside(body, () =>
        {
            using var band = Shapes.Rect(new SKRect(-0.1f, -0.16f, 0.1f, -0.135f));
            canvas.Fill(band, Chrome);
        });
        Ink.Shine(canvas, new SKRect(-0.06f, -0.22f, 0.0f, -0.17f), 0.7f);
        Ink.Outline(canvas, body, Trim);
        using (var core = Shapes.Circle(0.03f, -0.1f, 0.02f))
        {
            canvas.Glow(core, Shade.Alpha(Energy, 0.8f), 0.012f);
            canvas.Fill(core, Energy);
        }

        // Painted last to bridge the body's lower edge at -0.065 and the grip's top at -0.05,
        // hiding the joint.
        using var neck = Shapes.RoundRect(new SKRect(-0.035f, -0.08f, 0.035f, -0.02f), 0.012f);
        Ink.Paint(canvas, neck, Chrome);
    }).Scaled(GunScale);

    public override PartSketch Pack() => new(new SKRect(-0.1f, -0.17f, 0.09f, 0.2f), canvas =>
    {
        // The nozzle's top at 0.1 lies under the tank, which ends at 0.12 and is painted over it,
        // so the two look attached.
        using (var nozzle = Shapes.Polygon(new(-0.035f, 0.1f), new(0.035f, 0.1f), new(0.05f, 0.175f), new(-0.05f, 0.175f)))
            Ink.Paint(canvas, nozzle, Shade.Hex(0x6A7388));
        using var tank = Shapes.RoundRect(new SKRect(-0.075f, -0.15f, 0.065f, 0.12f), 0.07f);
        Ink.Body(canvas, tank, Chrome);
        canvas.Inside(tank, () =>
        {
            foreach (var y in new[] { -0.07f, 0.05f })
            {
                using var band = Shapes.Rect(new SKRect(-0.1f, y - 0.014f, 0.1f, y + 0.014f));
                canvas.Fill(band, Trim);
            }
        });
        Ink.Shine(canvas, new SKRect(-0.06f, -0.13f, -0.02f, 0.02f), 0.6f, 0);
        Ink.Outline(canvas, tank, Chrome);
    });
}
