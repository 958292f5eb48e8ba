/*
 * Checks that StereoBus.Fold carries whatever lies past the loop's end round to its start. A
 * 600-sample tone placed 100 frames before the end of a 1000-frame loop must fill frames 900 to
 * 999 and then 0 to 499, in the left channel only.
 */
using Popshot.Content.Sound.Music;
using Popshot.Content.Sound.Synth;

namespace Popshot.Content.Tests.Sound;

public sealed class StereoBusTests
{
    [Fact]
    public void A_note_ringing_past_the_end_of_the_loop_carries_on_at_its_start()
    {
        const int loop = 1000;
        var tone = new Signal(600 / (float)Signal.Rate).Tone(Wave.Sine, Sweep.Hold(441), new Envelope(0, 0, 1, 1, 0)).Samples;
        var bus = new StereoBus(loop + 500);
        bus.Place(tone, loop - 100, 1, -1);

        var folded = bus.Fold(loop);

        for (var i = 0; i < 100; i++)
            Assert.Equal(tone[i], folded[2 * (loop - 100 + i)], 5);
        for (var i = 0; i < 500; i++)
            Assert.Equal(tone[100 + i], folded[2 * i], 5);
        Assert.All(Enumerable.Range(0, loop), i => Assert.Equal(0, folded[2 * i + 1], 5));
    }
}
