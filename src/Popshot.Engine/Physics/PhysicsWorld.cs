using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>
/// Moves bodies and reports contacts, once per physics step. The contact rules the game relies on:
/// <list type="bullet">
/// <item>A contact is an overlap of two shapes of different objects, at least one of which has a
/// <see cref="Body"/>; static objects never touch each other. It is a trigger contact when either shape
/// is a trigger, otherwise a solid contact.</item>
/// <item>A contact that begins is reported once, to both objects (first the one created earlier, then
/// the other), even when the first handler hides its own object: every contact found in a step is
/// delivered. A destroyed object is not told.</item>
/// <item>An overlap that persists is not reported again. Hidden objects take part in no contact, so an
/// object shown again while overlapping reports a new contact.</item>
/// <item>A dynamic body's solid shape rests on static solid shapes: it is pushed out and loses its speed
/// into the surface.</item>
/// </list>
/// The broad phase sorts shape bounds along x and sweeps, so cost grows about linearly with the number
/// of shapes for a field of objects spread across it.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Shapes this close count as touching, so a resting item keeps one contact with the floor.</summary>
    public const float Skin = 0.005f;

    private readonly World _world;
    private readonly List<Body> _bodies = [];
    private readonly List<Shape> _shapes = [];
    private readonly List<(Shape A, Shape B)> _begun = [];
    private HashSet<long> _touching = [];
    private HashSet<long> _touchingNext = [];
    private Proxy[] _proxies = new Proxy[64];
    private float[] _keys = new float[64];
    private int[] _order = new int[64];

    internal PhysicsWorld(World world) => _world = world;

    public int ShapeCount => _shapes.Count;

    internal void AddBody(Body body) => _bodies.Add(body);

    internal void RemoveBody(Body body) => _bodies.Remove(body);

    internal void AddShape(Shape shape) => _shapes.Add(shape);

    internal void RemoveShape(Shape shape) => _shapes.Remove(shape);

    internal void Step(float dt)
    {
        Integrate(dt);
        ResolveSolids();
        FindContacts();
        Deliver();
    }

    private static bool Live(Component c) => c.Owner.IsAlive && c.Owner.IsShown;

    private static long Key(GameObject a, GameObject b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void Integrate(float dt)
    {
        foreach (var body in _bodies)
        {
            if (body.Kind != BodyKind.Dynamic || !Live(body))
                continue;
            var v = body.Velocity;
            v.Y -= Body.Gravity * body.GravityScale * dt;
            body.Velocity = v;
            body.Owner.Move(new Vector3(v.X * dt, v.Y * dt, 0));
        }
    }

    private void ResolveSolids()
    {
        foreach (var body in _bodies)
        {
            if (body.Kind != BodyKind.Dynamic || !Live(body))
                continue;
            foreach (var component in body.Owner.Components)
            {
                if (component is not Shape { IsTrigger: false } mover)
                    continue;
                foreach (var wall in _shapes)
                {
                    if (wall.IsTrigger || !Live(wall) || wall.Owner.Get<Body>() is not null)
                        continue;
                    PushOut(body, mover, wall);
                }
            }
        }
    }

    private static void PushOut(Body body, Shape mover, Shape wall)
    {
        mover.Bounds(out var mc, out var mh);
        wall.Bounds(out var wc, out var wh);
        float dx = mc.X - wc.X;
        float dy = mc.Y - wc.Y;
        float overlapX = mh.X + wh.X - MathF.Abs(dx);
        float overlapY = mh.Y + wh.Y - MathF.Abs(dy);
        if (overlapX <= 0 || overlapY <= 0)
            return;
        var v = body.Velocity;
        if (overlapY <= overlapX)
        {
            float push = dy >= 0 ? overlapY : -overlapY;
            body.Owner.Move(new Vector3(0, push, 0));
            if (push > 0 ? v.Y < 0 : v.Y > 0)
                v.Y = 0;
        }
        else
        {
            float push = dx >= 0 ? overlapX : -overlapX;
            body.Owner.Move(new Vector3(push, 0, 0));
            if (push > 0 ? v.X < 0 : v.X > 0)
                v.X = 0;
        }

        body.Velocity = v;
    }

    private void FindContacts()
    {
        int n = GatherProxies();
        Array.Sort(_keys, _order, 0, n);
        _touchingNext.Clear();
        for (int i = 0; i < n; i++)
        {
            ref var a = ref _proxies[_order[i]];
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref _proxies[_order[j]];
                if (b.MinX > a.MaxX + Skin)
                    break;
                if (!a.Moves && !b.Moves)
                    continue;
                if (a.Object == b.Object || b.MinY > a.MaxY + Skin || a.MinY > b.MaxY + Skin)
                    continue;
                if (!Overlap(a.Shape, b.Shape))
                    continue;
                long key = Key(a.Object, b.Object);
                if (!_touchingNext.Add(key) || _touching.Contains(key))
                    continue;
                _begun.Add(a.Object.Id < b.Object.Id ? (a.Shape, b.Shape) : (b.Shape, a.Shape));
            }
        }

        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    private int GatherProxies()
    {
        if (_proxies.Length < _shapes.Count)
        {
            int size = Math.Max(_shapes.Count, _proxies.Length * 2);
            _proxies = new Proxy[size];
            _keys = new float[size];
            _order = new int[size];
        }

        int n = 0;
        foreach (var shape in _shapes)
        {
            if (!Live(shape))
                continue;
            shape.Bounds(out var c, out var h);
            _proxies[n] = new Proxy
            {
                Shape = shape,
                Object = shape.Owner,
                Moves = shape.Owner.Get<Body>() is not null,
                MinX = c.X - h.X,
                MaxX = c.X + h.X,
                MinY = c.Y - h.Y,
                MaxY = c.Y + h.Y,
            };
            _keys[n] = c.X - h.X;
            _order[n] = n;
            n++;
        }

        return n;
    }

    private static bool Overlap(Shape a, Shape b)
    {
        if (a is CircleShape ca && b is CircleShape cb)
        {
            float r = ca.WorldRadius + cb.WorldRadius + Skin;
            return Vector2.DistanceSquared(ca.Centre(), cb.Centre()) <= r * r;
        }

        if (a is CircleShape circle)
            return CircleTouchesBox(circle, b);
        if (b is CircleShape circle2)
            return CircleTouchesBox(circle2, a);
        return true; // two boxes: the bounds test already decided
    }

    private static bool CircleTouchesBox(CircleShape circle, Shape box)
    {
        box.Bounds(out var bc, out var bh);
        var c = circle.Centre();
        var nearest = Vector2.Clamp(c, bc - bh, bc + bh);
        float r = circle.WorldRadius + Skin;
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }

    private void Deliver()
    {
        if (_begun.Count == 0)
            return;

        // Index loop: a handler may create objects, and their contacts wait for the next step.
        for (int i = 0; i < _begun.Count; i++)
        {
            var (a, b) = _begun[i];
            bool trigger = a.IsTrigger || b.IsTrigger;
            Tell(a.Owner, b.Owner, trigger);
            Tell(b.Owner, a.Owner, trigger);
        }

        _begun.Clear();
    }

    private void Tell(GameObject target, GameObject other, bool trigger)
    {
        if (!target.IsAlive)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour)
                continue;
            if (trigger)
                _world.Guard(behaviour, other, static (x, o) => x.OnTriggerContact(o));
            else
                _world.Guard(behaviour, other, static (x, o) => x.OnSolidContact(o));
        }
    }

    private struct Proxy
    {
        public Shape Shape;
        public GameObject Object;
        public bool Moves;
        public float MinX;
        public float MaxX;
        public float MinY;
        public float MaxY;
    }
}
