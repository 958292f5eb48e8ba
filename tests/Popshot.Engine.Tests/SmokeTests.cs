/*
 * Runs one small game from end to end: a scene is loaded, a ball falls onto a floor and is thrown
 * back up by its contact callback, while a sequence waits first in real and then in game time.
 * Physics, callbacks and sequences all advance through StepSeconds, and the counters in Bouncer
 * show the outcome.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

public class SmokeTests
{
    private sealed class Bouncer : Behaviour
    {
        public int FloorHits;
        public List<string> Log = [];

        protected internal override void OnTriggerContact(GameObject other)
        {
            if (other.Tag == "Floor")
            {
                FloorHits++;
                // Without the upward speed the trigger ball would fall on through the floor and
                // not meet it a second time.
                Owner.Require<Body>().Velocity = new Vector2(0, 5);
            }
        }

        public IEnumerable<Wait> Steps()
        {
            Log.Add("start");
            yield return Wait.RealSeconds(0.5f);
            Log.Add("half");
            yield return Wait.Seconds(0.5f);
            Log.Add("done");
        }
    }

    [Fact]
    public void BallBouncesOnFloorAndSequenceRuns()
    {
        using var host = new HeadlessHost(w => w.Scenes.Register("S", world =>
        {
            var floor = new GameObject("floor", "Floor");
            floor.LocalPosition = new Vector3(0, -4, 0);
            floor.Add(new BoxShape(new Vector2(20, 1)));
            world.Add(floor);
            var ball = new GameObject("ball");
            ball.Add(new Body());
            ball.Add(new CircleShape(0.5f) { IsTrigger = true });
            ball.Add(new Bouncer());
            world.Add(ball);
        }));
        host.Load("S");
        var b = host.Find("ball").Require<Bouncer>();
        b.Run(b.Steps());
        // Run has already executed the steps up to the first wait, before any frame.
        Assert.Equal(["start"], b.Log);
        // Three seconds cover both half-second waits and leave time for at least two landings.
        host.StepSeconds(3);
        Assert.True(b.FloorHits >= 2, $"hits {b.FloorHits}");
        Assert.Equal(["start", "half", "done"], b.Log);
    }
}
