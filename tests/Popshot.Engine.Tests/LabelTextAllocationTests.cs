/*
 * Checks that labels showing changing numbers display the right characters without allocating. The
 * allocation tests first run the code once, then read the thread's allocated bytes and the UI's
 * TextsBuilt counter, repeat the work and compare. Reading Label.Text can build a string, so it is
 * kept out of the measured stretches; drawing and Characters give the text without that read.
 */
using System.Globalization;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class LabelTextAllocationTests
{
    /// <summary>
    /// Runs at 60 values a second from 200 to just above -0.4, about 12,000 in all, crossing zero
    /// so that small negative times are compared too.
    /// </summary>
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
        // Stored in an array beforehand so that the iterator costs nothing inside the measured
        // loop.
        var times = Countdown().ToArray();
        Assert.All(times, t =>
        {
            shown.ShowWhole(t);
            Assert.Equal(t.ToString("F0", CultureInfo.InvariantCulture), shown.Text);
        });

        // Taken after the first label has been through every value, so the second label is
        // measured on numbers already shown once.
        long built = host.World.Ui.TextsBuilt;
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (float t in times)
            timed.ShowWhole(t);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(built, host.World.Ui.TextsBuilt);
    }

    /// <summary>A screen that keeps nothing: the draw list is built and handed over, as the window's is.</summary>
    private sealed class Blind : IRenderer
    {
        public void Present(RenderList list)
        {
        }
    }

    /// <summary>
    /// Covers zero, negatives, an empty prefix, both ends of long and a long prefix.
    /// </summary>
    [Theory]
    [InlineData("Score x", 0, "Score x0")]
    [InlineData("Score x", 1_250, "Score x1250")]
    [InlineData("x", 2, "x2")]
    [InlineData("x", -1, "x-1")]
    [InlineData("", 7, "7")]
    [InlineData("", 70_000, "70000")]
    [InlineData("", long.MinValue, "-9223372036854775808")]
    [InlineData("A prefix longer than the room a number leaves: ", long.MaxValue, "A prefix longer than the room a number leaves: 9223372036854775807")]
    public void A_prefixed_number_reads_and_draws_as_plain_decimal(string prefix, long value, string expected)
    {
        var label = new Label();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("score", default, label)));
        // Starts from another number so that the call below has to replace old content.
        label.ShowNumber("Score x", 99);
        label.ShowNumber(prefix, value);
        var renderer = new RecordingRenderer();
        host.Draw(renderer);
        // Changes the label after the draw: the recorded frame must still hold the earlier
        // characters. For long.MaxValue the sum wraps to long.MinValue, as the expected text does
        // too.
        label.ShowNumber(prefix, value + 1);

        Assert.Equal(expected, renderer.LastFrame[0].Text.ToString());
        Assert.Equal(prefix + unchecked(value + 1).ToString(CultureInfo.InvariantCulture), label.Text);
    }

    [Fact]
    public void A_changing_score_is_drawn_without_building_a_string_until_its_text_is_read()
    {
        var label = new Label();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("score", default, label)));
        var screen = new Blind();
        // One update and one draw before measuring keep first-use costs out of the count.
        label.ShowNumber("Score x", 0);
        host.Draw(screen);
        long built = host.World.Ui.TextsBuilt;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int score = 0; score < 5_000; score += 7)
        {
            label.ShowNumber("Score x", score);
            host.Draw(screen);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(built, host.World.Ui.TextsBuilt);
        // The last score is 714 * 7 = 4998. Reading Text builds one string, and further reads
        // return that same instance, so the counter rises by exactly one.
        Assert.Equal("Score x4998", label.Text);
        Assert.Same(label.Text, label.Text);
        Assert.Equal(built + 1, host.World.Ui.TextsBuilt);
        // Shows the number the label last held, after plain text came between; a check for an
        // unchanged number must not leave "Game over" standing.
        label.Text = "Game over";
        label.ShowNumber("Score x", 4_998);
        Assert.Equal("Score x4998", label.Characters.ToString());
    }
}
