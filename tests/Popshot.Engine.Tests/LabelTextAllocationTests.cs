using System.Globalization;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class LabelTextAllocationTests
{
    private static IEnumerable<float> Countdown()
    {
        for (float time = 200; time > -0.4f; time -= 1 / 60f)
            yield return time;
    }

    [Fact]
    public void A_timer_counting_down_shows_what_fixed_point_would_and_builds_no_text()
    {
        var shown = new Label();
        var timed = new Label();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("shown", default, shown));
            w.Add(Fixture.Object("timed", default, timed));
        });
        var times = Countdown().ToArray();
        Assert.All(times, t =>
        {
            shown.ShowWhole(t);
            Assert.Equal(t.ToString("F0", CultureInfo.InvariantCulture), shown.Text);
        });

        long built = host.World.Ui.TextsBuilt;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (float t in times)
            timed.ShowWhole(t);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(built, host.World.Ui.TextsBuilt);
    }

    [Fact]
    public void A_prefixed_number_builds_one_text_per_new_value_and_counts_it()
    {
        var label = new Label();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("score", default, label)));
        long built = host.World.Ui.TextsBuilt;
        foreach (int score in new[] { 0, 0, 25, 25, 25, 1_250, 1_250 })
            label.ShowNumber("Score x", score);
        label.ShowNumber("", 7);
        label.ShowNumber("", 70_000);

        Assert.Equal("70000", label.Text);
        Assert.Equal(built + 4, host.World.Ui.TextsBuilt);
    }
}
