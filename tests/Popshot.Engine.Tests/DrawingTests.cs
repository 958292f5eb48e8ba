/*
 * Checks what reaches the renderer: the order of draw commands, the geometry of nine-slice
 * pictures and the mirroring of sprites. Each test builds a scene through Fixture, draws it into a
 * RecordingRenderer by way of Drawn, and compares the recorded commands with values worked out by
 * hand. Nothing needs a Step first, as drawing reads the scene as it stands.
 */
using System.Numerics;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class DrawingTests
{
    /// <summary>
    /// Uses a fresh recorder for each call and copies the frame into an array, so a test can hold
    /// two frames side by side.
    /// </summary>
    private static DrawCommand[] Drawn(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        host.Draw(renderer);
        return renderer.LastFrame.ToArray();
    }

    [Fact]
    public void Shown_drawables_are_drawn_by_layer_then_in_the_order_they_were_added()
    {
        // The red channel carries the object's id, which lets the draw order be read back from the
        // commands alone.
        static SpriteRenderer Tinted(byte id, int layer) => new() { Tint = new Color32(id, 0, 0), Layer = layer };
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("button", default, new UiImage { Tint = new Color32(1, 0, 0) }));
            w.Add(Fixture.Object("ball", default, Tinted(2, 5)));
            w.Add(Fixture.Object("backdrop", default, Tinted(3, -10)));
            w.Add(Fixture.Object("gone", default, Tinted(4, 0))).Hide();
            w.Add(Fixture.Object("wall", default, Tinted(5, 5)));
        });
        byte[] Order() => Drawn(host).Select(c => c.Tint.R).ToArray();

        Assert.Equal([3, 2, 5, 1], Order());
        // Changes to layer and visibility must count at the next draw. The UI image, with no layer
        // set, lands after layer 5 but before layer 2000, so the backdrop now covers it.
        host.Find("backdrop").Require<SpriteRenderer>().Layer = 2000;
        host.Find("gone").Show();
        Assert.Equal([4, 2, 5, 1, 3], Order());
    }

    /// <summary>
    /// At scale 2/3 the bands come to 36, 32, 36 and 40. A height of 48 can't hold 32 + 40 = 72, so
    /// both shrink by 48/72 to 21.333 and 26.667; a width of 60 shrinks 36 + 36 to 30 each. Each
    /// axis shrinks alone, leaving the other at picture scale.
    /// </summary>
    [Theory]
    [InlineData(240, 80, 36, 32, 36, 40)]
    [InlineData(240, 48, 36, 21.333f, 36, 26.667f)]
    [InlineData(60, 80, 30, 32, 30, 40)]
    public void A_nine_slice_keeps_its_four_bands_at_the_picture_scale_and_shrinks_them_only_to_fit(float width, float height, float left, float top, float right, float bottom)
    {
        // A picture baked at one and a half times the screen: bands of 54, 48, 54 and 60 picture pixels.
        var image = new UiImage { Picture = new Picture("wide", 360, 120, () => new PixelImage(1, 1, new byte[4])), Size = new Vector2(width, height), Slices = new Insets(54, 48, 54, 60), SliceScale = 2 / 3f };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("button", default, image)));

        var c = Assert.Single(Drawn(host));

        Assert.Equal(DrawKind.NineSlice, c.Kind);
        // Slices stay in picture pixels, while Edges holds the sizes on screen.
        Assert.Equal(new Insets(54, 48, 54, 60), c.Slices);
        Assert.Equal(left, c.Edges.Left, 3);
        Assert.Equal(top, c.Edges.Top, 3);
        Assert.Equal(right, c.Edges.Right, 3);
        Assert.Equal(bottom, c.Edges.Bottom, 3);
    }

    [Fact]
    public void A_mirrored_sprite_draws_the_reflection_of_itself_about_its_position()
    {
        // The off-centre pivot, the offset and the rotation are all non-zero so that forgetting to
        // mirror any one of them shows up.
        var sprite = new SpriteRenderer { Size = new Vector2(2, 1), Pivot = new Vector2(0.1f, 0.5f), Offset = new Vector2(0.5f, 0.25f), Rotation = 30 };
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("arrow", new Vector3(1, 1, 0), sprite)));

        var plain = Drawn(host)[0];
        host.Find("arrow").LocalScale = new Vector3(-1, 1, 1);
        var mirrored = Drawn(host)[0];

        // Reflection about the object's screen x sends x to 2 * centre - x. The origin is then
        // measured from the opposite edge, and the angle changes sign.
        float centreX = host.World.Camera.WorldToScreen(new Vector3(1, 1, 0)).X;
        Assert.Equal(2 * centreX - plain.X, mirrored.X, 3);
        Assert.Equal(plain.Y, mirrored.Y, 3);
        Assert.Equal(plain.Width - plain.OriginX, mirrored.OriginX, 3);
        Assert.Equal(-plain.Rotation, mirrored.Rotation);
        Assert.True(mirrored.FlipX);
    }
}
