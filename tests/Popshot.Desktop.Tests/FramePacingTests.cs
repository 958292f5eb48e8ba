using Popshot.Desktop.Hosting;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Tests;

/// <summary>When the window draws its next picture: the rate chosen, the display's, and a window out of sight.</summary>
public sealed class FramePacingTests
{
    /// <summary>The choice, the rate the platform reports, whether the window is out of sight, and the pictures a second that gives (0: no limit).</summary>
    public static TheoryData<FrameRate, int, bool, double> Periods => new()
    {
        { FrameRate.Display, 60, false, 60 },
        { FrameRate.Display, 144, false, 144 },
        { FrameRate.Display, 75, false, 75 },
        { FrameRate.Display, 0, false, 60 },
        { FrameRate.Display, 1, false, 60 },
        { FrameRate.Display, -60, false, 60 },
        { FrameRate.Display, 100000, false, 60 },
        { FrameRate.Thirty, 144, false, 30 },
        { FrameRate.Sixty, 0, false, 60 },
        { FrameRate.OneTwenty, 60, false, 120 },
        { FrameRate.OneFortyFour, 60, false, 144 },
        { FrameRate.Unlimited, 60, false, 0 },
        { FrameRate.Display, 60, true, 20 },
        { FrameRate.Unlimited, 60, true, 20 },
        { FrameRate.OneFortyFour, 144, true, 20 },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void The_window_draws_at_the_rate_chosen_the_displays_own_by_default_and_a_few_times_a_second_out_of_sight(FrameRate choice, int reported, bool outOfSight, double perSecond)
    {
        double period = FramePacing.Period(choice, reported, outOfSight);

        Assert.Equal(perSecond == 0 ? 0 : 1 / perSecond, period, 9);
    }

    /// <summary>When the last picture was due, the time now, the period, and when the next is due.</summary>
    public static TheoryData<double, double, double, double> Dues => new()
    {
        // Drawn early (vsync not holding): wait out the rest of the period.
        { 1.0, 1.002, 0.0166, 1.0166 },
        // Woke a little late: the next is still one period after the last was due, so late wakes do not add up.
        { 1.0, 1.0170, 0.0166, 1.0166 },
        { 1.0, 1.0300, 0.0166, 1.0166 },
        // Fell more than a period behind (a stall): start afresh from now, no burst of pictures to catch up.
        { 1.0, 1.5, 0.0166, 1.5 },
        { 1.0, 1.25, 0.1, 1.25 },
    };

    [Theory]
    [MemberData(nameof(Dues))]
    public void The_next_picture_is_due_a_period_after_the_last_was_due_unless_the_window_fell_behind(double lastDue, double now, double period, double due)
    {
        Assert.Equal(due, FramePacing.NextDue(lastDue, now, period), 9);
    }
}
