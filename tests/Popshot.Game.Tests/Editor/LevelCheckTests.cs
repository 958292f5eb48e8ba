/*
 * Checks that LevelCheck accepts a sound level and pins each fault on the thing that causes it.
 * The bad cases share one sound design, and each changes it by a single edit, so an expected
 * reason can come only from that edit. Problems are matched by thing and by part of the reason
 * text, with a null thing standing for the level as a whole.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;

namespace Popshot.Game.Tests.Editor;

public class LevelCheckTests
{
    /// <summary>
    /// The brick covers x 2.5 to 5.5 and y -0.2 to 0.2, well clear of the ball at (-5, 1). The
    /// cases below lean on these numbers: a brick 3 wide moved to x = 7.5, for example, ends at 9.
    /// </summary>
    private static readonly LevelDesign Sound = new(
        "Bench",
        60,
        0,
        [new BallDesign(Tags.LargeBall, -5, 1, MoveLeft: true)],
        [new BrickDesign(BrickKind.Unbreakable, BrickOrientation.Horizontal, 4, 0, 3, 0.4f)],
        [],
        new SpecialItemDesign(6, -3.4f));

    /// <summary>Each case breaks the sound level by one edit, and names the thing (none for the level itself) and the reason expected.</summary>
    public static TheoryData<string, Func<LevelDesign, LevelDesign>, LevelThing?, string> BadLevels() => new()
    {
        { "ball inside a brick", d => LevelEdits.Move(d, new LevelThing(ThingKind.Ball, 0), 4, 0.5f), new LevelThing(ThingKind.Ball, 0), "starts inside bricks[0]" },
        { "ball outside the field", d => LevelEdits.Move(d, new LevelThing(ThingKind.Ball, 0), -9.5f, 1), new LevelThing(ThingKind.Ball, 0), "reaches into the left wall" },
        { "no ball", d => LevelEdits.Remove(d, new LevelThing(ThingKind.Ball, 0)), null, "is empty; the level needs at least one" },
        { "time out of range", d => LevelEdits.SetTime(d, 5), null, "5 seconds is outside 15..300" },
        { "brick into the wall", d => LevelEdits.Move(d, new LevelThing(ThingKind.Brick, 0), 7.5f, 0), new LevelThing(ThingKind.Brick, 0), "reaches into the right wall" },
        { "special item out of reach", d => LevelEdits.Move(d, LevelThing.SpecialItem, 6, 1), LevelThing.SpecialItem, "out of the character's reach" },
        { "no name", d => LevelEdits.SetName(d, " "), null, "is empty" },
    };

    [Fact]
    public void A_sound_level_has_no_problem() => Assert.True(LevelCheck.Of(Sound).IsSound);

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_bad_level_is_refused_with_its_reason_on_the_thing(string fault, Func<LevelDesign, LevelDesign> breakIt, LevelThing? thing, string reason)
    {
        var check = LevelCheck.Of(breakIt(Sound));

        Assert.False(check.IsSound, fault);
        // Other problems may be reported beside the expected one; only a match of both thing and
        // reason is required. The fault text merely labels a failure.
        Assert.Contains(check.Problems, p => p.Thing == thing && p.Reason.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_time_out_of_range_still_shows_where_the_things_are_wrong()
    {
        // Two faults at once, one on the level and one on a ball. A check that stopped at the bad
        // time would never report the ball.
        var design = LevelEdits.Move(LevelEdits.SetTime(Sound, 5), new LevelThing(ThingKind.Ball, 0), 4, 0.5f);

        var check = LevelCheck.Of(design);

        Assert.Contains(check.OfLevel, p => p.Field == "time");
        Assert.Contains(check.On(new LevelThing(ThingKind.Ball, 0)), p => p.Reason.Contains("starts inside bricks[0]", StringComparison.Ordinal));
    }
}
