/*
 * Builds interface symbols as vector paths, looked up by name through Of. Short shapes are written
 * in its switch and longer ones have a private builder, which joins overlapping pieces with Union
 * and cuts holes with Subtract. Because a glyph is filled as one path, inner detail such as a
 * keyhole or door must be a real gap in it. IconArt walks Names and asks Of for each, and
 * ControlArt asks for the lock directly; both dispose the path they get.
 */
using Popshot.Content.Studio;
using SkiaSharp;

namespace Popshot.Content.Art.Ui;

/// <summary>The one-colour symbols of the interface, each a single fillable path in a 100 x 100 box.</summary>
public static class Glyphs
{
    /// <summary>
    /// IconArt bakes one icon for each entry, so a new glyph needs both a name here and an arm in
    /// Of. A name without an arm throws while the icons are being registered.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        "pause", "play", "restart", "map", "next", "back", "home", "music-on", "music-off", "settings", "trophy",
        "leaderboard", "star", "lock", "heart", "coin", "clock", "cart", "video", "share", "close", "check", "sliders",
        "sign-in",
    ];

    /// <summary>Three faders, each knob at its own height: the settings screen.</summary>
    private static SKPath Sliders() => Shapes.Union(
        Shapes.Capsule(new(14, 24), new(86, 24), 9), Shapes.Circle(34, 24, 12),
        Shapes.Capsule(new(14, 50), new(86, 50), 9), Shapes.Circle(66, 50, 12),
        Shapes.Capsule(new(14, 76), new(86, 76), 9), Shapes.Circle(46, 76, 12));

    /// <summary>
    /// Builds a fresh path on each call, which the caller owns and should dispose. Names match
    /// exactly, case included.
    /// </summary>
    public static SKPath Of(string name) => name switch
    {
        "pause" => Shapes.Union(Bar(27, 22, 43, 78), Bar(57, 22, 73, 78)),
        "play" => Shapes.Rounded(Shapes.Polygon(new(32, 20), new(80, 50), new(32, 80)), 7),
        "restart" => Restart(),
        "map" => Map(),
        "next" => Shapes.Union(Shapes.Rounded(Shapes.Polygon(new(22, 22), new(64, 50), new(22, 78)), 6), Bar(66, 22, 80, 78)),
        "back" => Shapes.Union(Shapes.Thick(13, SKStrokeCap.Round, new(44, 24), new(20, 50), new(44, 76)), Shapes.Capsule(new(22, 50), new(80, 50), 13)),
        "home" => Home(),
        "music-on" => Note(),
        "music-off" => MutedNote(),
        "settings" => Shapes.Gear(50, 50, 42, 31, 13, 8),
        "trophy" => Trophy(),
        "leaderboard" => Shapes.Union(Bar(14, 46, 36, 82), Bar(39, 22, 61, 82), Bar(64, 58, 86, 82)),
        "star" => Shapes.SoftStar(50, 53, 42, 19, 5, 4),
        "lock" => Lock(),
        "heart" => Shapes.Heart(50, 52, 78),
        "coin" => Coin(),
        "clock" => Clock(),
        "cart" => Cart(),
        "video" => Video(),
        "share" => Share(),
        "close" => Shapes.Union(Shapes.Capsule(new(26, 26), new(74, 74), 15), Shapes.Capsule(new(74, 26), new(26, 74), 15)),
        "check" => Shapes.Thick(15, SKStrokeCap.Round, new(20, 52), new(41, 72), new(80, 30)),
        "sliders" => Sliders(),
        "sign-in" => SignIn(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such glyph"),
    };

    /// <summary>
    /// The corner radius is a quarter of the shorter side, so a 16 x 56 pause bar gets corners of
    /// 4.
    /// </summary>
    private static SKPath Bar(float left, float top, float right, float bottom) =>
        Shapes.RoundRect(new SKRect(left, top, right, bottom), Math.Min(right - left, bottom - top) * 0.25f);

    private static SKPath Restart()
    {
        using var arc = Shapes.Arc(50, 52, 28, -60, 300);
        using var ring = Shapes.Thicken(arc, 13, SKStrokeCap.Butt);
        // Uses the arc's centre, radius and starting angle, giving about (64, 28), so the
        // arrowhead sits on the arc's open end. Change these numbers in both places or the head
        // comes loose.
        var tip = Shapes.Polar(50, 52, 28, Shapes.Radians(-60));
        using var head = Shapes.Rounded(Shapes.Polygon(new(tip.X - 14, tip.Y - 14), new(tip.X + 14, tip.Y - 8), new(tip.X + 2, tip.Y + 16)), 3);
        return Shapes.Union(ring, head);
    }

    private static SKPath Map()
    {
        // The panels stand 4 units apart (36 to 40, 60 to 64) and slant in turn, so the folds show
        // as gaps in a single colour.
        using var left = Shapes.Polygon(new(14, 26), new(36, 18), new(36, 74), new(14, 82));
        using var middle = Shapes.Polygon(new(40, 18), new(60, 26), new(60, 82), new(40, 74));
        using var right = Shapes.Polygon(new(64, 26), new(86, 18), new(86, 74), new(64, 82));
        using var panels = Shapes.Union(left, middle, right);
        return Shapes.Rounded(panels, 3);
    }

    private static SKPath Home()
    {
        using var roof = Shapes.Rounded(Shapes.Polygon(new(50, 14), new(90, 50), new(10, 50)), 5);
        using var body = Shapes.RoundRect(new SKRect(22, 44, 78, 86), 5);
        // Its foot at 40 lies below the roof's slope, which is at about 28 to 37 between x = 66
        // and 76, so no gap opens under it.
        using var chimney = Shapes.Rect(new SKRect(66, 20, 76, 40));
        using var house = Shapes.Union(roof, body, chimney);
        // Reaches to 90, past the wall's bottom at 86, so the cut opens at the ground and the
        // door's rounded lower corners fall outside the house.
        using var door = Shapes.RoundRect(new SKRect(42, 60, 58, 90), 4);
        return Shapes.Subtract(house, door);
    }

    private static SKPath Note()
    {
        using var headLeft = Shapes.Transformed(Shapes.Oval(new SKRect(14, 64, 40, 84)), SKMatrix.CreateRotationDegrees(-20, 27, 74));
        using var headRight = Shapes.Transformed(Shapes.Oval(new SKRect(56, 56, 82, 76)), SKMatrix.CreateRotationDegrees(-20, 69, 66));
        using var stemLeft = Shapes.Rect(new SKRect(32, 24, 40, 74));
        using var stemRight = Shapes.Rect(new SKRect(74, 16, 82, 66));
        // Both stems start inside this slanted beam, and the right head and stem are the left ones
        // moved by (42, -8), so the note leans evenly.
        using var beam = Shapes.Polygon(new(32, 22), new(82, 12), new(82, 26), new(32, 36));
        return Shapes.Union(headLeft, headRight, stemLeft, stemRight, beam);
    }

    private static SKPath MutedNote()
    {
        using var note = Note();
        // Twice the slash's width along the same line, which leaves about 4.5 units clear on each
        // side. The gap must be cut before the slash is added, or it would erase the slash as
        // well.
        using var gap = Shapes.Capsule(new(14, 12), new(88, 86), 18);
        using var cut = Shapes.Subtract(note, gap);
        using var slash = Shapes.Capsule(new(16, 14), new(86, 84), 9);
        return Shapes.Union(cut, slash);
    }

    private static SKPath Trophy()
    {
        using var cup = Shapes.Build(b =>
        {
            b.MoveTo(28, 16);
            b.LineTo(72, 16);
            b.CubicTo(72, 44, 62, 56, 50, 58);
            b.CubicTo(38, 56, 28, 44, 28, 16);
            b.Close();
        });
        using var handles = Shapes.Thicken(Shapes.Build(b =>
        {
            // Skia measures angles clockwise from the right, so 90 with a sweep of 180 draws the
            // left half of its oval, and -90 below draws the right half.
            b.AddArc(new SKRect(14, 20, 38, 46), 90, 180);
            b.AddArc(new SKRect(62, 20, 86, 46), -90, 180);
        }), 7, SKStrokeCap.Butt);
        // Overlaps the cup, which ends at 58, and the foot, which starts at 70, so the union has
        // no seams.
        using var stem = Shapes.Rect(new SKRect(44, 54, 56, 72));
        using var foot = Shapes.RoundRect(new SKRect(28, 70, 72, 84), 4);
        return Shapes.Union(cup, handles, stem, foot);
    }

    private static SKPath Lock()
    {
        using var shackle = Shapes.Thicken(Shapes.Build(b =>
        {
            b.MoveTo(32, 48);
            b.LineTo(32, 34);
            // The upper half of the oval, entered at (32, 34) where the last line ended and left
            // at (68, 34). Passing false continues the same contour, so the shackle thickens as
            // one bar.
            b.ArcTo(new SKRect(32, 16, 68, 52), 180, 180, false);
            b.LineTo(68, 48);
        }), 11, SKStrokeCap.Butt);
        // Starts at 44, above the shackle's ends at 48, which hides their flat caps.
        using var body = Shapes.RoundRect(new SKRect(20, 44, 80, 88), 9);
        using var padlock = Shapes.Union(shackle, body);
        using var keyhole = Shapes.Union(Shapes.Circle(50, 60, 7), Shapes.Polygon(new(46, 62), new(54, 62), new(56, 76), new(44, 76)));
        return Shapes.Subtract(padlock, keyhole);
    }

    private static SKPath Coin()
    {
        using var disc = Shapes.Circle(50, 50, 40);
        // Cutting this leaves a rim from 40 to 32 and an inner disc of radius 27, large enough to
        // hold the star of radius 20.
        using var groove = Shapes.Ring(50, 50, 32, 27);
        using var star = Shapes.SoftStar(50, 52, 20, 9, 5, 2);
        using var ring = Shapes.Subtract(disc, groove);
        return Shapes.Subtract(ring, star);
    }

    private static SKPath Clock()
    {
        using var ring = Shapes.Ring(50, 52, 38, 28);
        using var hands = Shapes.Thick(9, SKStrokeCap.Round, new(50, 32), new(50, 52), new(64, 60));
        using var top = Shapes.RoundRect(new SKRect(42, 6, 58, 14), 3);
        // Bridges the button, which ends at 14, and the ring, whose top is also at 14, by reaching
        // 2 units into each.
        using var neck = Shapes.Rect(new SKRect(46, 12, 54, 16));
        return Shapes.Union(ring, hands, top, neck);
    }

    private static SKPath Cart()
    {
        using var basket = Shapes.Rounded(Shapes.Polygon(new(24, 28), new(88, 28), new(80, 62), new(32, 62)), 4);
        // One stroke makes the grip, the back and the lower rail. The rail spans 64 to 72, leaving
        // 2 units clear below the basket and above the wheels.
        using var handle = Shapes.Thick(8, SKStrokeCap.Round, new(8, 18), new(20, 18), new(32, 68), new(80, 68));
        using var left = Shapes.Circle(38, 82, 8);
        using var right = Shapes.Circle(74, 82, 8);
        return Shapes.Union(basket, handle, left, right);
    }

    private static SKPath Video()
    {
        using var body = Shapes.RoundRect(new SKRect(10, 28, 66, 74), 9);
        // Starts at 62, inside the body that ends at 66, so the two join.
        using var lens = Shapes.Rounded(Shapes.Polygon(new(62, 46), new(90, 30), new(90, 72), new(62, 56)), 4);
        using var camera = Shapes.Union(body, lens);
        using var play = Shapes.Rounded(Shapes.Polygon(new(30, 40), new(48, 51), new(30, 62)), 2);
        return Shapes.Subtract(camera, play);
    }

    private static SKPath Share()
    {
        // Bends at the centres of the three dots, so the points here and in the circles must move
        // together.
        using var lines = Shapes.Thick(8, SKStrokeCap.Round, new(72, 24), new(28, 50), new(72, 76));
        return Shapes.Union(lines, Shapes.Circle(72, 24, 14), Shapes.Circle(28, 50, 14), Shapes.Circle(72, 76, 14));
    }

    /// <summary>A player's head and shoulders with an arrow going in: signing in, apart from sharing's three dots.</summary>
    private static SKPath SignIn()
    {
        using var head = Shapes.Circle(40, 30, 17);
        using var chest = Shapes.Oval(new SKRect(10, 54, 70, 118));
        // The chest oval is centred on y = 86, so cutting there keeps exactly its upper half, with
        // a flat base.
        using var cutOff = Shapes.Rect(new SKRect(0, 0, 100, 86));
        using var shoulders = Shapes.Intersect(chest, cutOff);
        using var bust = Shapes.Union(head, shoulders);
        // Clears a band wider than the 9-unit arrow, so the arrow stays readable where it crosses
        // the shoulder. As in MutedNote, the cut comes before the union.
        using var gap = Shapes.Capsule(new(54, 66), new(96, 66), 24);
        using var cut = Shapes.Subtract(bust, gap);
        using var arrow = Shapes.Union(
            Shapes.Capsule(new(58, 66), new(88, 66), 9),
            Shapes.Thick(9, SKStrokeCap.Round, new(77, 55), new(88, 66), new(77, 77)));
        return Shapes.Union(cut, arrow);
    }
}
