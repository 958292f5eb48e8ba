/*
 * Paints small vector pictures from circles, polygons and curves, layered back to front: base
 * shapes first, then translucent light and shade, then outlines that cover the seams. Lengths are
 * fractions of s, so a drawing keeps its proportions at whatever size the caller asks for, and
 * nothing is remembered between calls. ItemArt places these drawings on its item badges and
 * AdvertArt puts them among its lettering. Paths are disposed by the method that builds them,
 * except the one CrestPath hands back, which belongs to its caller.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Items;

/// <summary>
/// Full-colour drawings of the game's objects, each centred on (cx, cy) and sized by s (about the
/// width it fills). Items, rewards, the shop and the HUD all draw their coins, gems and clocks from here.
/// </summary>
public static class Emblems
{
    /// <summary>
    /// Shared outline colour of the stopwatch, hourglass, shield, dynamite and harpoon. Coin, Gem
    /// and Star outline themselves in a darker tone of their own colour instead.
    /// </summary>
    private static readonly SKColor Ink = Shade.Hex(0x2A1E3A);

    public static void Coin(SKCanvas canvas, float cx, float cy, float s)
    {
        // The lower disc is the same size as the face but 0.08r further down, so only a crescent
        // of it shows and reads as the coin's thickness. At s = 78, r is 39 and the crescent is
        // about 3 units deep.
        var r = s / 2f;
        using var edge = Shapes.Circle(cx, cy + r * 0.08f, r);
        canvas.Fill(edge, Shade.Hex(0xB86E0C));
        using var face = Shapes.Circle(cx, cy, r);
        canvas.Fill(face, Gradient.Linear(new SKPoint(cx - r, cy - r), new SKPoint(cx + r, cy + r), Shade.Hex(0xFFF2A0), Shade.Hex(0xFFC83A), Shade.Hex(0xE8961A)));
        using var inner = Shapes.Circle(cx, cy, r * 0.76f);
        // This gradient runs from bottom right to top left, the reverse of the face's, which makes
        // the middle look pressed in below the rim.
        canvas.Fill(inner, Gradient.Linear(new SKPoint(cx + r, cy + r), new SKPoint(cx - r, cy - r), Shade.Hex(0xFFE070), Shade.Hex(0xF2A824)));
        canvas.Stroke(inner, Shade.Alpha(Shade.Hex(0xB86E0C), 0.8f), r * 0.06f);
        using var star = Shapes.SoftStar(cx, cy + r * 0.03f, r * 0.48f, r * 0.22f, 5, r * 0.06f);
        canvas.Fill(star, Shade.Hex(0xFFF6C8));
        canvas.Stroke(star, Shade.Alpha(Shade.Hex(0xC07A10), 0.8f), r * 0.05f);
        // Centred at 0.04r, midway between the face and the lower disc, so one ring goes round
        // both.
        using var outline = Shapes.Circle(cx, cy + r * 0.04f, r * 1.02f);
        canvas.Stroke(outline, Shade.Hex(0x8A4A06), r * 0.07f);
        using var glint = Shapes.Star(cx - r * 0.45f, cy - r * 0.45f, r * 0.3f, r * 0.06f, 4);
        canvas.Fill(glint, SKColors.White);
    }

    /// <summary>A brilliant-cut gem seen from the front.</summary>
    public static void Gem(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        // The three heights give a gem 0.8s tall with its widest line above the middle. At cy = 52
        // and s = 52, top is 33.28, girdle 46.8 and bottom 74.88.
        var w = s / 2f;
        var top = cy - s * 0.36f;
        var girdle = cy - s * 0.1f;
        var bottom = cy + s * 0.44f;
        using var gem = Shapes.Polygon(new(cx - w * 0.55f, top), new(cx + w * 0.55f, top), new(cx + w, girdle), new(cx, bottom), new(cx - w, girdle));
        canvas.Shadow(gem, 0, s * 0.03f, s * 0.03f, Shade.Alpha(SKColors.Black, 0.35f));
        canvas.Fill(gem, Gradient.Vertical(top, bottom, Shade.Lighter(color, 0.4f), color, Shade.Darker(color, 0.45f)));
        canvas.Inside(gem, () =>
        {
            using var crown = Shapes.Polygon(new(cx - w * 0.55f, top), new(cx + w * 0.55f, top), new(cx + w * 0.3f, girdle), new(cx - w * 0.3f, girdle));
            canvas.Fill(crown, Shade.Alpha(SKColors.White, 0.35f));
            // Facets are translucent white on the left and black on the right, so the light seems
            // to come from the left whatever colour is passed in.
            using var leftFacet = Shapes.Polygon(new(cx - w, girdle), new(cx - w * 0.3f, girdle), new(cx, bottom));
            canvas.Fill(leftFacet, Shade.Alpha(SKColors.White, 0.2f));
            using var rightFacet = Shapes.Polygon(new(cx + w, girdle), new(cx + w * 0.3f, girdle), new(cx, bottom));
            canvas.Fill(rightFacet, Shade.Alpha(SKColors.Black, 0.18f));
            using var table = Shapes.Polygon(new(cx - w * 0.3f, top), new(cx + w * 0.1f, top), new(cx - w * 0.1f, girdle), new(cx - w * 0.5f, girdle));
            canvas.Fill(table, Shade.Alpha(SKColors.White, 0.3f));
        });
        // These lines reuse the corners of the crown and side facets above, so move both together
        // or the lines drift off the shading. Keeping them in one path means the half-transparent
        // stroke does not darken where lines meet.
        using var facets = Shapes.Build(b =>
        {
            b.MoveTo(cx - w, girdle);
            b.LineTo(cx + w, girdle);
            b.MoveTo(cx - w * 0.3f, girdle);
            b.LineTo(cx, bottom);
            b.LineTo(cx + w * 0.3f, girdle);
            b.MoveTo(cx - w * 0.55f, top);
            b.LineTo(cx - w * 0.3f, girdle);
            b.MoveTo(cx + w * 0.55f, top);
            b.LineTo(cx + w * 0.3f, girdle);
        });
        canvas.Stroke(facets, Shade.Alpha(Shade.Darker(color, 0.5f), 0.5f), s * 0.015f);
        // Drawn last so that it covers the ends of the facet lines at the gem's edge.
        canvas.Stroke(gem, Shade.Darker(color, 0.65f), s * 0.035f);
    }

    /// <summary>A stopwatch: time added to the clock.</summary>
    public static void Stopwatch(SKCanvas canvas, float cx, float cy, float s)
    {
        // The dial sits 0.06s below centre to leave room for the crown. The crown's top is then at
        // cy - 0.492s and the dial's bottom at cy + 0.46s, so the whole watch stays about s tall.
        var r = s * 0.4f;
        var faceY = cy + s * 0.06f;
        // The crown's lower end, at 0.95r, lies inside the body's circle. The body is painted
        // afterwards and hides that end, so the crown seems to grow out of the case.
        using var crown = Shapes.RoundRect(new SKRect(cx - r * 0.22f, faceY - r * 1.38f, cx + r * 0.22f, faceY - r * 0.95f), r * 0.08f);
        canvas.Fill(crown, Gradient.Horizontal(cx - r * 0.22f, cx + r * 0.22f, Shade.Hex(0xC8D0DC), Shade.Hex(0x7A8494)));
        canvas.Stroke(crown, Ink, s * 0.03f);
        using var button = Shapes.Capsule(Shapes.Polar(cx, faceY, r * 1.05f, Shapes.Radians(-45)), Shapes.Polar(cx, faceY, r * 1.25f, Shapes.Radians(-45)), r * 0.22f);
        canvas.Fill(button, Shade.Hex(0x9AA4B4));
        canvas.Stroke(button, Ink, s * 0.025f);
        using var body = Shapes.Circle(cx, faceY, r);
        canvas.Fill(body, Gradient.Linear(new SKPoint(cx - r, faceY - r), new SKPoint(cx + r, faceY + r), Shade.Hex(0x5CE0C0), Shade.Hex(0x18A088)));
        using var face = Shapes.Circle(cx, faceY, r * 0.78f);
        canvas.Fill(face, Gradient.Vertical(faceY - r, faceY + r, SKColors.White, Shade.Hex(0xDCE8EE)));
        for (var i = 0; i < 12; i++)
        {
            var a = Shapes.Radians(i * 30);
            // Ticks share an outer end at 0.68r. Each third one (0, 90, 180 and 270 degrees)
            // starts further in and is thicker, marking the quarter hours.
            using var tick = Shapes.Polyline(Shapes.Polar(cx, faceY, r * (i % 3 == 0 ? 0.52f : 0.6f), a), Shapes.Polar(cx, faceY, r * 0.68f, a));
            canvas.Stroke(tick, Shade.Hex(0x3A4A5A), s * (i % 3 == 0 ? 0.035f : 0.02f));
        }
        using var sweep = Shapes.Build(b =>
        {
            b.MoveTo(cx, faceY);
            // Passing false makes ArcTo join the centre to the start of the arc with a line, and
            // Close returns to the centre, giving a pie slice. It starts at -90 degrees, straight
            // up, and spans 110, so it ends at 20 degrees, exactly where the red hand below
            // points. Change the two angles together.
            b.ArcTo(new SKRect(cx - r * 0.62f, faceY - r * 0.62f, cx + r * 0.62f, faceY + r * 0.62f), -90, 110, false);
            b.Close();
        });
        canvas.Fill(sweep, Shade.Alpha(Shade.Hex(0x2CC4A4), 0.35f));
        using var hand = Shapes.Polyline(new(cx, faceY), Shapes.Polar(cx, faceY, r * 0.6f, Shapes.Radians(20)));
        canvas.Stroke(hand, Shade.Hex(0xE8433F), s * 0.04f);
        using var minute = Shapes.Polyline(new(cx, faceY), new(cx, faceY - r * 0.5f));
        canvas.Stroke(minute, Shade.Hex(0x2A3440), s * 0.045f);
        using var pin = Shapes.Circle(cx, faceY, r * 0.09f);
        canvas.Fill(pin, Shade.Hex(0x2A3440));
        canvas.Stroke(body, Ink, s * 0.04f);
    }

    /// <summary>An hourglass with sand running.</summary>
    public static void Hourglass(SKCanvas canvas, float cx, float cy, float s)
    {
        // The glass stops 0.06s short of top and bottom while the end caps are 0.08s thick, so
        // each cap overlaps the glass by 0.02s and hides its flat edge.
        var half = s * 0.3f;
        var top = cy - s * 0.4f;
        var bottom = cy + s * 0.4f;
        using var glass = Shapes.Build(b =>
        {
            b.MoveTo(cx - half, top + s * 0.06f);
            b.LineTo(cx + half, top + s * 0.06f);
            // The neck is 0.1s wide at cy. The control points on either side of it sit directly
            // above and below the neck point, so the upper and lower curves meet there without a
            // kink. The left side repeats the right one mirrored and in reverse order.
            b.CubicTo(cx + half, cy - s * 0.12f, cx + s * 0.05f, cy - s * 0.05f, cx + s * 0.05f, cy);
            b.CubicTo(cx + s * 0.05f, cy + s * 0.05f, cx + half, cy + s * 0.12f, cx + half, bottom - s * 0.06f);
            b.LineTo(cx - half, bottom - s * 0.06f);
            b.CubicTo(cx - half, cy + s * 0.12f, cx - s * 0.05f, cy + s * 0.05f, cx - s * 0.05f, cy);
            b.CubicTo(cx - s * 0.05f, cy - s * 0.05f, cx - half, cy - s * 0.12f, cx - half, top + s * 0.06f);
            b.Close();
        });
        canvas.Fill(glass, Shade.Alpha(Shade.Hex(0xDFF6FF), 0.85f));
        canvas.Inside(glass, () =>
        {
            // The sand shapes are wider than the glass and rely on Inside to trim them to its
            // curved walls.
            using var upper = Shapes.Polygon(new(cx - half, cy - s * 0.14f), new(cx + half, cy - s * 0.14f), new(cx, cy + s * 0.02f));
            canvas.Fill(upper, Gradient.Vertical(cy - s * 0.14f, cy, Shade.Hex(0xFFD66A), Shade.Hex(0xE89A2A)));
            using var pile = Shapes.Build(b =>
            {
                b.MoveTo(cx - half, bottom);
                // A quadratic curve goes only halfway to its control point, so the pile peaks at
                // cy + 0.26s, just under the end of the falling stream at cy + 0.24s.
                b.QuadTo(cx, cy + s * 0.12f, cx + half, bottom);
                b.Close();
            });
            canvas.Fill(pile, Gradient.Vertical(cy + s * 0.15f, bottom, Shade.Hex(0xFFD66A), Shade.Hex(0xD8862A)));
            using var stream = Shapes.Polyline(new(cx, cy), new(cx, cy + s * 0.24f));
            canvas.Stroke(stream, Shade.Hex(0xE89A2A), s * 0.025f);
            using var shine = Shapes.Polyline(new(cx - half * 0.6f, top + s * 0.12f), new(cx - half * 0.45f, cy - s * 0.12f));
            canvas.Stroke(shine, Shade.Alpha(SKColors.White, 0.9f), s * 0.035f);
        });
        canvas.Stroke(glass, Ink, s * 0.035f);
        // Each y is a cap's upper edge, so the lower cap starts one thickness above bottom.
        foreach (var y in new[] { top, bottom - s * 0.08f })
        {
            using var cap = Shapes.RoundRect(new SKRect(cx - half * 1.25f, y, cx + half * 1.25f, y + s * 0.08f), s * 0.03f);
            canvas.Fill(cap, Gradient.Vertical(y, y + s * 0.08f, Shade.Hex(0xC98A4A), Shade.Hex(0x7A4A20)));
            canvas.Stroke(cap, Ink, s * 0.03f);
        }
    }

    /// <summary>A heraldic shield with a silver rim.</summary>
    public static void ShieldCrest(SKCanvas canvas, float cx, float cy, float s)
    {
        using var crest = CrestPath(cx, cy, s);
        canvas.Fill(crest, Gradient.Vertical(cy - s * 0.45f, cy + s * 0.45f, Shade.Hex(0xE6EEF8), Shade.Hex(0x8A9AB0)));
        // The blue field is the same outline at 76% size, which leaves the silver crest showing
        // around it as a rim.
        using var inner = CrestPath(cx, cy + s * 0.01f, s * 0.76f);
        canvas.Fill(inner, Gradient.Vertical(cy - s * 0.35f, cy + s * 0.35f, Shade.Hex(0x5CC8FF), Shade.Hex(0x1E6ED8)));
        canvas.Inside(inner, () =>
        {
            // The rectangle is far larger than the shield; its left edge at cx is what matters,
            // splitting the field into a light and a dark half once clipped.
            using var half = Shapes.Rect(new SKRect(cx, cy - s, cx + s, cy + s));
            canvas.Fill(half, Shade.Alpha(Shade.Hex(0x0A3A8A), 0.25f));
        });
        using var star = Shapes.Star(cx, cy - s * 0.02f, s * 0.18f, s * 0.08f, 5);
        canvas.Fill(star, SKColors.White);
        canvas.Stroke(crest, Ink, s * 0.04f);
    }

    /// <summary>
    /// Returns a new closed path that the caller must dispose. It runs from the top centre down the
    /// right side to the point and back up the left, with the left curves mirroring the right ones,
    /// so edit them in pairs to keep the crest symmetrical. It is 0.8s wide at the shoulders, from
    /// cy - 0.42s to cy + 0.46s.
    /// </summary>
    public static SKPath CrestPath(float cx, float cy, float s) => Shapes.Build(b =>
    {
        var w = s * 0.4f;
        var top = cy - s * 0.42f;
        b.MoveTo(cx, top);
        b.QuadTo(cx + w * 0.5f, top + s * 0.08f, cx + w, top + s * 0.05f);
        b.CubicTo(cx + w * 1.05f, cy + s * 0.1f, cx + w * 0.6f, cy + s * 0.35f, cx, cy + s * 0.46f);
        b.CubicTo(cx - w * 0.6f, cy + s * 0.35f, cx - w * 1.05f, cy + s * 0.1f, cx - w, top + s * 0.05f);
        b.QuadTo(cx - w * 0.5f, top + s * 0.08f, cx, top);
        b.Close();
    });

    /// <summary>Three red sticks bound together, fuse lit.</summary>
    public static void Dynamite(SKCanvas canvas, float cx, float cy, float s)
    {
        var stick = s * 0.2f;
        var top = cy - s * 0.18f;
        var bottom = cy + s * 0.42f;
        // The middle stick comes last so that it overlaps both neighbours. Centres are 0.95 of a
        // stick apart: at s = 64 a stick is 12.8 wide and the outer two stand 12.16 either side of
        // cx.
        foreach (var dx in new[] { -1f, 1f, 0f })
        {
            var x = cx + dx * stick * 0.95f;
            // Raises the middle stick's top by 0.05s but its bottom by only 0.015s, so it is
            // longer as well as higher.
            var lift = dx == 0 ? -s * 0.05f : 0f;
            using var body = Shapes.RoundRect(new SKRect(x - stick / 2f, top + lift, x + stick / 2f, bottom + lift * 0.3f), stick * 0.2f);
            canvas.Fill(body, Gradient.Horizontal(x - stick / 2f, x + stick / 2f, Shade.Hex(0xFF7A6A), Shade.Hex(0xE0301E), Shade.Hex(0x8A1410)));
            canvas.Stroke(body, Ink, s * 0.03f);
            using var cap = Shapes.Oval(new SKRect(x - stick / 2f, top + lift - stick * 0.15f, x + stick / 2f, top + lift + stick * 0.15f));
            canvas.Fill(cap, Shade.Hex(0xF2D2A0));
            canvas.Stroke(cap, Ink, s * 0.02f);
        }
        // The outer sticks reach 1.45 stick widths from cx, so a half-width of 1.5 lets the band
        // wrap just past them.
        using var band = Shapes.Rect(new SKRect(cx - stick * 1.5f, cy + s * 0.1f, cx + stick * 1.5f, cy + s * 0.18f));
        canvas.Fill(band, Gradient.Vertical(cy + s * 0.1f, cy + s * 0.18f, Shade.Hex(0x5A4A3A), Shade.Hex(0x2A2018)));
        using var fuse = Shapes.Build(b =>
        {
            // Starts on the middle stick's raised cap, so it depends on the lift used in the loop.
            // The spark below is placed 0.02s above the fuse's far end and must move with it.
            b.MoveTo(cx, top - s * 0.06f);
            b.CubicTo(cx + s * 0.05f, top - s * 0.2f, cx + s * 0.2f, top - s * 0.12f, cx + s * 0.2f, top - s * 0.26f);
        });
        canvas.Stroke(fuse, Shade.Hex(0x3A2A1A), s * 0.04f);
        var spark = new SKPoint(cx + s * 0.2f, top - s * 0.28f);
        using var flare = Shapes.Star(spark.X, spark.Y, s * 0.14f, s * 0.05f, 8);
        canvas.Glow(flare, Shade.Hex(0xFFB020), s * 0.03f);
        using var core = Shapes.Star(spark.X, spark.Y, s * 0.09f, s * 0.03f, 8, 22);
        canvas.Fill(core, Shade.Hex(0xFFF6C0));
    }

    /// <summary>A harpoon standing upright: steel for the plain kind, green for the sticky one.</summary>
    public static void Harpoon(SKCanvas canvas, float cx, float cy, float s, bool sticky)
    {
        var top = cy - s * 0.45f;
        var bottom = cy + s * 0.45f;
        // The shaft begins level with the notch at the back of the head, which is painted over its
        // upper end.
        using var shaft = Shapes.Capsule(new(cx, top + s * 0.3f), new(cx, bottom), s * 0.09f);
        canvas.Fill(shaft, Gradient.Horizontal(cx - s * 0.05f, cx + s * 0.05f, sticky ? Shade.Hex(0x9AE8A0) : Shade.Hex(0xE8C48A), sticky ? Shade.Hex(0x2E8A4A) : Shade.Hex(0x8A5A2B)));
        canvas.Stroke(shaft, Ink, s * 0.03f);
        var light = sticky ? Shade.Hex(0xCFF7E2) : Shade.Hex(0xF2F5FA);
        var dark = sticky ? Shade.Hex(0x3E8F6A) : Shade.Hex(0x7D8796);
        // Both heads are listed from the tip down the right barb and back up the left. The sticky
        // tip starts 0.04s lower because the round pad drawn later covers it and reaches 0.05s
        // above top.
        using var head = sticky
            ? Shapes.Polygon(new(cx, top + s * 0.04f), new(cx + s * 0.15f, top + s * 0.22f), new(cx + s * 0.24f, top + s * 0.36f), new(cx + s * 0.06f, top + s * 0.3f), new(cx - s * 0.06f, top + s * 0.3f), new(cx - s * 0.24f, top + s * 0.36f), new(cx - s * 0.15f, top + s * 0.22f))
            : Shapes.Polygon(new(cx, top), new(cx + s * 0.2f, top + s * 0.34f), new(cx + s * 0.07f, top + s * 0.3f), new(cx - s * 0.07f, top + s * 0.3f), new(cx - s * 0.2f, top + s * 0.34f));
        // Two stops at 0.5 make a hard change from light to dark along the centre line, like a
        // ridge between two flat faces.
        canvas.Fill(head, Gradient.Horizontal(cx - s * 0.2f, cx + s * 0.2f, [light, light, dark, dark], [0f, 0.5f, 0.5f, 1f]));
        canvas.Stroke(head, Ink, s * 0.035f);
        if (sticky)
        {
            using var pad = Shapes.Circle(cx, top + s * 0.03f, s * 0.08f);
            canvas.Glow(pad, Shade.Hex(0xA6FF4D), s * 0.05f);
            canvas.Fill(pad, Gradient.Radial(new SKPoint(cx - s * 0.02f, top), s * 0.09f, Shade.Hex(0xF4FFD6), Shade.Hex(0x6ED82A)));
            canvas.Stroke(pad, Ink, s * 0.025f);
        }
    }

    /// <summary>A bursting five-point star: the rare collectable's sparkle and the star rating.</summary>
    public static void Star(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        // A five-point star reaches further up than down, so its centre is lowered by 0.04s. With
        // sharp points it would span about cy - 0.46s to cy + 0.44s, close to balanced around cy.
        using var star = Shapes.SoftStar(cx, cy + s * 0.04f, s * 0.5f, s * 0.23f, 5, s * 0.06f);
        canvas.Shadow(star, 0, s * 0.03f, s * 0.03f, Shade.Alpha(SKColors.Black, 0.3f));
        canvas.Fill(star, Gradient.Vertical(cy - s * 0.5f, cy + s * 0.45f, Shade.Lighter(color, 0.55f), color, Shade.Darker(color, 0.25f)));
        canvas.Inside(star, () =>
        {
            // The upright edge at cx divides the star into a bright left and a shaded right; the
            // rest of the triangle runs past the star and is clipped away.
            using var half = Shapes.Polygon(new(cx, cy - s), new(cx + s, cy + s), new(cx, cy + s));
            canvas.Fill(half, Shade.Alpha(Shade.Darker(color, 0.4f), 0.25f));
        });
        canvas.Stroke(star, Shade.Darker(color, 0.65f), s * 0.04f);
    }
}
