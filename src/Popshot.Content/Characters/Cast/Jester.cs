/*
 * Draws a jester as a set of rig parts, reusing a few small painters across them. Curl makes the
 * hair, Jingle puts bells on the cap, ruff and shoes, and Sleeve covers the arm segments with or
 * without a frilled cuff. Head and Torso call DrawCap and DrawRuff at the point in their paint
 * order where those pieces belong, because later paint covers earlier paint. Plan gives the rig
 * its joint distances, and the sketches are sized to meet there. GunMuzzle and Gun share one
 * height and one scale.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// A cheeky jester with a cloud of bright red curls under a two-pointed belled cap, a harlequin
/// tunic in violet and gold with a pointed ruff, parti-coloured sleeves and tights, curly-toed
/// shoes with bells, and a candy-striped confetti cannon for a harpoon gun.
/// </summary>
internal sealed class Jester : CharacterDesign
{
    private static readonly SKColor Skin = Shade.Hex(0xFFDDC4);
    private static readonly SKColor Hair = Shade.Hex(0xF24E2A);
    private static readonly SKColor Violet = Shade.Hex(0x8148D8);
    private static readonly SKColor Gold = Shade.Hex(0xFFB82A);
    private static readonly SKColor Bell = Shade.Hex(0xFFD75A);
    private static readonly SKColor Glove = Shade.Hex(0xF7F4FF);
    private static readonly SKColor Shoe = Shade.Hex(0x2FB36A);
    private static readonly SKColor Candy = Shade.Hex(0xF2384A);

    /// <summary>
    /// Covers only the flat sole. The curled toe painted in Leg goes on to about x = 0.14 and is
    /// not part of the footprint given to the rig.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.055f, Toe: 0.1f);

    public override BodyPlan Plan { get; } = new(
        LegLength: 0.26f,
        HipSpread: 0.065f,
        NeckHeight: 0.31f,
        Shoulder: new Vector2(0.15f, 0.26f),
        UpperArm: 0.12f,
        Forearm: 0.105f,
        PackJoint: Vector2.Zero,
        NearFoot: Footprint,
        FarFoot: Footprint);

    public override Gait Gait { get; } = new(Stride: 26f, ArmSwing: 40f, Lean: 2f, Nod: 4f, Bob: 0.018f, Wobble: 4f);

    public override SKColor Accent => Shade.Hex(0xFFB52E);

    public override PartSketch Head() => new(new SKRect(-0.6f, -0.94f, 0.62f, 0.06f), canvas =>
    {
        const float cy = -0.28f;
        // The cap goes down first so that the curls hide where its points are rooted.
        DrawCap(canvas, cy);
        // Eight curls are painted before the face and show only as a ring around it; the four
        // after the face lie on top as a fringe. Within a list, a later curl covers the one before
        // it. The y values are offsets from cy, not canvas heights.
        foreach (var (x, y, r) in new[]
        {
            (-0.33f, 0.05f, 0.12f), (-0.35f, -0.1f, 0.13f), (-0.26f, -0.25f, 0.14f), (-0.1f, -0.33f, 0.15f),
            (0.08f, -0.34f, 0.15f), (0.24f, -0.27f, 0.13f), (0.34f, -0.13f, 0.11f), (-0.26f, 0.16f, 0.1f),
        })
            Curl(canvas, x, cy + y, r);

        using var face = Ink.Ellipse(0.03f, cy, 0.3f, 0.29f);
        Ink.Paint(canvas, face, Skin, 0.7f);
        foreach (var (x, y, r) in new[] { (-0.16f, -0.2f, 0.085f), (-0.04f, -0.25f, 0.09f), (0.1f, -0.25f, 0.085f), (0.22f, -0.19f, 0.075f) })
            Curl(canvas, x, cy + y, r);

        Face.Brow(canvas, new SKPoint(-0.06f, cy - 0.08f), new SKPoint(0.06f, cy - 0.11f), 0.04f, Shade.Darker(Hair, 0.2f));
        Face.Brow(canvas, new SKPoint(0.15f, cy - 0.11f), new SKPoint(0.25f, cy - 0.08f), 0.035f, Shade.Darker(Hair, 0.2f));
        // The near eye is wider than the far one, 0.125 against 0.11, which turns the face
        // slightly to the right. The brows follow the same rule.
        Face.Eye(canvas, 0.0f, cy + 0.02f, 0.125f, 0.165f, Shade.Hex(0x2FA84A), new SKPoint(0.6f, -0.2f));
        Face.Eye(canvas, 0.19f, cy + 0.02f, 0.11f, 0.16f, Shade.Hex(0x2FA84A), new SKPoint(0.6f, -0.2f));
        using (var diamond = Shapes.Polygon(new(0.0f, cy + 0.11f), new(0.025f, cy + 0.15f), new(0.0f, cy + 0.19f), new(-0.025f, cy + 0.15f)))
        {
            canvas.Fill(diamond, Violet);
            canvas.Stroke(diamond, Ink.OutlineOf(Violet), Ink.Line * 0.5f);
        }

        Face.Blush(canvas, -0.1f, cy + 0.12f, 0.08f);
        Face.Blush(canvas, 0.26f, cy + 0.12f, 0.07f);
        Face.Grin(canvas, 0.14f, cy + 0.15f, 0.18f, 0.085f, 0.045f);
        // Painted last, since it overlaps the right cheek's blush and pokes out past the side of
        // the face.
        using (var nose = Shapes.Circle(0.3f, cy + 0.07f, 0.042f))
        {
            Ink.Paint(canvas, nose, Shade.Hex(0xFF5A6A));
            Ink.Glint(canvas, 0.288f, cy + 0.055f, 0.011f);
        }
    });

    /// <summary>One puff of curls: a shaded ball with a swirl in it.</summary>
    private static void Curl(SKCanvas canvas, float x, float y, float r)
    {
        // Offsets and sizes are fractions of r, so a curl looks the same at each size; only the
        // line width is fixed. With r = 0.15 the glint sits 0.06 up and left of the centre.
        using var puff = Shapes.Circle(x, y, r);
        Ink.Paint(canvas, puff, Hair, 0.8f);
        using var swirl = Shapes.Arc(x + r * 0.05f, y + r * 0.05f, r * 0.5f, 160f, 220f);
        canvas.Stroke(swirl, Shade.Alpha(Shade.Darker(Hair, 0.35f), 0.7f), Ink.Line * 0.7f);
        Ink.Glint(canvas, x - r * 0.4f, y - r * 0.4f, r * 0.16f, 0.5f);
    }

    /// <summary>The cap's two floppy points, each ending in a bell, laid behind the curls.</summary>
    private static void DrawCap(SKCanvas canvas, float cy)
    {
        // Bend is a control point that pulls the curve without lying on it. For the violet point
        // the control height is -1.04, yet the edge peaks at about -0.86, inside the sketch's top
        // of -0.94. Raising Bend lifts the peak by roughly half as much, so check it against that
        // rectangle.
        var points = new[]
        {
            (Color: Violet, Root: new SKPoint(-0.1f, cy - 0.4f), Bend: new SKPoint(-0.4f, cy - 0.72f), Tip: new SKPoint(-0.52f, cy - 0.46f)),
            (Color: Gold, Root: new SKPoint(0.14f, cy - 0.4f), Bend: new SKPoint(0.44f, cy - 0.74f), Tip: new SKPoint(0.54f, cy - 0.48f)),
        };
        // The roots of the two points overlap in the middle, and the gold one is painted second,
        // so it lies in front. Each bell is placed 0.03 below its tip so that it seems to hang.
        foreach (var (color, root, bend, tip) in points)
        {
            using var horn = Shapes.Build(b =>
            {
                b.MoveTo(root.X - 0.17f, root.Y + 0.1f);
                b.QuadTo(new SKPoint(bend.X - 0.04f, bend.Y - 0.04f), tip);
                b.QuadTo(new SKPoint(bend.X + 0.12f, bend.Y + 0.16f), new SKPoint(root.X + 0.17f, root.Y + 0.08f));
                b.Close();
            });
            Ink.Paint(canvas, horn, color);
            Jingle(canvas, tip.X, tip.Y + 0.03f, 0.045f);
        }
    }

    /// <summary>
    /// Draws a bell whose slit and glint scale with r, which lets one painter serve radii from
    /// 0.024 on the shoes to 0.045 on the cap.
    /// </summary>
    private static void Jingle(SKCanvas canvas, float x, float y, float r)
    {
        using var bell = Shapes.Circle(x, y, r);
        Ink.Paint(canvas, bell, Bell);
        using var slit = Shapes.Capsule(new SKPoint(x - r * 0.4f, y + r * 0.35f), new SKPoint(x + r * 0.4f, y + r * 0.35f), r * 0.22f);
        canvas.Fill(slit, Shade.Darker(Bell, 0.6f));
        Ink.Glint(canvas, x - r * 0.35f, y - r * 0.35f, r * 0.22f);
    }

    public override PartSketch Torso() => new(new SKRect(-0.3f, -0.42f, 0.32f, 0.15f), canvas =>
    {
        using var tunic = Shapes.Build(b =>
        {
            b.MoveTo(-0.1f, -0.32f);
            b.LineTo(0.1f, -0.32f);
            b.CubicTo(new SKPoint(0.17f, -0.31f), new SKPoint(0.19f, -0.27f), new SKPoint(0.19f, -0.19f));
            b.LineTo(0.22f, 0.05f);
            b.LineTo(0.16f, 0.12f);
            b.LineTo(0.11f, 0.06f);
            b.LineTo(0.055f, 0.13f);
            b.LineTo(0.0f, 0.06f);
            b.LineTo(-0.055f, 0.13f);
            b.LineTo(-0.11f, 0.06f);
            b.LineTo(-0.16f, 0.12f);
            b.LineTo(-0.22f, 0.05f);
            b.LineTo(-0.19f, -0.19f);
            b.CubicTo(new SKPoint(-0.19f, -0.27f), new SKPoint(-0.17f, -0.31f), new SKPoint(-0.1f, -0.32f));
            b.Close();
        });
        // The rounded copy is the shape to use from here on. Body, clip, shading and outline all
        // take it, since mixing in the sharp tunic would leave corners sticking out past the
        // outline.
        using var soft = Shapes.Rounded(tunic, 0.012f);
        Ink.Body(canvas, soft, Violet);
        canvas.Inside(soft, () =>
        {
            const float w = 0.1f;
            const float h = 0.13f;
            for (var row = -4; row <= 2; row++)
            {
                for (var col = -3; col <= 3; col++)
                {
                    if ((row + col) % 2 != 0)
                        continue;
                    var x = col * w / 2;
                    var y = row * h / 2;
                    using var diamond = Shapes.Polygon(new(x, y - h / 2), new(x + w / 2, y), new(x, y + h / 2), new(x - w / 2, y));
                    canvas.Fill(diamond, Gold);
                }
            }

            // Shading is made by moving a copy of the tunic up and left and taking it away from
            // the original. What remains is a strip along the right and lower edges, up to 0.05
            // wide, which the glow darkens softly.
            using var shade = Shapes.Transformed(soft, SKMatrix.CreateTranslation(-0.05f, -0.04f));
            using var core = Shapes.Subtract(soft, shade);
            canvas.Glow(core, Shade.Alpha(Shade.Darker(Violet, 0.5f), 0.45f), 0.02f);
        });
        Ink.Outline(canvas, soft, Violet);
        // Comes after the outline and outside the clip, because the ruff spreads beyond the tunic
        // and covers its neckline.
        DrawRuff(canvas);
    });

    /// <summary>The pointed collar fanned over the shoulders, a bell at each point.</summary>
    private static void DrawRuff(SKCanvas canvas)
    {
        var neck = new SKPoint(0.02f, -0.33f);
        var tips = new[] { -155f, -120f, -90f, -60f, -25f };
        // Each petal is a kite from the neck to a tip 0.2 away, with its widest points 0.08 out
        // and 0.45 radians to either side. That spans about 52 degrees while the tips are only 30
        // or 35 apart, so neighbours overlap and leave no gap. Colours alternate and begin and end
        // with gold.
        for (var i = 0; i < tips.Length; i++)
        {
            var angle = Shapes.Radians(-tips[i]);
            var tip = Shapes.Polar(neck.X, neck.Y, 0.2f, angle);
            var left = Shapes.Polar(neck.X, neck.Y, 0.08f, angle - 0.45f);
            var right = Shapes.Polar(neck.X, neck.Y, 0.08f, angle + 0.45f);
            using var petal = Shapes.Polygon(left, tip, right, neck);
            using var soft = Shapes.Rounded(petal, 0.02f);
            Ink.Paint(canvas, soft, i % 2 == 0 ? Gold : Violet);
        }

        // A second pass, so that no petal can cover the bell of the one before it. The tip is
        // worked out again with the same 0.2 and angle; change both places together.
        for (var i = 0; i < tips.Length; i++)
        {
            var tip = Shapes.Polar(neck.X, neck.Y, 0.2f, Shapes.Radians(-tips[i]));
            Jingle(canvas, tip.X, tip.Y, 0.028f);
        }
    }

    private static void Sleeve(SKCanvas canvas, float length, float width, SKColor color, bool cuff)
    {
        using var sleeve = Limbs.Segment(length, width);
        Ink.Paint(canvas, sleeve, color);
        // The upper arm stops here, because its sleeve continues into the forearm's, which carries
        // the cuff.
        if (!cuff)
            return;
        // The frill starts 0.03 above the sleeve's end and its points hang up to 0.025 below it.
        // Its widths are fractions of the sleeve's width, so it always flares wider than the arm.
        using var frill = Shapes.Polygon(
            new(-width * 0.62f, length - 0.03f), new(width * 0.62f, length - 0.03f), new(width * 0.7f, length + 0.02f),
            new(width * 0.25f, length), new(0, length + 0.025f), new(-width * 0.25f, length), new(-width * 0.7f, length + 0.02f));
        using var soft = Shapes.Rounded(frill, 0.008f);
        // The cuff takes the other colour of the pair. The test needs exactly Gold: the far arm
        // passes a darkened violet and gets gold, but a darkened gold would fail the test and also
        // get gold.
        Ink.Paint(canvas, soft, color == Gold ? Violet : Gold);
    }

    /// <summary>
    /// The sleeve is 0.13 long against 0.12 in Plan, so it reaches just past the elbow and overlaps
    /// the forearm.
    /// </summary>
    public override PartSketch UpperArm() => new(new SKRect(-0.075f, -0.075f, 0.075f, 0.18f), canvas =>
        Sleeve(canvas, 0.13f, 0.08f, Gold, cuff: false));

    public override PartSketch Forearm() => new(new SKRect(-0.07f, -0.06f, 0.08f, 0.17f), canvas =>
    {
        Sleeve(canvas, 0.065f, 0.075f, Gold, cuff: true);
        // The glove is centred at 0.105, the same as Plan.Forearm, and is painted over the cuff.
        Limbs.Fist(canvas, 0.005f, 0.105f, 0.09f, Glove);
    });

    public override PartSketch FarArm() => new(new SKRect(-0.075f, -0.075f, 0.08f, 0.28f), canvas =>
    {
        // One sleeve covers the whole far arm, which does not bend. The glove at 0.215 ends it
        // near the 0.225 that Plan's two arm lengths add up to.
        Sleeve(canvas, 0.17f, 0.075f, Shade.Darker(Violet, 0.05f), cuff: true);
        Limbs.Fist(canvas, 0.005f, 0.215f, 0.085f, Shade.Darker(Glove, 0.08f));
    });

    public override PartSketch Leg(bool near) => new(new SKRect(-0.08f, -0.05f, 0.16f, Plan.LegLength), canvas =>
    {
        var dim = near ? 0f : 0.1f;
        // The two legs differ in hue as well as shade: violet for the near one and gold, darkened
        // by 0.1, for the far one.
        var tights = Shade.Darker(near ? Violet : Gold, dim);
        using var leg = Limbs.Tapered(0.2f, 0.085f, 0.065f);
        Ink.Paint(canvas, leg, tights);

        var sole = Plan.LegLength;
        var green = Shade.Darker(Shoe, dim);
        // Painted before the shoe, which hides where the curl begins. With the sole at 0.26 the
        // curl rises from y = 0.23 to 0.18 and the bell sits above it at 0.16. The bell's right
        // edge is at 0.159 and the sketch ends at 0.16, so a larger bell needs a wider rectangle.
        using var toe = Shapes.Thick(0.045f, SKStrokeCap.Round, new SKPoint(0.06f, sole - 0.03f), new SKPoint(0.12f, sole - 0.04f), new SKPoint(0.14f, sole - 0.08f));
        Ink.Paint(canvas, toe, green);
        using var shoe = Limbs.Shoe(sole, 0.075f, Footprint);
        Ink.Paint(canvas, shoe, green);
        Ink.Shine(canvas, new SKRect(-0.03f, sole - 0.07f, 0.04f, sole - 0.045f), 0.5f, 0);
        Jingle(canvas, 0.135f, sole - 0.1f, 0.024f);
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.37f;

    private const float GunScale = 1.08f;

    /// <summary>
    /// The scale here is the one Gun passes to Scaled; 0.37 times 1.08 is about 0.4.
    /// </summary>
    public override float GunMuzzle => MuzzleHeight * GunScale;

    public override PartSketch Gun() => new PartSketch(new SKRect(-0.12f, -0.53f, 0.12f, 0.06f), canvas =>
    {
        using (var grip = Shapes.RoundRect(new SKRect(-0.03f, -0.05f, 0.03f, 0.035f), 0.02f))
            Ink.Paint(canvas, grip, Violet);

        // Painted ahead of the cone, so the cannon's mouth covers the base of the harpoon.
        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.15f, Shade.Hex(0xD8E0EA));
        using var cone = Shapes.Build(b =>
        {
            b.MoveTo(-0.05f, -0.05f);
            b.LineTo(0.05f, -0.05f);
            b.LineTo(0.075f, -0.33f);
            b.QuadTo(new SKPoint(0.1f, -0.36f), new SKPoint(0.1f, -0.375f));
            b.LineTo(-0.1f, -0.375f);
            b.QuadTo(new SKPoint(-0.1f, -0.36f), new SKPoint(-0.075f, -0.33f));
            b.Close();
        });
        Ink.Body(canvas, cone, SKColors.White);
        canvas.Inside(cone, () =>
        {
            // Stripes are 0.025 tall and repeat each 0.05, so half of the white cone stays
            // visible. Each climbs 0.07 from left to right, which is why the count starts at -1:
            // that stripe begins at y = 0, below the cone, but crosses its lower right corner near
            // y = -0.05.
            for (var i = -1; i < 8; i++)
            {
                var y = -0.05f - i * 0.05f;
                using var stripe = Shapes.Polygon(new(-0.12f, y), new(0.12f, y - 0.07f), new(0.12f, y - 0.095f), new(-0.12f, y - 0.025f));
                canvas.Fill(stripe, Candy);
            }

            // The copy moves only sideways, so subtracting it leaves a shadow along the right edge
            // and none along the base.
            using var lit = Shapes.Transformed(cone, SKMatrix.CreateTranslation(-0.03f, 0));
            using var core = Shapes.Subtract(cone, lit);
            canvas.Glow(core, Shade.Alpha(Shade.Darker(Candy, 0.5f), 0.4f), 0.012f);
        });
        Ink.Shine(canvas, new SKRect(-0.05f, -0.33f, -0.01f, -0.1f), 0.55f, 0);
        Ink.Outline(canvas, cone, Candy);
        // Each band has its own half width because the cone widens upward: 0.056 just exceeds the
        // cone near the grip, and 0.1 matches the lip at the mouth.
        foreach (var (y, w) in new[] { (-0.07f, 0.056f), (-0.355f, 0.1f) })
        {
            using var band = Shapes.RoundRect(new SKRect(-w, y - 0.018f, w, y + 0.018f), 0.018f);
            Ink.Paint(canvas, band, Gold);
        }
    }).Scaled(GunScale);
}
