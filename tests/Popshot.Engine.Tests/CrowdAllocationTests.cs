using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Physics;

namespace Popshot.Engine.Tests;

public class CrowdAllocationTests
{
    /// <summary>Where the i-th of 300 shapes waits: in a row touching its neighbours, or a tree's worth of them piled at one point.</summary>
    public static TheoryData<string> Crowds => ["row", "pile"];

    [Theory]
    [MemberData(nameof(Crowds))]
    public void A_crowd_of_hidden_shapes_shown_at_once_allocates_nothing(string crowdKind)
    {
        Vector3 At(int i) => crowdKind == "row" ? new Vector3(i * 0.5f, 0, 0) : i < 31 ? Vector3.Zero : new Vector3(i * 2f, 0, 0);
        var crowd = new List<GameObject>();
        using var host = Fixture.Scene(w =>
        {
            for (int i = 0; i < 300; i++)
            {
                var o = Fixture.Object($"ball{i}", At(i), new Body { GravityScale = 0 }, new CircleShape(0.3f) { IsTrigger = true });
                o.Hide();
                crowd.Add(w.Add(o));
            }
        });

        // A few of them coming and going, so the code is warm while the buffers stay as small as they began.
        for (int i = 0; i < 200; i++)
        {
            foreach (var o in crowd.Take(3))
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
