using System.Collections.Concurrent;
using System.Reflection;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. The engine calls its moments; within one frame the order is:
/// <list type="number">
/// <item>posted main-thread work, input and the presses of controls;</item>
/// <item><see cref="OnFirstFrame"/> of objects that have not had a frame yet;</item>
/// <item>the physics steps due (<see cref="OnPhysicsStep"/>, then motion, then contact moments);</item>
/// <item><see cref="OnFrame"/>;</item>
/// <item>timed sequences and calls by name that are due;</item>
/// <item>a requested scene change;</item>
/// <item>end-of-frame destruction (<see cref="OnDestroyed"/>);</item>
/// <item>drawing.</item>
/// </list>
/// <see cref="OnCreated"/> runs when the object is created, at once, before the creating code goes on;
/// <see cref="OnShown"/> and <see cref="OnHidden"/> run when the object's visibility in the scene changes.
/// </summary>
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, Moments> MomentsByType = new();
    private readonly List<Sequence> _sequences = [];

    internal Moments Overrides => MomentsByType.GetOrAdd(GetType(), Moments.Of);

    internal List<Sequence> Sequences => _sequences;

    internal bool HadFirstFrame { get; set; }

    protected GameTime Time => World.Time;

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnShown()
    {
    }

    protected internal virtual void OnHidden()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>A trigger contact with <paramref name="other"/> began.</summary>
    protected internal virtual void OnTriggerContact(GameObject other)
    {
    }

    /// <summary>A solid contact with <paramref name="other"/> began.</summary>
    protected internal virtual void OnSolidContact(GameObject other)
    {
    }

    /// <summary>
    /// Starts a timed sequence on this behaviour. Its first step runs at once; it is then resumed once per
    /// frame. Nothing starts while the object is hidden or destroyed.
    /// </summary>
    public Sequence Run(IEnumerable<Wait> steps) => World.Sequences.Start(this, steps.GetEnumerator());

    /// <summary>Starts the timed sequence returned by this behaviour's parameterless operation of that name.</summary>
    public Sequence Run(string operationName)
    {
        var method = FindOperation(operationName);
        if (method.ReturnType != typeof(IEnumerable<Wait>))
            throw new InvalidOperationException($"{GetType().Name}.{operationName} is not a timed sequence");
        return Run((IEnumerable<Wait>)method.Invoke(this, null)!);
    }

    /// <summary>Calls this behaviour's parameterless operation of that name after a delay of game time.</summary>
    public void CallLater(string operationName, float seconds)
    {
        var method = FindOperation(operationName);
        Run(CallAfter(method, seconds));
    }

    /// <summary>Stops every timed sequence of this behaviour.</summary>
    public void StopSequences()
    {
        foreach (var sequence in _sequences)
            sequence.Stop();
        _sequences.Clear();
    }

    private IEnumerable<Wait> CallAfter(MethodInfo method, float seconds)
    {
        yield return Wait.Seconds(seconds);
        method.Invoke(this, null);
    }

    private MethodInfo FindOperation(string name) =>
        GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
        ?? throw new MissingMethodException(GetType().Name, name);

    /// <summary>Which moments a behaviour type overrides, so the engine calls only those.</summary>
    internal readonly record struct Moments(bool Frame, bool PhysicsStep)
    {
        public static Moments Of(Type type) => new(
            Overrides(type, nameof(OnFrame)),
            Overrides(type, nameof(OnPhysicsStep)));

        private static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
                .DeclaringType != typeof(Behaviour);
    }
}
