/*
 * Checks which control an arrow key moves to, using only positions and sizes, with no world or
 * input. Two fixed layouts map a name to a centre and a size. Each row names a layout, a starting
 * control, a direction and the expected neighbour, where null means the focus has nowhere to go.
 */
using System.Numerics;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class SpatialFocusTests
{
    // The settings screen's shape: a column of sliders and a choice above two columns of bindings and a Back button.
    private static readonly Dictionary<string, (Vector2 Centre, Vector2 Size)> Settings = new()
    {
        ["music"] = (new(640, 200), new(400, 40)),
        ["effects"] = (new(640, 260), new(400, 40)),
        ["motion"] = (new(640, 320), new(400, 40)),
        ["walk left"] = (new(440, 400), new(300, 40)),
        ["walk right"] = (new(840, 400), new(300, 40)),
        ["shoot"] = (new(440, 450), new(300, 40)),
        ["pause"] = (new(840, 450), new(300, 40)),
        ["back"] = (new(640, 560), new(200, 60)),
    };

    // The character select's shape: a row of cards above a row of buttons, Levels between two cards.
    private static readonly Dictionary<string, (Vector2 Centre, Vector2 Size)> Cards = new()
    {
        ["card 1"] = (new(200, 300), new(220, 300)),
        ["card 2"] = (new(466, 300), new(220, 300)),
        ["card 3"] = (new(733, 300), new(220, 300)),
        ["card 4"] = (new(1000, 300), new(220, 300)),
        ["back"] = (new(200, 600), new(200, 60)),
        ["levels"] = (new(640, 600), new(200, 60)),
        ["play"] = (new(1080, 600), new(200, 60)),
    };

    /// <summary>
    /// Rows of unequal columns show how near is judged: "levels" is at x 640, between card 2 at 466
    /// and card 3 at 733, so Up picks card 3, 93 away rather than 174. Down from card 2 picks
    /// "levels", 174 away, over "back", 266 away.
    /// </summary>
    [Theory]
    [InlineData("settings", "music", FocusDirection.Down, "effects")]
    [InlineData("settings", "effects", FocusDirection.Up, "music")]
    [InlineData("settings", "motion", FocusDirection.Up, "effects")]
    [InlineData("settings", "shoot", FocusDirection.Up, "walk left")]
    [InlineData("settings", "walk left", FocusDirection.Up, "motion")]
    [InlineData("settings", "walk left", FocusDirection.Right, "walk right")]
    [InlineData("settings", "pause", FocusDirection.Left, "shoot")]
    [InlineData("settings", "pause", FocusDirection.Down, "back")]
    [InlineData("settings", "music", FocusDirection.Up, null)]
    [InlineData("settings", "walk left", FocusDirection.Left, null)]
    [InlineData("cards", "levels", FocusDirection.Up, "card 3")]
    [InlineData("cards", "play", FocusDirection.Up, "card 4")]
    [InlineData("cards", "back", FocusDirection.Up, "card 1")]
    [InlineData("cards", "card 2", FocusDirection.Down, "levels")]
    [InlineData("cards", "card 1", FocusDirection.Down, "back")]
    [InlineData("cards", "card 2", FocusDirection.Right, "card 3")]
    [InlineData("cards", "levels", FocusDirection.Right, "play")]
    [InlineData("cards", "levels", FocusDirection.Left, "back")]
    [InlineData("cards", "card 4", FocusDirection.Right, null)]
    public void An_arrow_moves_the_focus_to_the_nearest_control_that_way(string layout, string from, FocusDirection direction, string? expected)
    {
        // One list serves both the names and the rectangles, so an index means the same control in
        // each.
        var controls = (layout == "settings" ? Settings : Cards).ToList();
        // The layouts give centres but Next takes corners: "music" at (640, 200) sized (400, 40)
        // starts at (440, 180).
        var rects = controls.Select(c => (c.Value.Centre - c.Value.Size / 2, c.Value.Size)).ToList();
        // A misspelt name gives -1 and the indexing below throws, so a bad row fails instead of
        // passing by chance.
        int start = controls.FindIndex(c => c.Key == from);

        int next = SpatialFocus.Next(rects[start], rects, direction);

        // A negative index is how Next reports that no control lies that way.
        Assert.Equal(expected, next < 0 ? null : controls[next].Key);
    }
}
