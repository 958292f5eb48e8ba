using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;

namespace Popshot.Engine.Tests;

public class CrowdAllocationTests
{
    [Fact]
    public void A_crowd_of_hidden_shapes_shown_at_once_each_touching_its_neighbours_allocates_nothing()
    {
        var crowd = new List<GameObject>();
        using var host = Fixture.Scene(w =>
        {
            for (int i = 0; i < 300; i++)
            {
                var o = Fixture.Object($"ball{i}", new Vector3(i * 0.5f, 0, 0), new Body { GravityScale = 0 }, new CircleShape(0.3f) { IsTrigger = true });
                o.Hide();
                crowd.Add(w.Add(o));
            }
        });

        // A few of them coming and going, so the code is warm while the buffers stay as small as they began.
        for (int i = 0; i < 200; i++)
        {
            foreach (var o in crowd.Take(4))
                o.SetShown(i % 2 == 0);
            host.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in crowd)
            o.Show();
        host.Step(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
