using Popshot.Engine.Physics;

namespace Popshot.Engine.Tests;

public class PairTableTests
{
    /// <summary>
    /// A crowd that swells and thins over many steps, with pairs that last, end, come back, are shown again
    /// and are met twice in a step, checked call by call against two plain dictionaries (this step's pairs
    /// and the last step's): the table fills, drops its ended pairs and grows many times along the way,
    /// and must answer exactly as they do.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2_000)]
    public void Tells_new_lasting_and_repeated_pairs_as_the_crowd_swells_and_thins(int reserved)
    {
        var random = new Random(3);
        var table = new PairTable();
        table.Reserve(reserved);
        var last = new Dictionary<long, uint>();
        var lasting = new List<long>();
        int began = 0, kept = 0, repeated = 0;

        for (int step = 0; step < 3_000; step++)
        {
            table.BeginStep();
            var now = new Dictionary<long, uint>();
            int crowd = 50 + (int)(1_500 * (1 + Math.Sin(step / 200.0)));
            lasting.Clear();
            lasting.AddRange(last.Keys);
            for (int i = 0; i < crowd; i++)
            {
                long key;
                uint shows;
                if (lasting.Count > 0 && random.Next(10) < 8)
                {
                    key = lasting[random.Next(lasting.Count)];
                    shows = random.Next(50) == 0 ? last[key] + 1 : last[key];
                }
                else
                {
                    long a = random.Next(1, 200);
                    key = (a << 32) | (uint)random.Next((int)a + 1, 400);
                    shows = (uint)random.Next(3);
                }

                bool first = now.TryAdd(key, shows);
                bool expectedBegan = !last.TryGetValue(key, out uint before) || before != shows;
                Assert.Equal(first, table.TryTouch(key, shows, out bool isNew));
                if (!first)
                {
                    repeated++;
                    continue;
                }

                Assert.Equal(expectedBegan, isNew);
                if (isNew)
                    began++;
                else
                    kept++;
            }

            last = now;
        }

        Assert.True(began > 10_000 && kept > 10_000 && repeated > 10_000, $"began {began}, kept {kept}, repeated {repeated}: not every answer was put to the test");
    }
}
