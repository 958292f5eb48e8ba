/*
 * Checks how Letterbox fits the 1280x720 reference screen into a window and maps points between
 * the two, by comparing Fit, ToReference and ToWindow with worked values.
 */
using System.Numerics;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Tests;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1)]
    [InlineData(1000, 700, 0, 69, 0.78125)] // bars above and below
    [InlineData(2000, 720, 360, 0, 1)] // bars left and right
    [InlineData(3840, 2160, 0, 0, 3)]
    [InlineData(640, 480, 0, 60, 0.5)]
    public void The_reference_screen_fills_the_window_as_far_as_it_can_without_stretching(int w, int h, float x, float y, float scale)
    {
        // For 1000x700 the scale is the smaller of 1000/1280 and 700/720, so 0.78125. The picture
        // is then 562.5 high, and half of the 137.5 left over is 68.75, which is expected as the
        // whole pixel 69.
        var box = Letterbox.Fit(w, h);

        Assert.Equal(new Letterbox(scale, new Vector2(x, y)), box);
        Assert.True(box.Width <= w && box.Height <= h);
    }

    [Fact]
    public void A_pointer_maps_to_the_reference_point_drawn_under_it()
    {
        var box = Letterbox.Fit(1000, 700);

        Assert.Equal(new Vector2(0, 0), box.ToReference(new Vector2(0, 69)));
        // The lower edge lies at 69 + 562.5 = 631.5.
        Assert.Equal(new Vector2(1280, 720), box.ToReference(new Vector2(1000, 631.5f)));
        var point = new Vector2(1180, 40);
        var back = box.ToReference(box.ToWindow(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);

        // In the bars, outside the reference screen: no control can be there.
        Assert.True(box.ToReference(new Vector2(500, 10)).Y < 0);
    }

    [Fact]
    public void A_minimised_window_of_no_size_still_maps_points()
    {
        // A scale of zero would make the mapping back divide by zero, so it must stay above zero
        // even here.
        var box = Letterbox.Fit(0, 0);

        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(box.ToReference(new Vector2(5, 5)).X));
    }
}
