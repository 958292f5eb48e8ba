/*
 * Checks the game's picture catalogue by baking it and reading the resulting pixels. The tests
 * that need baked pictures share one lazily built library, filled by GameArt.Register and then
 * only read, so their order does not matter. Some tests look at the catalogue as a whole: sizes,
 * visibility, unique names, and whether each name GameArt returns can be found. Others check rules
 * that drawing relies on, such as nine-slice margins, straight alpha and tiles that repeat without
 * a seam. Survey and LineDifference turn raw RGBA bytes into the numbers those tests compare.
 */
using Popshot.Content.Art;
using Popshot.Content.Art.Field;
using Popshot.Content.Art.Items;
using Popshot.Content.Art.Ui;
using Popshot.Content.Studio;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Content.Tests.Art;

public sealed class GameArtTests
{
    /// <summary>
    /// Lazy runs this once, even when tests ask together, and later readers get the same library.
    /// If a bake throws, the exception is kept and thrown again to every test that reads the value.
    /// </summary>
    private static readonly Lazy<PictureLibrary> Baked = new(() =>
    {
        var library = new PictureLibrary();
        GameArt.Register(library);
        // The desktop bakes on worker threads at start-up; baking the same way here proves the bakes share nothing.
        Parallel.ForEach(library.All, p => _ = p.Pixels);
        return library;
    });

    [Fact]
    public void Every_picture_bakes_to_its_declared_size_with_visible_detail()
    {
        // Faults are gathered rather than asserted one at a time, so a single run names every bad
        // picture.
        var faults = new List<string>();
        foreach (var picture in Baked.Value.All)
        {
            var pixels = picture.Pixels;
            if (pixels.Width != picture.Width || pixels.Height != picture.Height)
                faults.Add($"{picture.Name}: baked {pixels.Width}x{pixels.Height}, declared {picture.Width}x{picture.Height}");
            var (strongest, colours) = Survey(pixels);
            // A picture needs at least one pixel of alpha 96 or more out of 255. This catches a
            // bake that succeeds but draws next to nothing.
            if (strongest < 96)
                faults.Add($"{picture.Name}: nearly invisible (strongest alpha {strongest})");
            // Survey counts coarse colours, so slight shading differences within one flat fill may
            // still count as one.
            if (colours < 4)
                faults.Add($"{picture.Name}: only {colours} distinct colours");
        }
        Assert.Empty(faults);
        // Names are the lookup keys, so two pictures sharing one would make a lookup ambiguous.
        Assert.Equal(Baked.Value.All.Count, Baked.Value.All.Select(p => p.Name).Distinct().Count());
    }

    [Fact]
    public void Every_name_the_catalogue_hands_out_is_registered()
    {
        var names = new List<string>
        {
            GameArt.Sparkle, GameArt.ShieldBubble, GameArt.PlainArrowTip, GameArt.PlainArrowRope, GameArt.StickyArrowTip, GameArt.StickyArrowRope,
            GameArt.UnbreakableBrick, GameArt.UnbreakableVerticalBrick, GameArt.BreakableBrick, GameArt.BreakableBrickCracks, GameArt.MovingBrick, GameArt.FollowingBrick,
            GameArt.Panel, GameArt.HudStrip, GameArt.TitleRibbon, GameArt.JoystickBase, GameArt.JoystickKnob, GameArt.Logo,
            GameArt.LoadingBackground, GameArt.CoinStack, GameArt.AdvertBanner, GameArt.AdvertCard,
            GameArt.LevelTile(locked: true), GameArt.LevelTile(locked: false),
        };
        names.AddRange(BallArt.Classes.SelectMany(c => Enum.GetValues<BallLook>().Select(look => GameArt.Ball(c.Tag, look))));
        names.AddRange(Enumerable.Range(0, GameArt.PopFrames).Select(GameArt.PopBurst));
        // This covers indexes -3 to 36, so Confetti must turn negative and large numbers into
        // registered names too.
        names.AddRange(Enumerable.Range(-3, 40).Select(GameArt.Confetti));
        names.AddRange(Enum.GetValues<FieldTheme>().SelectMany(t => new[] { GameArt.Background(t), GameArt.Floor(t), GameArt.Ceiling(t), GameArt.Wall(t), GameArt.PushingWall(t) }));
        names.AddRange(ItemArt.Tags.Select(GameArt.Item));
        // Levels count from 0 here, so the forty levels are 0 to 39.
        names.AddRange(Enumerable.Range(0, 40).Select(level => GameArt.RewardOf(level).Picture));
        names.AddRange(Glyphs.Names.Select(GameArt.Icon));
        names.AddRange(IconArt.Counters.Select(GameArt.CounterIcon));
        foreach (var pressed in new[] { false, true })
            names.AddRange([GameArt.ShootButton(pressed), GameArt.HoldButton(true, pressed), GameArt.HoldButton(false, pressed)]);
        foreach (var tone in Enum.GetValues<ButtonTone>())
            foreach (var state in Enum.GetValues<ButtonState>())
                names.AddRange([GameArt.Button(tone, state), GameArt.RoundButton(tone, state)]);

        // TryGet is used so that the failure lists all the missing names instead of stopping at
        // the first.
        var missing = names.Where(n => !Baked.Value.TryGet(n, out _)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_of_the_forty_levels_gets_its_own_reward_look_and_each_group_of_eight_its_theme()
    {
        var looks = Enumerable.Range(0, 40).Select(GameArt.RewardOf).ToList();
        Assert.Equal(40, looks.Distinct().Count());
        // The sampled levels sit on the group edges: 0 and 7 are the first and last of one group,
        // 8 opens the next, and 32 and 39 bound the final one.
        Assert.Equal(
            [FieldTheme.Meadow, FieldTheme.Meadow, FieldTheme.Canyon, FieldTheme.Glacier, FieldTheme.NeonCity, FieldTheme.Volcano, FieldTheme.Volcano],
            ((int[])[0, 7, 8, 16, 24, 32, 39]).Select(GameArt.ThemeOfLevel));
    }

    [Fact]
    public void Half_transparent_pixels_keep_their_true_colour()
    {
        // Colour must be stored straight, not multiplied by alpha. At alpha 128, premultiplied
        // bytes would be about 128, 20, 0, well outside the ranges below, while straight ones stay
        // near 255, 40, 0. The few steps of slack allow for rounding on the way through the
        // canvas.
        var image = Baker.Bake(4, 4, canvas => canvas.Clear(new SKColor(255, 40, 0, 128)));
        var rgba = image.Rgba;
        Assert.InRange(rgba[0], 250, 255);
        Assert.InRange(rgba[1], 36, 44);
        Assert.Equal(0, rgba[2]);
        Assert.InRange(rgba[3], 126, 130);
    }

    [Fact]
    public void Nine_slice_margins_leave_a_stretchable_middle()
    {
        var sliced = Baked.Value.All.Where(p => GameArt.NineSliceOf(p.Name) is not null).ToList();
        Assert.NotEmpty(sliced);
        foreach (var picture in sliced)
        {
            var slice = GameArt.NineSliceOf(picture.Name)!.Value;
            // The width check is strict, so at least one column is left to stretch. Vertically the
            // margins may use the full height: top 20 and bottom 20 pass on a picture 40 high.
            Assert.True(slice.Left + slice.Right < picture.Width, picture.Name);
            Assert.True(slice.Top + slice.Bottom <= picture.Height, picture.Name);
        }
        // A picture without margins must answer null, or the filter above would prove nothing.
        Assert.Null(GameArt.NineSliceOf(GameArt.Logo));
    }

    public static TheoryData<string, bool> Tiles()
    {
        // The flag gives the direction of repetition: true compares the left and right edges,
        // false the top and bottom. Only names are used here, so listing the cases does not touch
        // the baked library.
        var data = new TheoryData<string, bool>
        {
            { GameArt.PlainArrowRope, false },
            { GameArt.StickyArrowRope, false },
        };
        foreach (var theme in Enum.GetValues<FieldTheme>())
        {
            data.Add(GameArt.Floor(theme), true);
            data.Add(GameArt.Ceiling(theme), true);
            data.Add(GameArt.PushingWall(theme), true);
            data.Add(GameArt.Wall(theme), false);
        }
        return data;
    }

    /// <summary>Where copies of a tile meet, the jump must be no larger than between neighbouring rows or columns inside it.</summary>
    [Theory]
    [MemberData(nameof(Tiles))]
    public void Tiles_join_without_a_seam(string name, bool across)
    {
        var pixels = Baked.Value.Get(name).Pixels;
        var length = across ? pixels.Width : pixels.Height;
        // Averages the difference over the length - 1 neighbouring pairs inside the tile, which
        // measures how busy its own texture is.
        double inside = 0;
        for (var i = 1; i < length; i++)
            inside += LineDifference(pixels, i - 1, i, across);
        inside /= length - 1;
        // The last line against the first is the pair that meets when two copies are laid end to
        // end.
        var seam = LineDifference(pixels, length - 1, 0, across);
        // The limit grows with the texture, and the constant 4 leaves room for nearly flat tiles.
        // With a mean of 2 inside, a seam of up to 10 passes.
        Assert.True(seam <= inside * 3 + 4, $"{name}: seam {seam:F1} against {inside:F1} inside");
    }

    /// <summary>
    /// Mean difference per pixel between two whole columns, or two whole rows, summed over all four
    /// channels. Identical lines give 0, and the largest possible result is 4 * 255 = 1020.
    /// </summary>
    private static double LineDifference(PixelImage image, int a, int b, bool columns)
    {
        var count = columns ? image.Height : image.Width;
        double sum = 0;
        for (var k = 0; k < count; k++)
        {
            var p = Offset(image, columns ? a : k, columns ? k : a);
            var q = Offset(image, columns ? b : k, columns ? k : b);
            for (var c = 0; c < 4; c++)
                sum += Math.Abs(image.Rgba[p + c] - image.Rgba[q + c]);
        }
        return sum / count;
    }

    private static int Offset(PixelImage image, int x, int y) => (y * image.Width + x) * 4;

    /// <summary>
    /// Finds the highest alpha and counts distinct colours after cutting each channel to its top
    /// four bits. For example, (200, 100, 50) becomes 12, 6, 3 and is stored as 0xC63, the same as
    /// (205, 98, 55).
    /// </summary>
    private static (int Strongest, int Colours) Survey(PixelImage image)
    {
        var strongest = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            var alpha = image.Rgba[i + 3];
            strongest = Math.Max(strongest, alpha);
            // Faint pixels are left out so that soft edges do not pass for detail. Counting stops
            // at 64, far above the 4 required, which keeps the set small.
            if (alpha > 32 && colours.Count < 64)
                colours.Add((image.Rgba[i] >> 4) << 8 | (image.Rgba[i + 1] >> 4) << 4 | image.Rgba[i + 2] >> 4);
        }
        return (strongest, colours.Count);
    }
}
