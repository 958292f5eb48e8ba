/*
 * Checks the world's clock by stepping a headless scene and reading its time values, with a
 * counter behaviour tallying physics steps. A frame lasts 1/60 s unless a test passes its own
 * length, and the scale changes game time but not real time.
 */
using Popshot.Engine.Core;

namespace Popshot.Engine.Tests;

public class TimeTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }

    /// <summary>
    /// Sixty frames make one real second, so the expected count is scale / 0.02: a scale of 0.5
    /// gives 25 and 0 gives none.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(2f, 100)]
    [InlineData(0f, 0)]
    public void Physics_steps_are_slices_of_two_hundredths_of_game_time(float scale, int expectedSteps)
    {
        var counter = new StepCounter();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("counter", default, counter)));
        host.World.Time.Scale = scale;

        host.Step(60);

        Assert.Equal(expectedSteps, counter.Steps);
    }

    [Fact]
    public void Frame_times_follow_the_scale_and_real_time_does_not()
    {
        using var host = Fixture.Scene(_ => { });
        var time = host.World.Time;

        time.Scale = 0.5f;
        host.Step(60);
        Assert.Equal(1 / 60f, time.UnscaledDelta, 6);
        Assert.Equal(0.5f / 60, time.Delta, 6);
        Assert.Equal(0.5, time.Elapsed, 4);
        Assert.Equal(1.0, time.RealTimeSinceStart, 9);

        time.Scale = 0;
        host.Step(60);
        // A zero scale freezes game time at 0.5 while real time and the frame count run on.
        Assert.Equal(0, time.Delta);
        Assert.Equal(0.5, time.Elapsed, 4);
        Assert.Equal(2.0, time.RealTimeSinceStart, 9);
        Assert.Equal(120, time.Frame);
    }

    [Fact]
    public void A_stall_arrives_as_one_clamped_frame_while_real_time_keeps_the_whole_stall()
    {
        var counter = new StepCounter();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("counter", default, counter)));
        var time = host.World.Time;

        host.Step(1, frameSeconds: 5);

        Assert.Equal(time.MaxFrameTime, time.UnscaledDelta);
        Assert.Equal(time.MaxFrameTime, time.Delta);
        Assert.Equal(5.0, time.RealTimeSinceStart, 9);
        // Five steps of 0.02 s are 0.1 s of game time; the whole 5 s stall would have taken 250.
        Assert.Equal(5, counter.Steps);
    }
}
