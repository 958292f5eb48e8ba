/*
 * Checks when a frame may be skipped because it would look the same as the one on screen. Shown
 * records what was drawn, and Keeps answers whether the next list and letterbox match it. Frame
 * builds a new list on each call, so a match has to rest on contents and not on the list being the
 * same object.
 */
using System.Numerics;
using Popshot.Desktop.Rendering;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Tests;

public sealed class ShownFrameTests
{
    private static readonly Letterbox Box = new(1, Vector2.Zero);

    /// <summary>How the next frame differs from the shown one, given the label's own characters, which the shown frame drew.</summary>
    public static TheoryData<string, Func<char[], RenderList>> Changes => new()
    {
        { "a picture moved", label => Frame(label, x: 11) },
        { "a tint changed", label => Frame(label, tint: Color32.Black) },
        { "one more thing drawn", label => { var list = Frame(label); list.Add(); return list; } },
        { "a label's own characters rewritten in place", label => { label[0] = 'X'; return Frame(label); } },
        { "another background", label => { var list = Frame(label); list.Background = Color32.White; return list; } },
    };

    [Fact]
    public void A_frame_that_draws_the_same_keeps_the_shown_picture_but_not_for_ever()
    {
        var shown = new ShownFrame();
        // Nothing has been shown yet, so there is no picture to keep.
        Assert.False(shown.Keeps(Frame(['a', 'b']), Box));
        shown.Shown(Frame(['a', 'b']), Box);

        // A frame at rest is kept MaxKeptFrames times in a row and the next is drawn even so;
        // showing it starts the count again.
        for (int i = 0; i < ShownFrame.MaxKeptFrames; i++)
            Assert.True(shown.Keeps(Frame(['a', 'b']), Box), $"frame {i} at rest was drawn again");
        Assert.False(shown.Keeps(Frame(['a', 'b']), Box));

        shown.Shown(Frame(['a', 'b']), Box);
        Assert.False(shown.Keeps(Frame(['a', 'b']), new Letterbox(2, Vector2.Zero)));
        // After Forget, even an identical frame must be drawn.
        shown.Forget();
        Assert.False(shown.Keeps(Frame(['a', 'b']), Box));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_that_draws_anything_else_is_drawn(string change, Func<char[], RenderList> next)
    {
        var shown = new ShownFrame();
        // The same array goes to the shown frame and the next one. Rewriting it in place changes
        // both, so the difference is noticed only if ShownFrame holds its own copy of the
        // characters.
        char[] label = ['a', 'b'];
        shown.Shown(Frame(label), Box);

        Assert.False(shown.Keeps(next(label), Box), change);
    }

    private static RenderList Frame(char[] label, float x = 10, Color32? tint = null)
    {
        var list = new RenderList();
        ref var picture = ref list.Add();
        picture.X = x;
        picture.Width = 20;
        picture.Tint = tint ?? Color32.White;
        ref var text = ref list.Add();
        text.Kind = DrawKind.Text;
        text.Text = label;
        return list;
    }
}
