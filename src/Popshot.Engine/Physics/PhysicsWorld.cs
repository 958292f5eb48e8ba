using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Physics;

/// <summary>
/// Moves bodies and reports contacts, once per physics step: dynamic bodies move by their velocity
/// under gravity, then solids are pushed out of static solids, then new contacts are found and delivered.
/// The contact rules the game relies on:
/// <list type="bullet">
/// <item>A contact is an overlap (or a touch within <see cref="Skin"/>) of two shapes of different
/// objects, at least one of which has a <see cref="Body"/>; static objects never touch each other. It is
/// a trigger contact when either shape is a trigger, otherwise a solid contact. Two objects have at most
/// one contact at a time, however many shapes they overlap with.</item>
/// <item>A contact that begins is reported once, to both objects (first the one created earlier, then
/// the other), even when the first handler hides its own object or the other one. A destroyed object is
/// not told.</item>
/// <item>Hidden objects take part in no new contact: a contact found in a step is dropped, unreported to
/// either object, when one of them was hidden or destroyed by the handler of an earlier contact of the
/// same step.</item>
/// <item>An overlap that persists is not reported again. An object that is hidden and shown again while
/// overlapping reports a new contact, even when both happen between two steps.</item>
/// <item>A dynamic body's solid shape rests on static solid shapes: it is pushed out along the axis of
/// least overlap and loses its speed into the surface, ending exactly on the surface, so it keeps one
/// lasting contact while it rests. Kinematic bodies are never pushed, and push nothing.</item>
/// </list>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Shapes this close count as touching, so a resting item keeps one contact with the floor.</summary>
    public const float Skin = 0.005f;

    private const int PairsPerShape = 4;

    private readonly World _world;
    private readonly List<Body> _bodies = [];
    private readonly List<Shape> _shapes = [];
    private readonly List<(Shape A, Shape B)> _begun = [];
    private readonly SweepAndPrune _solids = new();
    private readonly SweepAndPrune _all = new();
    private readonly PairTable _touching = new();
    private bool _needsCompacting;

    internal PhysicsWorld(World world) => _world = world;

    public int ShapeCount => _shapes.Count;

    internal void AddBody(Body body) => _bodies.Add(body);

    /// <summary>
    /// Registers a shape, growing the step's buffers for every shape there is, shown or not, and for a few
    /// contacts each (a ball tree released at one point overlaps itself): growing them when a crowd first
    /// appears would allocate in the middle of play.
    /// </summary>
    internal void AddShape(Shape shape)
    {
        _shapes.Add(shape);
        int pairs = _shapes.Count * PairsPerShape;
        _solids.Reserve(_shapes.Count);
        _all.Reserve(_shapes.Count);
        _touching.Reserve(pairs);
        _begun.EnsureCapacity(pairs);
    }

    /// <summary>Marks that shapes or bodies have left the world; they are dropped by the next <see cref="Compact"/>.</summary>
    internal void Removed() => _needsCompacting = true;

    internal void Compact()
    {
        if (!_needsCompacting)
            return;
        _needsCompacting = false;
        _bodies.RemoveAll(static b => !b.Owner.IsInWorld);
        _shapes.RemoveAll(static s => !s.Owner.IsInWorld);
    }

    internal void Step(float dt)
    {
        Integrate(dt);
        ResolveSolids();
        FindContacts();
        Deliver();
    }

    private static bool Live(Component c) => c.Owner.IsAlive && c.Owner.IsShown;

    // A pair of objects by their ids, and the pair's shows: the sum of both objects' shown counts, which
    // only ever grow, so the sum grows whenever either object has been shown again.
    private static long Key(in Proxy a, in Proxy b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static uint Shows(in Proxy a, in Proxy b) => (uint)a.ShownEpoch + (uint)b.ShownEpoch;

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
        bool anyMover = false;
        foreach (var body in _bodies)
        {
            if (body.Kind == BodyKind.Dynamic && Live(body))
            {
                anyMover = true;
                break;
            }
        }

        if (!anyMover)
            return;
        _solids.Gather(_shapes, static s => !s.IsTrigger && Live(s) && s.Body is not { Kind: BodyKind.Kinematic });
        int n = _solids.Count;
        for (int i = 0; i < n; i++)
        {
            ref var a = ref _solids[i];
            for (int j = i + 1; j < n && _solids.Reaches(i, j, 0); j++)
            {
                ref var b = ref _solids[j];
                if (a.HasBody == b.HasBody || !SweepAndPrune.OverlapY(a, b, 0))
                    continue;

                // The broad phase saw the bounds before this step's pushes; the push itself reads them afresh.
                if (a.HasBody)
                    PushOut(a.Shape.Body!, a.Shape, b.Shape);
                else
                    PushOut(b.Shape.Body!, b.Shape, a.Shape);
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
        var p = body.Owner.Position;
        if (overlapY <= overlapX)
        {
            // Placed on the surface rather than moved by the overlap, so rounding cannot leave it a hair
            // inside or outside: a resting item stays put and keeps touching.
            bool up = dy >= 0;
            float surface = up ? wc.Y + wh.Y + mh.Y : wc.Y - wh.Y - mh.Y;
            p.Y += surface - mc.Y;
            if (up ? v.Y < 0 : v.Y > 0)
                v.Y = 0;
        }
        else
        {
            bool right = dx >= 0;
            float surface = right ? wc.X + wh.X + mh.X : wc.X - wh.X - mh.X;
            p.X += surface - mc.X;
            if (right ? v.X < 0 : v.X > 0)
                v.X = 0;
        }

        body.Owner.Position = p;
        body.Velocity = v;
    }

    private void FindContacts()
    {
        _all.Gather(_shapes, static s => Live(s));
        _touching.BeginStep();
        int n = _all.Count;
        for (int i = 0; i < n; i++)
        {
            ref var a = ref _all[i];
            for (int j = i + 1; j < n && _all.Reaches(i, j, Skin); j++)
            {
                ref var b = ref _all[j];
                if (!(a.HasBody || b.HasBody) || a.Id == b.Id || !SweepAndPrune.OverlapY(a, b, Skin))
                    continue;
                if (!Overlap(a, b))
                    continue;
                long key = Key(a, b);
                if (!_touching.TryTouch(key, Shows(a, b), out bool began) || !began)
                    continue;
                _begun.Add(a.Id < b.Id ? (a.Shape, b.Shape) : (b.Shape, a.Shape));
            }
        }
    }

    /// <summary>The narrow phase, on the bounds the broad phase gathered: a circle's are its centre and radius.</summary>
    private static bool Overlap(in Proxy a, in Proxy b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Half.X + b.Half.X + Skin;
            return Vector2.DistanceSquared(a.Centre, b.Centre) <= r * r;
        }

        if (a.IsCircle)
            return CircleTouchesBox(a, b);
        if (b.IsCircle)
            return CircleTouchesBox(b, a);

        // Two boxes: the bounds test has already decided.
        return true;
    }

    private static bool CircleTouchesBox(in Proxy circle, in Proxy box)
    {
        var nearest = Vector2.Clamp(circle.Centre, box.Centre - box.Half, box.Centre + box.Half);
        float r = circle.Half.X + Skin;
        return Vector2.DistanceSquared(circle.Centre, nearest) <= r * r;
    }

    private void Deliver()
    {
        if (_begun.Count == 0)
            return;

        // Index loop: a handler may create objects, and their contacts wait for the next step.
        for (int i = 0; i < _begun.Count; i++)
        {
            var (a, b) = _begun[i];
            if (!Live(a) || !Live(b))
                continue;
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
}
