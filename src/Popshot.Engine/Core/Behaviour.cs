using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Core;

/// <summary>
/// Game logic attached to a scene object. The engine calls its moments; within one frame the order is:
/// <list type="number">
/// <item>work posted to the main thread;</item>
/// <item>input, and the controls' handling of it: click, shortcut and focus presses run their actions here;</item>
/// <item><see cref="OnFirstFrame"/> of shown objects that have not had a frame yet;</item>
/// <item>each physics step due: first frames of objects created since, <see cref="OnPhysicsStep"/>, motion,
/// then contact moments;</item>
/// <item><see cref="OnFrame"/>, for objects that have had their first frame;</item>
/// <item>skeletal animations move on;</item>
/// <item>timed sequences and calls by name that are due, then destructions after a delay that are due;</item>
/// <item>a requested scene change, then <see cref="OnFirstFrame"/> of the new scene's shown objects, so
/// that the frame drawn shows the scene as its first steps left it;</item>
/// <item>end-of-frame destruction (<see cref="OnDestroyed"/>);</item>
/// <item>the sound device moves on; then the host draws the frame.</item>
/// </list>
/// <see cref="OnRunEnding"/> runs once, after the last frame, when the host ends the run.
/// <see cref="OnCreated"/> runs when the object is created, at once, before the creating code goes on, whether
/// the object starts shown or hidden; <see cref="OnShown"/> and <see cref="OnHidden"/> run when the object's
/// visibility in the scene changes. A hidden object has no frame, physics, contact or sequence moments.
/// </summary>
// The engine finds which moments a behaviour overrides, and the operations called by name, among its
// methods: a natively compiled build keeps every behaviour's methods for that.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private static readonly ConcurrentDictionary<Type, Moments> MomentsByType = new();

    // Looked up once per behaviour type and name: an item asks for its delayed vanishing at every drop.
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo> Operations = new();
    // Room for a couple of sequences from the start, so the first one started in play finds it there.
    [KeptOnReuse]
    private readonly List<Sequence> _sequences = new(2);

    internal Moments Overrides
    {
        get
        {
            var type = GetType();
            return MomentsByType.TryGetValue(type, out var moments) ? moments : MomentsByType.GetOrAdd(type, Moments.Of(type));
        }
    }

    internal List<Sequence> Sequences => _sequences;

    internal bool HadFirstFrame { get; set; }

    internal bool IsCreated { get; set; }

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

    /// <summary>
    /// The run is ending (<see cref="World.EndRun"/>), shown or hidden: the last moment to keep what must
    /// outlive the process.
    /// </summary>
    protected internal virtual void OnRunEnding()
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

    /// <summary>
    /// Starts a timed sequence of two steps, the same as an iterator that runs <paramref name="first"/>,
    /// yields <paramref name="wait"/> and then runs <paramref name="then"/>: the first step runs at once, and
    /// nothing runs while the object is hidden or destroyed. No iterator is made and the sequence, which
    /// the caller never sees, is used again once it has ended, so a run allocates nothing when the actions
    /// are delegates the behaviour made once.
    /// </summary>
    public void Run(Action? first, Wait wait, Action then) => World.Sequences.Start(this, first, wait, then);

    /// <summary>Runs <paramref name="then"/> once <paramref name="wait"/> has passed, as <see cref="Run(Action?, Wait, Action)"/> does.</summary>
    public void After(Wait wait, Action then) => Run(null, wait, then);

    /// <summary>
    /// Calls this behaviour's parameterless operation of that name after a delay of game time. The call
    /// waits as a timed sequence of this behaviour, so hiding or destroying the object first drops it.
    /// </summary>
    public void CallLater(string operationName, float seconds)
    {
        var method = FindOperation(operationName);
        Run(CallAfter(method, seconds));
    }

    /// <summary>Stops every timed sequence of this behaviour.</summary>
    public void StopSequences()
    {
        // Index loop over the count at the call: a stopped sequence's cleanup code may start another.
        for (int i = 0, n = _sequences.Count; i < n; i++)
            _sequences[i].Stop();
        _sequences.RemoveAll(static s => !s.IsRunning);
    }

    private IEnumerable<Wait> CallAfter(MethodInfo method, float seconds)
    {
        yield return Wait.Seconds(seconds);
        method.Invoke(this, null);
    }

    private MethodInfo FindOperation(string name)
    {
        var type = GetType();
        var key = (type, name);
        if (Operations.TryGetValue(key, out var method))
            return method;
        method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(type.Name, name);
        return Operations.GetOrAdd(key, method);
    }

    /// <summary>Which moments a behaviour type overrides, so the engine calls only those.</summary>
    internal readonly record struct Moments(bool Frame, bool PhysicsStep)
    {
        public static Moments Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) => new(
            Overrides(type, nameof(OnFrame)),
            Overrides(type, nameof(OnPhysicsStep)));

        private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
                .DeclaringType != typeof(Behaviour);
    }
}
