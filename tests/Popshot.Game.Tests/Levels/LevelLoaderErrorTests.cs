/*
 * Feeds level text straight to LevelLoader.Parse and checks that faults come back as messages in
 * the result, not as exceptions. One sound fixture serves as the base: the broken cases are made
 * from it by text replacement, and a separate test proves that it loads, without which their
 * failures would mean little. Further tests cover several faults at once and text that is hardly
 * JSON at all.
 */
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Levels;

public class LevelLoaderErrorTests
{
    /// <summary>
    /// Parse is given the text itself, so no such file has to exist; the name only has to come back
    /// at the front of each message.
    /// </summary>
    private const string FileName = "Fixture.json";

    private const string Sound = """
        {
          "name": "Fixture",
          "time": 60,
          "theme": 0,
          "balls": [
            {"class": "LargeBall", "x": -5, "y": 1, "direction": "left"}
          ],
          "bricks": [
            {"kind": "unbreakable", "orientation": "horizontal", "x": 4, "y": 0, "width": 3, "height": 0.4}
          ],
          "specialItem": {"x": 6, "y": -3.4}
        }
        """;

    /// <summary>Each case breaks the sound fixture by one text replacement, and names the field and the fault expected.</summary>
    public static TheoryData<string, string, string, string, string> BrokenFiles() => new()
    {
        { "syntax error", "\"time\": 60,", "\"time\": 60", "", "not valid JSON at line 4, position 3" },
        { "missing field", "\"time\": 60,", "", "time", "is missing" },
        { "wrong type", "\"x\": -5,", "\"x\": \"left\",", "balls[0].x", "expected a number, found the text \"left\"" },
        { "unknown field", "\"direction\": \"left\"", "\"direction\": \"left\", \"heavvy\": true", "balls[0].heavvy", "unknown field" },
        { "field given twice", "\"time\": 60,", "\"time\": 60, \"time\": 70,", "time", "is given twice" },
        { "not an object", "{\"x\": 6, \"y\": -3.4}", "[6, -3.4]", "specialItem", "expected an object" },
        { "bad direction", "\"direction\": \"left\"", "\"direction\": \"up\"", "balls[0].direction", "\"up\" is not one of \"left\", \"right\"" },
        { "no balls", "{\"class\": \"LargeBall\", \"x\": -5, \"y\": 1, \"direction\": \"left\"}", "", "balls", "is empty" },
        { "time out of range", "\"time\": 60", "\"time\": 5", "time", "5 seconds is outside 15..300" },
        { "no such theme", "\"theme\": 0", "\"theme\": 7", "theme", "7 is not a theme" },
        { "zero width", "\"width\": 3", "\"width\": 0", "bricks[0].width", "it must be above 0" },
        { "ball inside a wall", "\"x\": -5,", "\"x\": -8.2,", "balls[0].x", "reaches into the left wall; keep x within ±7.99" },
        { "ball inside the floor", "\"y\": 1,", "\"y\": -3.5,", "balls[0].y", "reaches into the floor" },
        { "ball over the spawn", "\"x\": -5,", "\"x\": -1,", "balls[0].x", "comes within 1 of the character's spawn" },
        { "ball falling onto the spawn", "\"x\": -5, \"y\": 1, \"direction\": \"left\"", "\"x\": -3.5, \"y\": 1, \"direction\": \"right\"", "balls[0].x", "comes within 1.167 of the character's spawn at x 0 before it first lands" },
        { "ball inside a brick", "\"x\": -5, \"y\": 1,", "\"x\": 4, \"y\": 0.5,", "balls[0]", "starts inside bricks[0]" },
        { "brick over the walking room", "\"y\": 0,", "\"y\": -1.9,", "bricks[0].y", "leaving the character too little room" },
        { "brick into the wall", "\"x\": 4,", "\"x\": 7.5,", "bricks[0].x", "reaches into the right wall" },
        { "brick that throws balls out of sight", "\"y\": 0,", "\"y\": 2,", "bricks[0].y", "a LargeBall landing on its top (at 2.2) would be thrown out of sight" },
        { "brick shaped against its orientation", "\"orientation\": \"horizontal\"", "\"orientation\": \"vertical\"", "bricks[0].orientation", "must be at least as tall as it is wide" },
        { "brick sinking onto the floor", "\"height\": 0.4}", "\"height\": 0.4, \"speed\": -0.001}", "bricks[0].speed", "its bottom reaches y -7.4" },
        { "following brick off the spawn", "\"height\": 0.4}", "\"height\": 0.4, \"follows\": \"player\"}", "bricks[0].x", "starts over the character, at x 0" },
        { "following brick that stops arrows low", "\"x\": 4, \"y\": 0, \"width\": 3, \"height\": 0.4}", "\"x\": 0, \"y\": 0, \"width\": 3, \"height\": 0.4, \"follows\": \"player\"}", "bricks[0].y", "keep the bottom at or above 1" },
        { "brick spanning the field", "\"x\": 4, \"y\": 0, \"width\": 3", "\"x\": 0, \"y\": 0, \"width\": 17", "bricks[0]", "could never drop off" },
        { "special item out of reach", "\"y\": -3.4}", "\"y\": -1}", "specialItem.y", "out of the character's reach" },
        { "special item in the wall", "{\"x\": 6,", "{\"x\": 8.5,", "specialItem.x", "reaches into the wall" },
    };

    /// <summary>
    /// The expected numbers follow from the fixture, where a brick's x and y are its centre. Moved
    /// to y 2 with height 0.4, its top is at 2 + 0.2 = 2.2. The fixture's ball reaches a wall
    /// beyond x 7.99, so -8.2 fails, and a time of 5 lies below the lower limit of 15. Changing the
    /// fixture's sizes or positions means working these out again.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_fails_naming_the_file_and_the_field(string fault, string find, string replace, string field, string problem)
    {
        string text = Sound.Replace(find, replace, StringComparison.Ordinal);
        // Guards the table itself: if an edit to the fixture stops a search text from matching,
        // the case fails here and not with a puzzling success from the loader.
        Assert.NotEqual(Sound, text);

        var result = LevelLoader.Parse(FileName, text);

        // The fault's name is used only to label the case and this failure.
        Assert.False(result.Succeeded, fault);
        Assert.Null(result.Design);
        Assert.All(result.Errors, error => Assert.StartsWith($"{FileName}: ", error.Message, StringComparison.Ordinal));
        // One matching error is enough, because a single replacement may break more than one rule.
        // The field must match exactly, the problem only in part.
        Assert.Contains(result.Errors, error => error.Field == field && error.Problem.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\uFEFF")]
    public void The_sound_fixture_loads_with_or_without_a_byte_order_mark(string start)
    {
        var result = LevelLoader.Parse(FileName, start + Sound);

        Assert.True(result.Succeeded, result.Message);
        // The designs compare by value, so one assertion covers every field, including "left"
        // becoming MoveLeft: true.
        Assert.Equal(new BallDesign("LargeBall", -5, 1, MoveLeft: true), result.Design!.Balls.Single());
        Assert.Equal(new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 4, 0, 3, 0.4f), result.Design.Bricks.Single());
        // The fixture has no entry for pushing walls, and a missing optional list must load as an
        // empty one, not as null.
        Assert.Empty(result.Design.PushingWalls);
        Assert.Equal(new SpecialItemDesign(6, -3.4f), result.Design.SpecialItem);
    }

    [Fact]
    public void A_bad_ball_class_names_the_classes_and_every_fault_is_reported_at_once()
    {
        string text = Sound
            .Replace("\"LargeBall\"", "\"HugeBall\"", StringComparison.Ordinal)
            .Replace("\"theme\": 0", "\"theme\": \"ice\"", StringComparison.Ordinal);

        var result = LevelLoader.Parse("Level7.json", text);

        // The whole list is compared, so the order counts as well: theme stands before balls in
        // the fixture and is reported first. No further error may follow from either fault.
        Assert.Equal(
            [
                "Level7.json: theme: expected a number, found the text \"ice\"",
                "Level7.json: balls[0].class: \"HugeBall\" is not a ball class (LargestBall, LargeBall, MediumBall, SmallBall, SmallestBall)",
            ],
            result.Errors.Select(error => error.Message));
    }

    /// <summary>
    /// Mixes hand-picked text, random characters and cut-off copies of the fixture. Among the
    /// picked ones, "null" is valid JSON but no object, 1e400 is too large for a double, and an
    /// empty object after a byte order mark parses but lacks its fields.
    /// </summary>
    public static TheoryData<string> Garbage()
    {
        // The fixed seed gives the same strings on each run, so a failing case can be repeated.
        var random = new Random(7);
        var data = new TheoryData<string> { "", "null", "{", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]", "{\"time\": 1e400}", "\uFEFF{}" };
        for (int i = 0; i < 6; i++)
        {
            // The upper bound is exclusive, so the characters run from 1 to 127, control
            // characters included.
            data.Add(new string([.. Enumerable.Range(0, 80).Select(_ => (char)random.Next(1, 128))]));
        }

        // Cuts at 17, 78, 139 and so on end in different parts of the structure. Each stays short
        // of the full length, so the closing brace is missing and none can load.
        for (int cut = 17; cut < Sound.Length; cut += 61)
        {
            data.Add(Sound[..cut]);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_fails_with_a_message_and_never_throws(string text)
    {
        // An exception leaving Parse would fail the test here, which is how the promise never to
        // throw is checked.
        var result = LevelLoader.Parse(FileName, text);

        Assert.False(result.Succeeded);
        Assert.NotEmpty(result.Errors);
    }
}
