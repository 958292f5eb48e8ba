/*
 * Builds RenderLists by hand, presents them through RaylibRenderer in a real window and compares
 * pixels of the saved screenshot with the expected colours. Quad, Paint and the small picture
 * makers build the input; Draw presents a frame and loads its capture; Pixel turns game
 * coordinates into window ones. Most tests use the shared window's renderer, while the one on
 * texture lifetime makes its own store and cache so it can follow textures being made, given back
 * and read again.
 */
using System.Numerics;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

/// <summary>Draw commands on the real GPU path, read back pixel by pixel where each should have landed.</summary>
[Collection(DesktopCollection.Name)]
public sealed class RendererTests(GalleryWindow window)
{
    /// <summary>
    /// Each channel is either 30 or at least 200 in these three, and 100 in the grey, far enough
    /// apart for the tolerance in Near.
    /// </summary>
    private static readonly Color32 Red = new(230, 30, 30);
    private static readonly Color32 Blue = new(30, 30, 230);
    private static readonly Color32 Green = new(30, 200, 30);
    private static readonly Color32 Grey = new(100, 100, 100);

    [DisplayFact]
    public void Each_kind_of_command_is_drawn_where_the_engine_says_with_its_colour_and_alpha() => window.Run(_ =>
    {
        var list = new RenderList { Background = Grey };
        Quad(list, null, 100, 100, 80, 80, Red);
        // Half of red over the grey gives (230 + 100) / 2 = 165 and (30 + 100) / 2 = 65, the
        // colour probed below.
        Quad(list, null, 300, 100, 80, 80, Red.WithAlpha(0.5f));
        Quad(list, Split("probe/left-red-right-blue", vertical: true), 500, 100, 80, 80, Color32.White).FlipX = true;
        // Two repeats in a height of 160 are 80 each, so the colours change every 40: red from
        // 100, blue from 140, red from 180, blue from 220.
        Quad(list, Split("probe/top-red-bottom-blue", vertical: false), 700, 100, 80, 160, Color32.White).RepeatY = 2;
        // The bar turns about the middle of its left end, which sits at (100, 400), so a quarter
        // turn makes it hang from y 400 to 480.
        ref var bar = ref Quad(list, null, 100, 400, 80, 20, Green);
        (bar.OriginX, bar.OriginY, bar.Rotation) = (0, 10, 90);
        // Slices measure the picture and Edges the screen, both in the order left, top, right,
        // bottom. The panel ends at x 500, so its right band starts at 500 - 24 = 476, between the
        // probes at 462 and 480. The four sides differ, so a mixed-up order would show.
        ref var panel = ref Quad(list, Framed(), 300, 400, 200, 100, Color32.White);
        (panel.Kind, panel.Slices, panel.Edges) = (DrawKind.NineSlice, new Insets(4, 8, 12, 6), new Insets(8, 16, 24, 12));
        // Size 20 doubles a font made at 10: glyphs are 20 wide and start 32 apart, covering 600
        // to 620 and 632 to 652 with a gap between.
        ref var text = ref list.Add();
        (text.Kind, text.Text, text.Font, text.FontSize, text.Align, text.X, text.Y, text.Tint) = (DrawKind.Text, "AA".AsMemory(), BlockFont(), 20, TextAlign.Left, 600, 450, Color32.White);

        var shot = Draw(list);

        (float X, float Y, Color32 Expected, string What)[] probes =
        [
            (140, 140, Red, "a plain rectangle"),
            (90, 140, Grey, "outside the plain rectangle"),
            (340, 140, new Color32(165, 65, 65), "half-transparent red over grey"),
            (515, 140, Blue, "a mirrored picture's left half"),
            (565, 140, Red, "a mirrored picture's right half"),
            (740, 110, Red, "the first repeat's top"),
            (740, 170, Blue, "the first repeat's bottom"),
            (740, 190, Red, "the second repeat's top"),
            (740, 250, Blue, "the second repeat's bottom"),
            (110, 460, Green, "a bar turned a quarter clockwise, hanging down"),
            (140, 400, Grey, "where the bar was before turning"),
            (305, 450, Red, "the nine-slice's left band, 4 picture pixels drawn 8 wide"),
            (322, 450, Green, "the nine-slice's middle, stretched"),
            (480, 450, Red, "the nine-slice's right band, 12 picture pixels drawn 24 wide"),
            (462, 450, Green, "just inside the right band"),
            (400, 410, Red, "the nine-slice's top band, 8 picture pixels drawn 16 high"),
            (400, 420, Green, "just below the top band"),
            (400, 494, Red, "the nine-slice's bottom band, 6 picture pixels drawn 12 high"),
            (400, 484, Green, "just above the bottom band"),
            (610, 450, Color32.White, "the first glyph"),
            (626, 450, Grey, "the space between the glyphs"),
            (642, 450, Color32.White, "the second glyph"),
        ];
        // Gathers every mismatch before failing, so one run shows all the commands that are drawn
        // wrongly.
        var wrong = probes
            .Select(p => (p.What, p.Expected, Seen: Pixel(shot, p.X, p.Y)))
            .Where(p => !Near(p.Seen, p.Expected))
            .Select(p => $"{p.What}: expected {p.Expected}, saw {p.Seen}")
            .ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    });

    [DisplayFact]
    public void An_opaque_picture_over_the_whole_screen_hides_the_background_and_what_follows_blends_over_it() => window.Run(_ =>
    {
        // The picture has the screen's 16:9 shape and is enlarged 20 times, so its colour change
        // at x 32 lands at 640.
        var backdrop = Paint("probe/backdrop", 64, 36, (x, _) => x < 32 ? Blue : Green);
        var list = new RenderList { Background = Grey };
        // X and Y place the origin, not the corner: with the origin at the quad's middle, the
        // picture reaches from (0, 0) to (1280, 720).
        ref var cover = ref Quad(list, backdrop, 640, 360, 1280, 720, Color32.White);
        (cover.OriginX, cover.OriginY) = (640, 360);
        // Over the blue half this blends to (230 + 30) / 2 = 130 for red and for blue, with green
        // staying at 30.
        Quad(list, null, 100, 100, 80, 80, Red.WithAlpha(0.5f));

        // The first frame uploads the picture; the second draws it as a cover.
        Draw(list);
        var shot = Draw(list);

        Assert.True(Near(Pixel(shot, 20, 600), Blue), $"left half: {Pixel(shot, 20, 600)}");
        Assert.True(Near(Pixel(shot, 1260, 20), Green), $"right half: {Pixel(shot, 1260, 20)}");
        Assert.True(Near(Pixel(shot, 140, 140), new Color32(130, 30, 130)), $"half-transparent red over blue: {Pixel(shot, 140, 140)}");
    });

    [DisplayFact]
    public void A_picture_that_cannot_be_baked_is_drawn_as_its_plain_rectangle() => window.Run(_ =>
    {
        var broken = new Picture("probe/broken", 8, 8, () => throw new InvalidOperationException("no paint"));
        var list = new RenderList { Background = Grey };
        // The tint is what the rectangle is filled with when there is no picture to draw.
        Quad(list, broken, 100, 100, 80, 80, Red);

        Draw(list);
        var shot = Draw(list);

        Assert.True(Near(Pixel(shot, 140, 140), Red), $"{Pixel(shot, 140, 140)}");
        // Two frames asked for it, yet it was tried once: the failure is not repeated every frame.
        Assert.Equal(1, broken.TimesBaked);
    });

    [DisplayFact]
    public void A_picture_drawn_at_its_size_gets_no_mipmaps_one_drawn_well_below_gets_them_and_one_left_undrawn_gives_its_texture_back() => window.Run(_ =>
    {
        string cache = Directory.CreateTempSubdirectory("popshot-textures-").FullName;
        var log = new Log();
        // The cache is what lets a texture be given back and later read again without painting.
        // The empty list means no picture is painted ahead.
        using var renderer = new RaylibRenderer(new TextureStore(PictureBaker.Start([], log, PictureCache.Open(null, cache, "build", log)), log));
        var textures = renderer.Textures;
        var full = Paint("probe/full-size", 64, 64, (_, _) => Red);
        var small = Paint("probe/drawn-small", 256, 256, (_, _) => Blue);
        var list = new RenderList { Background = Grey };
        Quad(list, full, 100, 100, 64, 64, Color32.White);
        // 256 pixels drawn 64 wide is a quarter of the size, well below it, while the picture
        // above is drawn one to one.
        Quad(list, small, 300, 100, 64, 64, Color32.White);

        var shot = Draw(list, renderer)!;

        Assert.True(textures.HasTexture(full) && !textures.IsMipmapped(full));
        Assert.True(textures.IsMipmapped(small));
        Assert.True(Near(Pixel(shot, 330, 130), Blue), $"{Pixel(shot, 330, 130)}");

        // The full-size picture is drawn small on another screen: it is read back and comes back with its
        // mipmaps, which reading it made only now.
        var later = new RenderList { Background = Grey };
        // 64 pixels drawn 16 wide is again a quarter, so the texture without mipmaps no longer
        // serves.
        Quad(later, full, 100, 100, 16, 16, Color32.White);
        shot = Draw(later, renderer)!;
        Assert.True(textures.IsMipmapped(full));
        Assert.True(Near(Pixel(shot, 108, 108), Red), $"{Pixel(shot, 108, 108)}");

        // Ten seconds of frames without the small picture, and its texture is given back; drawn again, it is read back.
        for (int i = 0; i < 660; i++)
            Draw(later, renderer, capture: false);
        // At 60 frames a second, 660 frames are eleven seconds, just past the ten. The full-size
        // picture was drawn in each of them and so keeps its texture.
        Assert.False(textures.HasTexture(small));
        Assert.True(textures.HasTexture(full));
        shot = Draw(list, renderer)!;
        Assert.True(textures.HasTexture(small));
        Assert.True(Near(Pixel(shot, 330, 130), Blue), $"{Pixel(shot, 330, 130)}");
        // Its texture was made twice but painted once, so the second came from the cache.
        Assert.Equal(1, small.TimesBaked);
        Directory.Delete(cache, recursive: true);
    });

    /// <summary>
    /// Returns the command by reference, so what a caller sets afterwards changes the entry in the
    /// list and not a copy.
    /// </summary>
    private static ref DrawCommand Quad(RenderList list, Picture? picture, float x, float y, float w, float h, Color32 tint)
    {
        ref var c = ref list.Add();
        (c.Kind, c.Picture, c.X, c.Y, c.Width, c.Height, c.Tint) = (DrawKind.Picture, picture, x, y, w, h, tint);
        return ref c;
    }

    /// <summary>
    /// Allows each channel to be off by up to 10, which absorbs rounding in blending and scaling.
    /// Alpha is not compared.
    /// </summary>
    private static bool Near(Color32 seen, Color32 expected) =>
        Math.Abs(seen.R - expected.R) <= 10 && Math.Abs(seen.G - expected.G) <= 10 && Math.Abs(seen.B - expected.B) <= 10;

    private static Picture Split(string name, bool vertical) => Paint(name, 8, 8, (x, y) => (vertical ? x < 4 : y < 4) ? Red : Blue);

    /// <summary>
    /// The red bands are 4 wide on the left, 8 high on top, 12 wide on the right (20 to 31) and 6
    /// high at the bottom (26 to 31). They must match the Slices given to the nine-slice.
    /// </summary>
    private static Picture Framed() => Paint("probe/framed", 32, 32, (x, y) => x < 4 || y < 8 || x >= 20 || y >= 26 ? Red : Green);

    /// <summary>A font of one glyph, "A", drawn as a full square with a gap after it.</summary>
    private static GlyphFont BlockFont() =>
        new("probe", 10, [new Glyph('A', 0, 0, 10, 10, 0, 0, 16)], Paint("probe/glyphs", 10, 10, (_, _) => Color32.White));

    /// <summary>
    /// The colour function runs when the picture is baked, not when it is made here.
    /// </summary>
    private static Picture Paint(string name, int w, int h, Func<int, int, Color32> colour) => new(name, w, h, () =>
    {
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = colour(x, y);
                // Four bytes per pixel, row after row from the top: in a picture 8 wide, (3, 2)
                // starts at (2 * 8 + 3) * 4 = 76.
                int at = (y * w + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (c.R, c.G, c.B, c.A);
            }
        }

        return new PixelImage(w, h, rgba);
    });

    private static Color32 Pixel(Screenshot shot, float x, float y)
    {
        // Probes are given in the game's 1280x720 space; the letterbox maps them to wherever the
        // window shows that point.
        var at = GameWindow.CurrentLetterbox.ToWindow(new Vector2(x, y));
        var (r, g, b) = shot.At((int)at.X, (int)at.Y);
        return new Color32(r, g, b);
    }

    /// <summary>
    /// The result cannot be null here, because capture is on by default.
    /// </summary>
    private Screenshot Draw(RenderList list) => Draw(list, window.Session.Renderer)!;

    private Screenshot? Draw(RenderList list, RaylibRenderer renderer, bool capture = true)
    {
        string path = Path.Combine(window.DataDirectory, "probes.png");
        // The capture has to be asked for before Present, since it applies to the next frame.
        // Every capture overwrites the same file, so it is loaded at once; frames without one
        // write no file and give null.
        if (capture)
            renderer.CaptureNextFrame(path);
        renderer.Present(list);
        return capture ? Screenshot.Load(path) : null;
    }
}
