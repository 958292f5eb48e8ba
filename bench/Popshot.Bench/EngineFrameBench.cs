using System.Numerics;
using BenchmarkDotNet.Attributes;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;

namespace Popshot.Bench;

/// <summary>
/// One engine frame of a crowded field: every object shown, moving as a dynamic body, running a
/// per-frame hook and a timed sequence, and overlapping a few neighbours through trigger shapes, then
/// drawn into a reused draw list. The field grows with the count so the crowding stays the same, and the
/// cost per frame should grow in proportion to the count.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench : IDisposable
{
    private HeadlessHost _host = null!;
    private RenderList _list = null!;

    [Params(250, 2_500, 25_000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var picture = new Picture("dot", 1, 1, () => new PixelImage(1, 1, new byte[4]));
        float width = Objects * 0.05f;
        var random = new Random(1);
        _host = new HeadlessHost(w => w.Scenes.Register("Field", world =>
        {
            world.Add(Part("floor", new Vector3(width / 2, -1, 0), new BoxShape(new Vector2(width, 1))));
            for (int i = 0; i < Objects; i++)
            {
                var at = new Vector3((float)random.NextDouble() * width, (float)random.NextDouble() * 10, 0);
                var velocity = new Vector2((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
                world.Add(Part($"ball{i}", at,
                    new Body { GravityScale = 0, Velocity = velocity },
                    new CircleShape(0.3f) { IsTrigger = true },
                    new SpriteRenderer { Picture = picture, Size = new Vector2(0.6f, 0.6f) },
                    new Wanderer()));
            }
        }));
        _host.World.Log.MinimumLevel = Engine.Platform.LogLevel.Info;
        _host.Load("Field");
        _list = new RenderList();

        // Past the first frames, the first contacts and the growth of every reused buffer.
        for (int i = 0; i < 240; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        _list.Clear();
        _host.World.Draw(_list);
    }

    private static GameObject Part(string name, Vector3 at, params Component[] components)
    {
        var o = new GameObject(name) { LocalPosition = at };
        foreach (var c in components)
            o.Add(c);
        return o;
    }

    /// <summary>Drifts, turns back every two seconds so the field stays put, and counts whom it meets.</summary>
    private sealed class Wanderer : Behaviour
    {
        private int _met;

        protected override void OnFirstFrame() => Run(TurnBack());

        protected override void OnFrame() => Owner.LocalScale = new Vector3(1 + 0.001f * (_met & 7), 1, 1);

        protected override void OnTriggerContact(GameObject other) => _met++;

        private IEnumerable<Wait> TurnBack()
        {
            var body = Owner.Require<Body>();
            while (true)
            {
                yield return Wait.Seconds(2);
                body.Velocity = -body.Velocity;
            }
        }
    }
}
