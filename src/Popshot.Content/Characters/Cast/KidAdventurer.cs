/*
 * Draws the body parts, blaster and backpack of one cartoon character and supplies the
 * measurements that go with them. Each part method returns a sketch made of a rectangle and a
 * drawing callback, in coordinates where y grows downward, so negative y is up. Callbacks paint
 * from back to front, which means statement order decides what hides what. Shapes with inner
 * detail are filled first, decorated inside a clip and outlined last. Plan and GunMuzzle have to
 * agree with the sketches, so a changed limb or barrel usually needs a change in both places.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// The default hero: a cheerful kid in a red cap worn peak-forward, a sky-blue tee with a star,
/// khaki shorts, red sneakers and an orange backpack with a bedroll, carrying a toy-bright harpoon
/// blaster.
/// </summary>
internal sealed class KidAdventurer : CharacterDesign
{
    private static readonly SKColor Skin = Shade.Hex(0xFFCB9A);
    private static readonly SKColor Hair = Shade.Hex(0x8A4B22);
    private static readonly SKColor Cap = Shade.Hex(0xE8383A);
    private static readonly SKColor Shirt = Shade.Hex(0x3C9BEA);
    private static readonly SKColor Shorts = Shade.Hex(0xC9A164);
    private static readonly SKColor Sneaker = Shade.Hex(0xE8383A);
    private static readonly SKColor Backpack = Shade.Hex(0xF59A23);
    private static readonly SKColor Strap = Shade.Hex(0xB5651D);
    private static readonly SKColor Blaster = Shade.Hex(0xFF8A1F);
    private static readonly SKColor Barrel = Shade.Hex(0x1FB5A8);
    private static readonly SKColor Steel = Shade.Hex(0xC8D2DE);

    /// <summary>
    /// One value serves both feet in Plan and the shoe shape in Leg, so a change here alters the
    /// declared feet and the drawn shoes together. Toe is twice Heel because the foot points along
    /// positive x, the way the face and the cap's peak also look.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.06f, Toe: 0.12f);

    /// <summary>
    /// Heights here are positive upward, while the sketches draw upward as negative y: NeckHeight
    /// 0.32 answers to the tee's neckline at about -0.34 in Torso. LegLength is read back by Leg,
    /// but UpperArm and Forearm are repeated there as separate literals and must be kept in step by
    /// hand.
    /// </summary>
    public override BodyPlan Plan { get; } = new(
        LegLength: 0.27f,
        HipSpread: 0.07f,
        NeckHeight: 0.32f,
        Shoulder: new Vector2(0.15f, 0.27f),
        UpperArm: 0.12f,
        Forearm: 0.11f,
        PackJoint: new Vector2(-0.17f, 0.17f),
        NearFoot: Footprint,
        FarFoot: Footprint);

    /// <summary>
    /// Lean, Nod and Wobble are not passed, so this walk runs on Gait's defaults for them.
    /// </summary>
    public override Gait Gait { get; } = new(Stride: 26f, ArmSwing: 32f, Bob: 0.014f);

    public override SKColor Accent => Shade.Hex(0x47B4FF);

    /// <summary>
    /// Layers run from the hair at the back, through face, fringe and cap, to the features. The
    /// features sit right of the face's centre and the far eye is narrower (0.115 against 0.13),
    /// which turns the head toward positive x.
    /// </summary>
    public override PartSketch Head() => new(new SKRect(-0.42f, -0.74f, 0.56f, 0.06f), canvas =>
    {
        // Centre height of the face. Head details and the cap are offsets from it, so moving it
        // shifts the whole head within the fixed rectangle above.
        const float cy = -0.28f;
        // Painted before the face, whose left edge at x = -0.31 then covers the inner end of the
        // tuft and leaves only the tips sticking out behind.
        using (var tuft = Shapes.Polygon(new(-0.2f, cy - 0.14f), new(-0.4f, cy - 0.06f), new(-0.3f, cy), new(-0.41f, cy + 0.06f), new(-0.24f, cy + 0.08f)))
        using (var soft = Shapes.Rounded(tuft, 0.03f))
            Ink.Paint(canvas, soft, Hair);

        using (var ear = Ink.Ellipse(-0.25f, cy + 0.02f, 0.07f, 0.085f))
        {
            Ink.Paint(canvas, ear, Skin);
            using var inner = Ink.Ellipse(-0.25f, cy + 0.025f, 0.035f, 0.05f);
            canvas.Fill(inner, Shade.Alpha(Shade.Hex(0xE08A6A), 0.7f));
        }

        // Stays alive to the end of the callback because the fringe is cut against this same path.
        using var face = Ink.Ellipse(0.02f, cy, 0.33f, 0.31f);
        Ink.Paint(canvas, face, Skin, 0.7f);

        // The zigzag gives the lower ends of the locks; the top is a plain straight edge at cy -
        // 0.3, since the cap painted afterwards covers it.
        using (var fringe = Shapes.Build(b =>
        {
            b.MoveTo(-0.3f, cy - 0.1f);
            b.LineTo(-0.22f, cy - 0.02f);
            b.LineTo(-0.14f, cy - 0.12f);
            b.LineTo(-0.07f, cy - 0.06f);
            b.LineTo(0.0f, cy - 0.15f);
            b.LineTo(0.08f, cy - 0.09f);
            b.LineTo(0.14f, cy - 0.17f);
            b.LineTo(0.22f, cy - 0.12f);
            b.LineTo(0.27f, cy - 0.2f);
            b.LineTo(0.3f, cy - 0.3f);
            b.LineTo(-0.3f, cy - 0.3f);
            b.Close();
        }))
        using (var softFringe = Shapes.Rounded(fringe, 0.02f))
        using (var inFace = Shapes.Intersect(softFringe, face))
        {
            Ink.Body(canvas, inFace, Hair);
            canvas.Stroke(inFace, Ink.OutlineOf(Hair), Ink.Line * 0.8f);
        }

        // Goes over the fringe but before the brows and eyes, so neither the crown nor the peak
        // can cover the features.
        DrawCap(canvas, cy);

        Face.Brow(canvas, new SKPoint(-0.04f, cy - 0.09f), new SKPoint(0.07f, cy - 0.1f), 0.025f, Hair);
        Face.Brow(canvas, new SKPoint(0.15f, cy - 0.1f), new SKPoint(0.25f, cy - 0.08f), 0.022f, Hair);
        Face.Eye(canvas, 0.02f, cy + 0.02f, 0.13f, 0.165f, Shade.Hex(0x8A4E24), new SKPoint(0.5f, -0.1f));
        Face.Eye(canvas, 0.2f, cy + 0.02f, 0.115f, 0.16f, Shade.Hex(0x8A4E24), new SKPoint(0.5f, -0.1f));
        Face.Blush(canvas, -0.08f, cy + 0.13f, 0.09f);
        Face.Blush(canvas, 0.27f, cy + 0.13f, 0.07f);
        // The pairs are x and an offset below cy: three freckles on the near cheek, two on the far
        // one.
        foreach (var (x, y) in new[] { (-0.1f, 0.11f), (-0.06f, 0.13f), (-0.09f, 0.15f), (0.26f, 0.11f), (0.29f, 0.13f) })
        {
            using var freckle = Shapes.Circle(x, cy + y, 0.008f);
            canvas.Fill(freckle, Shade.Alpha(Shade.Hex(0xB86A3E), 0.7f));
        }

        // An open stroke close to the face's right edge, at x = 0.35, which hints at a nose in
        // profile without a filled shape.
        using (var nose = Ink.Curve(new SKPoint(0.3f, cy + 0.05f), new SKPoint(0.335f, cy + 0.09f), new SKPoint(0.3f, cy + 0.11f)))
            canvas.Stroke(nose, Shade.Alpha(Ink.OutlineOf(Skin), 0.8f), Ink.Line * 0.9f);
        Face.Grin(canvas, 0.14f, cy + 0.15f, 0.15f, 0.08f, 0.02f);
    });

    /// <summary>
    /// Receives the face centre from Head, so the cap follows the head. The crown is finished,
    /// outline included, before the star, button and peak are laid over it.
    /// </summary>
    private static void DrawCap(SKCanvas canvas, float cy)
    {
        using var crown = Shapes.Build(b =>
        {
            b.MoveTo(-0.33f, cy - 0.1f);
            // The curve does not reach its control heights: halfway along it stands at (0.1 + 3 *
            // 0.42 + 3 * 0.46 + 0.12) / 8, about 0.36 above cy. That clears the face's top, 0.31
            // above cy, by roughly 0.05.
            b.CubicTo(new SKPoint(-0.35f, cy - 0.42f), new SKPoint(0.34f, cy - 0.46f), new SKPoint(0.33f, cy - 0.12f));
            b.QuadTo(new SKPoint(0.0f, cy - 0.2f), new SKPoint(-0.33f, cy - 0.1f));
            b.Close();
        });
        Ink.Body(canvas, crown, Cap);
        // The white panel is drawn larger than needed, up to cy - 0.45 and out to x = 0.36, and
        // the clip gives it the crown's edge. The outline must follow, or the panel would paint
        // over its inner half.
        canvas.Inside(crown, () =>
        {
            using var panel = Shapes.Build(b =>
            {
                b.MoveTo(0.02f, cy - 0.45f);
                b.QuadTo(new SKPoint(0.3f, cy - 0.38f), new SKPoint(0.36f, cy - 0.1f));
                b.LineTo(0.0f, cy - 0.1f);
                b.Close();
            });
            canvas.Fill(panel, Shade.Alpha(SKColors.White, 0.9f));
            Ink.Crease(canvas, Cap, Ink.Line * 0.7f, new SKPoint(-0.12f, cy - 0.42f), new SKPoint(-0.16f, cy - 0.14f));
            Ink.Shine(canvas, new SKRect(-0.24f, cy - 0.34f, -0.04f, cy - 0.26f), 0.6f);
        });
        Ink.Outline(canvas, crown, Cap);
        using (var star = Shapes.SoftStar(0.17f, cy - 0.25f, 0.075f, 0.034f, 5, 0.01f))
        {
            canvas.Fill(star, Shade.Hex(0xFFD23A));
            canvas.Stroke(star, Shade.Hex(0xB8741A), Ink.Line * 0.7f);
        }

        // Sits on the crown's highest point, about cy - 0.36, so reshaping the crown's top means
        // moving the button too.
        using (var button = Shapes.Circle(-0.01f, cy - 0.36f, 0.026f))
            Ink.Paint(canvas, button, Cap);

        // Painted last so that it overlaps the crown's front edge. Its tip at x = 0.53 leaves 0.03
        // for the outline before the head's rectangle ends at 0.56.
        using var peak = Shapes.Build(b =>
        {
            b.MoveTo(0.2f, cy - 0.16f);
            b.QuadTo(new SKPoint(0.42f, cy - 0.2f), new SKPoint(0.53f, cy - 0.12f));
            b.QuadTo(new SKPoint(0.5f, cy - 0.07f), new SKPoint(0.34f, cy - 0.08f));
            b.QuadTo(new SKPoint(0.26f, cy - 0.09f), new SKPoint(0.2f, cy - 0.1f));
            b.Close();
        });
        Ink.Paint(canvas, peak, Shade.Darker(Cap, 0.08f));
    }

    /// <summary>
    /// Works upward from the shorts: the tee goes over their waist, and the collar goes over the
    /// tee's outline.
    /// </summary>
    public override PartSketch Torso() => new(new SKRect(-0.23f, -0.36f, 0.23f, 0.13f), canvas =>
    {
        // The point at (0, 0.05) cuts a notch between the two leg openings, which hang to about
        // 0.11. The waist at -0.08 is hidden by the tee, whose hem lies between -0.02 and 0.
        using var shorts = Shapes.Build(b =>
        {
            b.MoveTo(-0.17f, -0.08f);
            b.LineTo(0.17f, -0.08f);
            b.LineTo(0.19f, 0.1f);
            b.QuadTo(new SKPoint(0.1f, 0.125f), new SKPoint(0.015f, 0.1f));
            b.LineTo(0f, 0.05f);
            b.LineTo(-0.015f, 0.1f);
            b.QuadTo(new SKPoint(-0.1f, 0.125f), new SKPoint(-0.19f, 0.1f));
            b.Close();
        });
        Ink.Paint(canvas, shorts, Shorts);
        Ink.Crease(canvas, Shorts, Ink.Line * 0.6f, new SKPoint(0.1f, -0.02f), new SKPoint(0.12f, 0.05f));

        using var tee = Shapes.Build(b =>
        {
            b.MoveTo(-0.07f, -0.34f);
            b.LineTo(0.07f, -0.34f);
            b.CubicTo(new SKPoint(0.16f, -0.33f), new SKPoint(0.19f, -0.3f), new SKPoint(0.19f, -0.2f));
            b.LineTo(0.185f, -0.02f);
            b.QuadTo(new SKPoint(0f, 0.02f), new SKPoint(-0.185f, -0.02f));
            b.LineTo(-0.19f, -0.2f);
            b.CubicTo(new SKPoint(-0.19f, -0.3f), new SKPoint(-0.16f, -0.33f), new SKPoint(-0.07f, -0.34f));
            b.Close();
        });
        Ink.Body(canvas, tee, Shirt);
        // Hem and strap overrun the tee on purpose and are trimmed by the clip. The strap, for
        // instance, starts at y = -0.36, above the neckline at -0.34, so it seems to pass over the
        // shoulder.
        canvas.Inside(tee, () =>
        {
            using var hem = Shapes.Rect(new SKRect(-0.3f, -0.06f, 0.3f, 0.1f));
            canvas.Fill(hem, Shade.Alpha(Shade.Darker(Shirt, 0.3f), 0.35f));
            using var strap = Shapes.Thick(0.045f, SKStrokeCap.Butt, new SKPoint(0.05f, -0.36f), new SKPoint(0.09f, -0.2f), new SKPoint(0.07f, -0.04f));
            Ink.Body(canvas, strap, Strap);
            Ink.Outline(canvas, strap, Strap, Ink.Line * 0.7f);
            using var buckle = Shapes.RoundRect(new SKRect(0.06f, -0.17f, 0.12f, -0.12f), 0.01f);
            canvas.Fill(buckle, Shade.Hex(0xFFD23A));
            canvas.Stroke(buckle, Shade.Hex(0x8A5A10), Ink.Line * 0.5f);
        });
        // Placed left of centre, clear of the strap that runs down the right side of the chest.
        using (var star = Shapes.SoftStar(-0.05f, -0.17f, 0.07f, 0.033f, 5, 0.01f))
        {
            canvas.Fill(star, Shade.Hex(0xFFE14A));
            canvas.Stroke(star, Shade.Hex(0xC07A10), Ink.Line * 0.7f);
        }

        Ink.Outline(canvas, tee, Shirt);
        using var collar = Ink.Curve(new SKPoint(-0.08f, -0.335f), new SKPoint(0f, -0.28f), new SKPoint(0.08f, -0.335f));
        canvas.Stroke(collar, Shade.Darker(Shirt, 0.25f), Ink.Line * 1.2f);
    });

    /// <summary>
    /// The shoulder is the origin and the arm hangs along positive y. The segment's 0.13 slightly
    /// exceeds Plan.UpperArm, 0.12, so it runs past the elbow and overlaps the forearm.
    /// </summary>
    public override PartSketch UpperArm() => new(new SKRect(-0.075f, -0.075f, 0.075f, 0.18f), canvas =>
    {
        using var arm = Limbs.Segment(0.13f, 0.075f);
        Ink.Paint(canvas, arm, Skin);
        using var sleeve = Shapes.Build(b =>
        {
            // Starting at 180 degrees and sweeping 180 traces the upper half circle from left to
            // right, rounding the shoulder. The lines below then widen to 0.062 and the hem sags
            // to 0.08 at its middle.
            b.AddArc(new SKRect(-0.06f, -0.06f, 0.06f, 0.06f), 180, 180);
            b.LineTo(0.062f, 0.07f);
            b.QuadTo(new SKPoint(0, 0.09f), new SKPoint(-0.062f, 0.07f));
            b.Close();
        });
        Ink.Paint(canvas, sleeve, Shirt);
    });

    public override PartSketch Forearm() => new(new SKRect(-0.07f, -0.06f, 0.08f, 0.17f), canvas =>
    {
        using var arm = Limbs.Segment(0.1f, 0.07f);
        Ink.Paint(canvas, arm, Skin);
        // The fist's y of 0.11 equals Plan.Forearm, which puts the hand at the end of the planned
        // arm. Change the two together.
        Limbs.Fist(canvas, 0.005f, 0.11f, 0.09f, Skin);
    });

    /// <summary>
    /// A single piece with no elbow, so it needs the full arm length, sleeve and fist in one
    /// sketch. Skin and shirt are darkened to set the arm behind the body.
    /// </summary>
    public override PartSketch FarArm() => new(new SKRect(-0.075f, -0.075f, 0.08f, 0.28f), canvas =>
    {
        var skin = Shade.Darker(Skin, 0.1f);
        using var arm = Limbs.Segment(0.2f, 0.072f);
        Ink.Paint(canvas, arm, skin);
        using var sleeve = Shapes.Build(b =>
        {
            b.AddArc(new SKRect(-0.06f, -0.06f, 0.06f, 0.06f), 180, 180);
            b.LineTo(0.062f, 0.07f);
            b.QuadTo(new SKPoint(0, 0.09f), new SKPoint(-0.062f, 0.07f));
            b.Close();
        });
        Ink.Paint(canvas, sleeve, Shade.Darker(Shirt, 0.12f));
        Limbs.Fist(canvas, 0.005f, 0.215f, 0.085f, skin);
    });

    /// <summary>
    /// The hip is the origin and the rectangle ends exactly at Plan.LegLength, the ground line, so
    /// nothing should be drawn below it.
    /// </summary>
    public override PartSketch Leg(bool near) => new(new SKRect(-0.08f, -0.05f, 0.13f, Plan.LegLength), canvas =>
    {
        // Added to each fill's own shade, so both legs keep the same contrast. The sock, for
        // example, is darkened by 0.04 on the near leg and 0.16 on the far one.
        var dim = near ? 0f : 0.12f;
        var skin = Shade.Darker(Skin, dim);
        using var leg = Limbs.Segment(0.19f, 0.08f);
        Ink.Paint(canvas, leg, skin);
        using var sock = Shapes.RoundRect(new SKRect(-0.047f, 0.13f, 0.047f, 0.2f), 0.015f);
        Ink.Paint(canvas, sock, Shade.Darker(SKColors.White, dim + 0.04f));
        Ink.Crease(canvas, SKColors.White, Ink.Line * 0.6f, new SKPoint(-0.04f, 0.15f), new SKPoint(0.04f, 0.15f));

        var sole = Plan.LegLength;
        using var shoe = Limbs.Shoe(sole, 0.085f, Footprint);
        var red = Shade.Darker(Sneaker, dim);
        Ink.Body(canvas, shoe, red);
        Limbs.Sole(canvas, shoe, sole, 0.026f, Shade.Darker(SKColors.White, dim + 0.05f));
        // The toe cap's ellipse reaches 0.005 below the sole and past the toe, so it relies on
        // this clip to take the shoe's shape.
        canvas.Inside(shoe, () =>
        {
            using var toeCap = Ink.Ellipse(0.1f, sole - 0.03f, 0.045f, 0.035f);
            canvas.Fill(toeCap, Shade.Darker(SKColors.White, dim + 0.02f));
        });
        Ink.Crease(canvas, SKColors.White, Ink.Line * 0.8f, new SKPoint(0.02f, sole - 0.075f), new SKPoint(0.05f, sole - 0.06f));
        Ink.Shine(canvas, new SKRect(-0.03f, sole - 0.085f, 0.04f, sole - 0.06f), 0.5f, 0);
        Ink.Outline(canvas, shoe, red);
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.34f;

    private const float GunScale = 1.12f;

    /// <summary>
    /// The sketch is drawn unscaled and enlarged afterwards, so the muzzle distance needs the same
    /// factor: 0.34 * 1.12 = 0.3808.
    /// </summary>
    public override float GunMuzzle => MuzzleHeight * GunScale;

    /// <summary>
    /// The grip is at the origin and the barrel points up along negative y. Numbers inside, the
    /// rectangle included, are sizes before scaling.
    /// </summary>
    public override PartSketch Gun() => new PartSketch(new SKRect(-0.11f, -0.52f, 0.1f, 0.06f), canvas =>
    {
        using (var grip = Shapes.RoundRect(new SKRect(-0.03f, -0.05f, 0.03f, 0.035f), 0.02f))
            Ink.Paint(canvas, grip, Shade.Hex(0x3A3F4A));

        // Comes before the barrel and the muzzle ring so that they cover its lower end and the
        // harpoon appears loaded.
        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.17f, Steel);

        using (var barrel = Shapes.RoundRect(new SKRect(-0.04f, -0.37f, 0.04f, -0.22f), 0.016f))
            Ink.Paint(canvas, barrel, Barrel);
        using (var muzzle = Shapes.RoundRect(new SKRect(-0.055f, -0.385f, 0.055f, -0.34f), 0.018f))
            Ink.Paint(canvas, muzzle, Shade.Hex(0xFFD23A));

        // Overlaps both the grip and the lowest 0.03 of the barrel, hiding the joins between them.
        using var body = Shapes.RoundRect(new SKRect(-0.068f, -0.25f, 0.068f, -0.02f), 0.045f);
        Ink.Body(canvas, body, Blaster);
        canvas.Inside(body, () =>
        {
            using var stripe = Shapes.Rect(new SKRect(-0.1f, -0.15f, 0.1f, -0.12f));
            canvas.Fill(stripe, Barrel);
        });
        Ink.Shine(canvas, new SKRect(-0.05f, -0.235f, -0.005f, -0.16f), 0.65f, 0);
        Ink.Outline(canvas, body, Blaster);
        using (var window = Shapes.RoundRect(new SKRect(-0.035f, -0.11f, 0.035f, -0.045f), 0.02f))
        {
            canvas.Fill(window, Shade.Hex(0x3A3F4A));
            canvas.Inside(window, () =>
            {
                // Four turns at x = -0.025, -0.008, 0.009 and 0.026. The step of 0.017 is less
                // than a turn's 0.022 width, so they overlap like wound rope, and the clip trims
                // the outer two at the window's edge.
                for (var i = 0; i < 4; i++)
                {
                    using var turn = Ink.Ellipse(-0.025f + i * 0.017f, -0.078f, 0.011f, 0.03f);
                    Ink.Paint(canvas, turn, Shade.Hex(0xF2E6C8), 0.5f);
                }
            });
            canvas.Stroke(window, Ink.OutlineOf(Blaster), Ink.Line * 0.7f);
        }

        Ink.Glint(canvas, 0.035f, -0.2f, 0.011f);
    }).Scaled(GunScale);

    /// <summary>
    /// Bag, flap, pocket and clasp share the centre line x = -0.025. The roll is painted first so
    /// that the bag's top edge covers its underside.
    /// </summary>
    public override PartSketch Pack() => new(new SKRect(-0.13f, -0.19f, 0.08f, 0.15f), canvas =>
    {
        using (var roll = Shapes.Capsule(new SKPoint(-0.08f, -0.14f), new SKPoint(0.03f, -0.14f), 0.075f))
        {
            Ink.Paint(canvas, roll, Shade.Hex(0x4A6FD0));
            Ink.Crease(canvas, Shade.Hex(0x4A6FD0), Ink.Line * 0.6f, new SKPoint(-0.04f, -0.17f), new SKPoint(-0.04f, -0.11f));
        }

        using var bag = Shapes.RoundRect(new SKRect(-0.11f, -0.12f, 0.06f, 0.13f), 0.05f);
        Ink.Paint(canvas, bag, Backpack);
        using var flap = Shapes.Build(b =>
        {
            b.MoveTo(-0.1f, -0.08f);
            b.QuadTo(new SKPoint(-0.1f, -0.12f), new SKPoint(-0.05f, -0.12f));
            b.LineTo(0.0f, -0.12f);
            b.QuadTo(new SKPoint(0.05f, -0.12f), new SKPoint(0.05f, -0.08f));
            b.LineTo(0.05f, -0.01f);
            b.QuadTo(new SKPoint(-0.025f, 0.02f), new SKPoint(-0.1f, -0.01f));
            b.Close();
        });
        Ink.Paint(canvas, flap, Shade.Darker(Backpack, 0.12f));
        using var pocket = Shapes.RoundRect(new SKRect(-0.085f, 0.03f, 0.035f, 0.11f), 0.025f);
        Ink.Paint(canvas, pocket, Shade.Lighter(Backpack, 0.08f));
        // Straddles the flap's lower edge, which dips to about y = 0.005 on the centre line, so
        // the clasp appears to hold the flap shut.
        using var clasp = Shapes.RoundRect(new SKRect(-0.04f, -0.03f, -0.01f, 0.01f), 0.008f);
        canvas.Fill(clasp, Shade.Hex(0xFFE14A));
        canvas.Stroke(clasp, Shade.Hex(0x8A5A10), Ink.Line * 0.5f);
    });
}
