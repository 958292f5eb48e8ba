/*
 * Builds a skeleton figure as rig parts, most of them made from one bone shape. Bone gives the
 * limbs and the bone tied to the gun, Ragged tears the hem of the shorts, Socket paints an eye and
 * BonyFist adds knuckles to the common fist. Each part method wraps its drawing in a PartSketch
 * with a rectangle, and later strokes cover earlier ones. Path helpers return a new path which the
 * caller disposes, while painting helpers draw straight onto the canvas. Plan, Gait and GunMuzzle
 * give the rig numbers that have to agree with the drawn lengths.
 */
using System.Numerics;
using Popshot.Content.Characters.Drawing;
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Characters.Cast;

/// <summary>
/// A goofy skeleton: a round skull with a plaster on it, mismatched glowing eyes and a gap-toothed
/// grin, a red scarf, a tattered teal waistcoat open over its ribs, ragged violet shorts, knobbly
/// bone limbs and an old riveted harpoon gun with a bone lashed to it.
/// </summary>
internal sealed class GoofySkeleton : CharacterDesign
{
    private static readonly SKColor BoneWhite = Shade.Hex(0xF3ECD8);
    private static readonly SKColor Hollow = Shade.Hex(0x2E2440);
    private static readonly SKColor Ghost = Shade.Hex(0x6CFFB0);
    private static readonly SKColor Scarf = Shade.Hex(0xE0394A);
    private static readonly SKColor Waistcoat = Shade.Hex(0x2FA596);
    private static readonly SKColor Shorts = Shade.Hex(0x7A4CC4);
    private static readonly SKColor Iron = Shade.Hex(0x6F8794);
    private static readonly SKColor Copper = Shade.Hex(0xD0843E);
    private static readonly SKColor Plaster = Shade.Hex(0xF5C6A0);

    /// <summary>
    /// Used for both feet in Plan and again for the drawn foot in Leg, so the rig and the picture
    /// share one sole.
    /// </summary>
    private static readonly Foot Footprint = new(Heel: 0.04f, Toe: 0.11f);

    public override BodyPlan Plan { get; } = new(
        LegLength: 0.27f,
        HipSpread: 0.06f,
        NeckHeight: 0.3f,
        Shoulder: new Vector2(0.14f, 0.25f),
        UpperArm: 0.12f,
        Forearm: 0.1f,
        PackJoint: Vector2.Zero,
        NearFoot: Footprint,
        FarFoot: Footprint);

    /// <summary>
    /// A wide arm swing of 46 degrees, a deep nod and a Wobble of 6 make the walk loose; the
    /// defaults in Gait are 30, 3 and 0.
    /// </summary>
    public override Gait Gait { get; } = new(Stride: 28f, ArmSwing: 46f, Lean: 1f, Nod: 6f, Bob: 0.02f, Wobble: 6f);

    public override SKColor Accent => Shade.Hex(0x4FD49A);

    /// <summary>
    /// Features are placed relative to cy, so changing it moves the head as a whole. Cranium and
    /// jaw are joined before painting, which gives the skull a single outline with no line across
    /// the cheeks.
    /// </summary>
    public override PartSketch Head() => new(new SKRect(-0.38f, -0.66f, 0.42f, 0.05f), canvas =>
    {
        const float cy = -0.3f;
        using var cranium = Ink.Ellipse(0.02f, cy - 0.03f, 0.3f, 0.27f);
        using var jaw = Shapes.RoundRect(new SKRect(-0.1f, cy + 0.08f, 0.26f, cy + 0.27f), 0.08f);
        using var skull = Shapes.Union(cranium, jaw);
        Ink.Paint(canvas, skull, BoneWhite, 0.9f);
        Ink.Shine(canvas, new SKRect(-0.2f, cy - 0.26f, 0.0f, cy - 0.16f), 0.6f);
        Ink.Crease(canvas, BoneWhite, Ink.Line * 0.7f, new SKPoint(-0.22f, cy - 0.18f), new SKPoint(-0.17f, cy - 0.13f), new SKPoint(-0.2f, cy - 0.09f), new SKPoint(-0.15f, cy - 0.05f));

        // The near socket and its pupil are larger than the far pair, 0.036 against 0.024 for the
        // pupil. Both pupils sit a little right of their socket's centre, so the gaze goes the way
        // the figure faces.
        using (var near = Ink.Ellipse(-0.02f, cy - 0.01f, 0.085f, 0.095f))
            Socket(canvas, near, new SKPoint(0.005f, cy - 0.005f), 0.036f);
        using (var far = Ink.Ellipse(0.18f, cy - 0.02f, 0.065f, 0.08f))
            Socket(canvas, far, new SKPoint(0.19f, cy - 0.035f), 0.024f);

        using (var nose = Shapes.Heart(0.1f, cy + 0.085f, 0.05f))
        using (var flipped = Shapes.Transformed(nose, SKMatrix.CreateScale(1, -1, 0.1f, cy + 0.085f)))
            canvas.Fill(flipped, Hollow);

        using var mouth = Shapes.RoundRect(new SKRect(-0.06f, cy + 0.14f, 0.24f, cy + 0.23f), 0.04f);
        canvas.Fill(mouth, Hollow);
        canvas.Inside(mouth, () =>
        {
            // Teeth are 0.044 wide on a step of 0.049, which leaves a thin dark line between
            // neighbours. Skipping index 2 drops an upper and a lower tooth together and makes the
            // gap near x = 0.05. The lower row is shifted right by 0.012 so the rows do not line
            // up, and 0.008 of dark shows between them.
            for (var i = 0; i < 6; i++)
            {
                if (i == 2)
                    continue;
                var x = -0.055f + i * 0.049f;
                // The upper teeth start 0.01 above the mouth and the lower ones end 0.01 below it;
                // the clip cuts both, so they seem to grow from behind the lips.
                using var upper = Shapes.RoundRect(new SKRect(x, cy + 0.13f, x + 0.044f, cy + 0.182f), 0.01f);
                canvas.Fill(upper, BoneWhite);
                using var lower = Shapes.RoundRect(new SKRect(x + 0.012f, cy + 0.19f, x + 0.056f, cy + 0.24f), 0.01f);
                canvas.Fill(lower, Shade.Darker(BoneWhite, 0.08f));
            }
        });
        canvas.Stroke(mouth, Ink.OutlineOf(BoneWhite), Ink.Line * 0.8f);

        canvas.Save();
        // The plaster is a cross of two equal strips. This outer turn tilts the whole cross, and
        // the inner turn of 0 or 90 degrees sets each strip. Both use the strip's centre (0.16, cy
        // - 0.2) as pivot, so the strips stay crossed at their middles. Each Save needs its
        // Restore, or the second strip would inherit the first one's turn.
        canvas.RotateDegrees(-20, 0.16f, cy - 0.2f);
        foreach (float turn in (float[])[0f, 90f])
        {
            canvas.Save();
            canvas.RotateDegrees(turn, 0.16f, cy - 0.2f);
            using var strip = Shapes.RoundRect(new SKRect(0.1f, cy - 0.22f, 0.22f, cy - 0.18f), 0.012f);
            Ink.Paint(canvas, strip, Plaster);
            canvas.Restore();
        }

        canvas.Restore();
    });

    /// <summary>A hollow eye socket with a floating, glowing pupil.</summary>
    private static void Socket(SKCanvas canvas, SKPath socket, SKPoint pupil, float r)
    {
        // Sizes here are multiples of r, so one number scales the whole pupil. With r = 0.036 the
        // halo has a radius of about 0.079 and spills over the socket's edge, which is why the
        // glow is clipped.
        canvas.Fill(socket, Hollow);
        canvas.Inside(socket, () =>
        {
            using var halo = Shapes.Circle(pupil.X, pupil.Y, r * 2.2f);
            canvas.Glow(halo, Shade.Alpha(Ghost, 0.45f), r * 0.8f);
            using var dot = Shapes.Circle(pupil.X, pupil.Y, r);
            // The gradient's centre is moved up and left by 0.3 of r, which puts the white core
            // off centre and makes the pupil look round.
            canvas.Fill(dot, Gradient.Radial(new SKPoint(pupil.X - r * 0.3f, pupil.Y - r * 0.3f), r, SKColors.White, Ghost));
            Ink.Glint(canvas, pupil.X - r * 0.35f, pupil.Y - r * 0.4f, r * 0.3f);
        });
        // Stroked after the clip has ended, so the rim keeps its full width and covers the glow's
        // cut edge.
        canvas.Stroke(socket, Ink.OutlineOf(BoneWhite), Ink.Line * 0.7f);
    }

    /// <summary>A bone from the joint down to <paramref name="length"/>, with a knob at each end.</summary>
    private static SKPath Bone(float length, float width, float knob) => Shapes.Union(
        Shapes.Capsule(new SKPoint(0, 0), new SKPoint(0, length), width),
        Shapes.Circle(-knob * 0.4f, 0, knob),
        Shapes.Circle(knob * 0.4f, 0, knob),
        Shapes.Circle(-knob * 0.4f, length, knob),
        Shapes.Circle(knob * 0.4f, length, knob));

    /// <summary>The cloth with its hem torn into uneven points below <paramref name="hem"/>.</summary>
    private static SKPath Ragged(SKPath cloth, float hem, int teeth, float depth)
    {
        // Builds the piece to cut away and subtracts it from the cloth. Even steps stay at the hem
        // and odd steps go lower, so the cloth keeps a hanging point at each odd step: 8 teeth
        // give four points, at steps 1, 3, 5 and 7. The hash varies their length. Since x is
        // divided by teeth, it must be at least 1.
        var b = cloth.Bounds;
        using var cut = Shapes.Build(path =>
        {
            path.MoveTo(b.Left - 0.01f, hem);
            for (var i = 0; i <= teeth; i++)
            {
                var x = b.Left + b.Width * i / teeth;
                path.LineTo(x, hem + (i % 2 == 0 ? 0 : depth * (0.6f + 0.4f * Noise.Hash(7, i))));
            }

            // The cut goes 0.01 past both sides and a full unit below the cloth, so no sliver of
            // the old hem survives the subtraction.
            path.LineTo(b.Right + 0.01f, b.Bottom + 1);
            path.LineTo(b.Left - 0.01f, b.Bottom + 1);
            path.Close();
        });
        // Returns a new path that the caller must dispose; the cloth passed in is left for its own
        // owner to dispose.
        return Shapes.Subtract(cloth, cut);
    }

    /// <summary>
    /// Painted from the hips outward: shorts, dark rib cage, spine, ribs, waistcoat, then scarf.
    /// The waistcoat has to follow the ribs, as its two panels leave the middle open and the bones
    /// show through the opening.
    /// </summary>
    public override PartSketch Torso() => new(new SKRect(-0.24f, -0.4f, 0.26f, 0.14f), canvas =>
    {
        using (var whole = Shapes.RoundRect(new SKRect(-0.17f, -0.08f, 0.17f, 0.15f), 0.04f))
        using (var shorts = Ragged(whole, 0.1f, 8, 0.04f))
        {
            Ink.Paint(canvas, shorts, Shorts);
            using var patch = Shapes.RoundRect(new SKRect(-0.12f, 0.0f, -0.05f, 0.06f), 0.01f);
            Ink.Paint(canvas, patch, Shade.Hex(0xE8B040));
            Ink.Crease(canvas, Shade.Hex(0xE8B040), Ink.Line * 0.5f, new SKPoint(-0.11f, 0.03f), new SKPoint(-0.06f, 0.03f));
            using var rope = Shapes.RoundRect(new SKRect(-0.175f, -0.09f, 0.175f, -0.05f), 0.02f);
            Ink.Paint(canvas, rope, Shade.Hex(0xC9A46A));
        }

        // Filled without an outline, as a backdrop that shows as darkness between the ribs.
        using var cage = Ink.Ellipse(0.0f, -0.2f, 0.16f, 0.15f);
        canvas.Fill(cage, Hollow);
        using (var spine = Shapes.Capsule(new SKPoint(-0.01f, -0.33f), new SKPoint(-0.01f, -0.05f), 0.04f))
            Ink.Paint(canvas, spine, BoneWhite, 0.6f);
        // Three ribs step down by 0.07 from y = -0.29, and their half width shrinks from 0.15 to
        // 0.13 to 0.11, which tapers the cage. The middle point is 0.07 higher than the ends, so
        // each rib arches.
        for (var i = 0; i < 3; i++)
        {
            var y = -0.29f + i * 0.07f;
            var w = 0.15f - i * 0.02f;
            using var rib = Ink.Curve(new SKPoint(-w, y + 0.04f), new SKPoint(0, y - 0.03f), new SKPoint(w, y + 0.04f));
            using var thick = Shapes.Thicken(rib, 0.036f);
            Ink.Paint(canvas, thick, BoneWhite, 0.6f);
        }

        // Multiplying x by side draws one panel outline twice, mirrored about x = 0. An edit to
        // the points therefore changes both halves; only the darker shade of the left one differs.
        foreach (var side in new[] { -1f, 1f })
        {
            using var panel = Shapes.Build(b =>
            {
                b.MoveTo(side * 0.05f, -0.33f);
                b.QuadTo(new SKPoint(side * 0.2f, -0.34f), new SKPoint(side * 0.2f, -0.22f));
                b.LineTo(side * 0.19f, -0.04f);
                b.LineTo(side * 0.16f, -0.0f);
                b.LineTo(side * 0.13f, -0.05f);
                b.LineTo(side * 0.1f, -0.01f);
                b.LineTo(side * 0.08f, -0.12f);
                b.QuadTo(new SKPoint(side * 0.1f, -0.25f), new SKPoint(side * 0.05f, -0.33f));
                b.Close();
            });
            Ink.Paint(canvas, panel, side < 0 ? Shade.Darker(Waistcoat, 0.1f) : Waistcoat);
        }

        using var button = Shapes.Circle(0.1f, -0.17f, 0.013f);
        Ink.Paint(canvas, button, Copper);

        using var scarf = Shapes.Build(b =>
        {
            b.MoveTo(-0.14f, -0.37f);
            b.QuadTo(new SKPoint(0.03f, -0.42f), new SKPoint(0.18f, -0.36f));
            b.QuadTo(new SKPoint(0.2f, -0.3f), new SKPoint(0.15f, -0.28f));
            b.QuadTo(new SKPoint(0.02f, -0.31f), new SKPoint(-0.13f, -0.29f));
            b.QuadTo(new SKPoint(-0.17f, -0.33f), new SKPoint(-0.14f, -0.37f));
            b.Close();
        });
        using var tail = Shapes.Polygon(new(-0.12f, -0.33f), new(-0.04f, -0.31f), new(-0.06f, -0.17f), new(-0.08f, -0.2f), new(-0.11f, -0.16f));
        using var softTail = Shapes.Rounded(tail, 0.01f);
        // The hanging tail is painted before the wrap, so the scarf covers its upper end and the
        // tail seems to come out from under it.
        Ink.Paint(canvas, softTail, Shade.Darker(Scarf, 0.1f));
        Ink.Paint(canvas, scarf, Scarf);
    });

    /// <summary>
    /// The bone is exactly as long as Plan.UpperArm, 0.12, so its lower knob is centred on the
    /// elbow, where the forearm's first knob begins.
    /// </summary>
    public override PartSketch UpperArm() => new(new SKRect(-0.06f, -0.06f, 0.06f, 0.17f), canvas =>
    {
        using var bone = Bone(0.12f, 0.036f, 0.022f);
        Ink.Paint(canvas, bone, BoneWhite, 0.6f);
    });

    public override PartSketch Forearm() => new(new SKRect(-0.07f, -0.05f, 0.08f, 0.17f), canvas =>
    {
        // The bone stops at 0.07, short of Plan.Forearm's 0.1, because the fist placed at 0.1
        // fills the remainder.
        using var bone = Bone(0.07f, 0.032f, 0.02f);
        Ink.Paint(canvas, bone, BoneWhite, 0.6f);
        BonyFist(canvas, 0.1f, 0.085f, BoneWhite);
    });

    private static void BonyFist(SKCanvas canvas, float at, float size, SKColor bone)
    {
        Limbs.Fist(canvas, 0.005f, at, size, bone);
        for (var i = 0; i < 3; i++)
        {
            // Knuckle height and radius follow size, but x = 0.04 is fixed. With at = 0.1 and size
            // = 0.085 they fall at about 0.076, 0.1 and 0.124. A much larger or smaller hand would
            // need a new x.
            using var knuckle = Shapes.Circle(0.04f, at - size * 0.28f + i * size * 0.28f, size * 0.09f);
            canvas.Fill(knuckle, Shade.Alpha(Ink.OutlineOf(bone), 0.35f));
        }
    }

    public override PartSketch FarArm() => new(new SKRect(-0.07f, -0.06f, 0.08f, 0.28f), canvas =>
    {
        var bone = Shade.Darker(BoneWhite, 0.1f);
        using var upper = Bone(0.1f, 0.034f, 0.02f);
        Ink.Paint(canvas, upper, bone, 0.6f);
        canvas.Save();
        // Moves the origin to the end of the upper bone, because Bone starts at 0. The fist is
        // drawn after Restore, so its 0.21 is measured from the shoulder again.
        canvas.Translate(0, 0.1f);
        using var lower = Bone(0.08f, 0.03f, 0.019f);
        Ink.Paint(canvas, lower, bone, 0.6f);
        canvas.Restore();
        BonyFist(canvas, 0.21f, 0.08f, bone);
    });

    public override PartSketch Leg(bool near) => new(new SKRect(-0.07f, -0.04f, 0.13f, Plan.LegLength), canvas =>
    {
        var bone = Shade.Darker(BoneWhite, near ? 0f : 0.1f);
        var sole = Plan.LegLength;
        using var shin = Bone(0.2f, 0.038f, 0.023f);
        Ink.Paint(canvas, shin, bone, 0.6f);
        // The foot covers the shin's lower knob, and the two creases that follow mark toes near
        // its front.
        using var foot = Limbs.Shoe(sole, 0.06f, Footprint);
        Ink.Paint(canvas, foot, bone, 0.6f);
        foreach (float x in (float[])[0.055f, 0.08f])
            Ink.Crease(canvas, bone, Ink.Line * 0.6f, new SKPoint(x, sole - 0.045f), new SKPoint(x + 0.005f, sole - 0.015f));
    });

    /// <summary>How far up the gun's sketch, from the grip, its mouth is.</summary>
    private const float MuzzleHeight = 0.37f;

    private const float GunScale = 1.08f;

    /// <summary>
    /// Must match the scale used at the end of Gun: 0.37 times 1.08 puts the mouth at about 0.4.
    /// </summary>
    public override float GunMuzzle => MuzzleHeight * GunScale;

    public override PartSketch Gun() => new PartSketch(new SKRect(-0.12f, -0.53f, 0.11f, 0.06f), canvas =>
    {
        using (var grip = Shapes.RoundRect(new SKRect(-0.032f, -0.06f, 0.032f, 0.04f), 0.02f))
        {
            Ink.Paint(canvas, grip, Shade.Hex(0x8A5A34));
            Ink.Crease(canvas, Plaster, Ink.Line * 1.2f, new SKPoint(-0.03f, -0.03f), new SKPoint(0.03f, -0.05f));
        }

        Harpoon.Tip(canvas, 0, -MuzzleHeight, 0.15f, Shade.Hex(0xD5DDE4));
        // The barrel goes over the harpoon's base, and the body painted next overlaps the barrel
        // by 0.04, so both joins are hidden.
        using var barrel = Shapes.RoundRect(new SKRect(-0.04f, -0.38f, 0.04f, -0.2f), 0.012f);
        Ink.Paint(canvas, barrel, Iron);
        using var body = Shapes.RoundRect(new SKRect(-0.065f, -0.24f, 0.065f, -0.04f), 0.03f);
        Ink.Body(canvas, body, Iron);
        canvas.Inside(body, () =>
        {
            using var rust = Ink.Ellipse(0.03f, -0.08f, 0.04f, 0.03f);
            canvas.Glow(rust, Shade.Alpha(Copper, 0.45f), 0.01f);
        });
        Ink.Shine(canvas, new SKRect(-0.05f, -0.225f, -0.01f, -0.12f), 0.45f, 0);
        Ink.Outline(canvas, body, Iron);
        // The rivets are inset 0.025 from each side of the body, whose corners are at 0.065 across
        // and at -0.24 and -0.04; resize the body and they must move too.
        foreach (var (x, y) in new[] { (-0.04f, -0.215f), (0.04f, -0.215f), (-0.04f, -0.065f), (0.04f, -0.065f) })
        {
            using var rivet = Shapes.Circle(x, y, 0.01f);
            Ink.Paint(canvas, rivet, Shade.Lighter(Iron, 0.2f), 0.5f, false);
        }

        foreach (var y in new[] { -0.29f, -0.365f })
        {
            using var band = Shapes.RoundRect(new SKRect(-0.05f, y - 0.015f, 0.05f, y + 0.015f), 0.01f);
            Ink.Paint(canvas, band, Copper);
        }

        canvas.Save();
        canvas.RotateDegrees(-18, 0.0f, -0.14f);
        // Bone starts at the origin, so the path is first shifted to sit left of the gun with its
        // middle at y = -0.14. That is also the height of the rotation's pivot, so the bone tilts
        // about its middle height. The twine is drawn after Restore and stays level.
        using (var lashed = Bone(0.15f, 0.03f, 0.02f))
        using (var placed = Shapes.Transformed(lashed, SKMatrix.CreateTranslation(-0.085f, -0.215f)))
            Ink.Paint(canvas, placed, BoneWhite, 0.6f);
        canvas.Restore();
        using var twine = Shapes.RoundRect(new SKRect(-0.075f, -0.16f, 0.075f, -0.13f), 0.01f);
        Ink.Paint(canvas, twine, Shade.Hex(0xC9A46A));
    }).Scaled(GunScale);
}
