using System.Numerics;
using Popshot.Engine.Animation;
using Popshot.Engine.Audio;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Physics;
using Popshot.Engine.Platform;
using Popshot.Engine.Scenes;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Core;

/// <summary>
/// One running game: its objects, scenes, time, physics, controls, sound and input, and the frame loop
/// that drives them (the order of one frame is documented on <see cref="Behaviour"/>).
/// </summary>
public sealed class World : IDisposable
{
    private readonly List<GameObject> _objects = [];
    private readonly Dictionary<string, List<GameObject>> _byTag = new(StringComparer.Ordinal);
    private readonly List<Behaviour> _frameBehaviours = [];
    private readonly List<Behaviour> _physicsBehaviours = [];
    private readonly List<Behaviour> _awaitingFirstFrame = [];
    private readonly List<GameObject> _destroyed = [];
    private readonly List<(GameObject Target, int Incarnation, double Start, float Seconds)> _destroyLater = [];
    private readonly List<GameObject> _leftForReuse = [];
    private readonly CopyPool _pool = new();
    private readonly HashSet<List<GameObject>> _tagListsToCompact = [];
    private int _nextId = 1;
    private bool _ended;
    private bool _disposed;

    public World(Devices devices)
    {
        Devices = devices;
        Time = new GameTime(devices.Clock);
        Random = devices.Random;
        System = devices.System;
        Window = devices.Window ?? new Headless.HeadlessWindow();
        Input = new InputState(devices.Input);
        Audio = new AudioSystem(this, devices.Audio);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Scenes = new SceneDirector(this);
        Sequences = new SequenceScheduler(this);
        Drawables = new DrawableSet();
    }

    public Devices Devices { get; }
    public GameTime Time { get; }
    public Log Log { get; } = new();
    public IRandomSource Random { get; }
    public ISystemServices System { get; }
    public IGameWindow Window { get; }
    public MainThreadDispatcher MainThread { get; } = new();
    public InputState Input { get; }
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public SceneDirector Scenes { get; }
    public Camera Camera { get; } = new();
    public PictureLibrary Pictures { get; } = new();

    /// <summary>The game's services and controllers in this world, dropped with it.</summary>
    public WorldRegistry Registry { get; } = new();

    /// <summary>When set, a fault in game code stops the frame loop (tests); otherwise it is logged and play goes on.</summary>
    public bool RethrowFaults { get; set; }

    /// <summary>Set by <see cref="RequestQuit"/>: the host ends the run cleanly after the frame it was asked in.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game, as closing its window does: the frame finishes, then the run stops.</summary>
    public void RequestQuit()
    {
        if (QuitRequested)
            return;
        QuitRequested = true;
        Log.Info($"quit asked for by the game");
    }

    /// <summary>
    /// Ends the run, once, after its last frame, whatever ended it (the game asked to quit, the window was
    /// closed, the system asked the process to stop, the frames asked for have run): every live behaviour,
    /// shown or hidden, hears <see cref="Behaviour.OnRunEnding"/> while the devices still work.
    /// </summary>
    public void EndRun()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_ended)
            return;
        _ended = true;

        // Index loops: an ending moment may add objects or components.
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            var components = o.Components;
            for (int j = 0; j < components.Count && o.IsAlive; j++)
            {
                if (components[j] is Behaviour b)
                    Guard(b, static x => x.OnRunEnding());
            }
        }
    }

    internal SequenceScheduler Sequences { get; }

    internal DrawableSet Drawables { get; }

    internal List<SkeletonAnimation> Skeletons { get; } = [];

    /// <summary>
    /// Every object in the world, in creation order. A destroyed object stays listed (with
    /// <see cref="GameObject.IsAlive"/> false) until the end of the frame.
    /// </summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>How many objects have joined the world so far, each object of a tree counted, so a measurement can tell the frames that create objects.</summary>
    public long ObjectsJoined => _nextId - 1;

    /// <summary>How many timed sequences the game has started so far (each is an object the rules create).</summary>
    public long SequencesStarted => Sequences.Started;

    /// <summary>Puts a new object tree into the world; its creation moments run at once, depth first.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.IsInWorld)
            throw new InvalidOperationException($"\"{root.Name}\" is already in a world");
        Adopt(root);
        return root;
    }

    /// <summary>
    /// Creates a copy of a template, named after it with "(Clone)"; its creation moments run before this
    /// returns. A pooled template's copy may be a spent copy's tree set back to the template's values.
    /// </summary>
    public GameObject Instantiate(Template template, Vector3? position = null)
    {
        GameObject root;
        if (template.Pooled)
        {
            _pool.Retire(template);
            root = _pool.Take(template) ?? template.Build();
            root.Source = template;
        }
        else
        {
            root = template.Build();
        }

        if (position is { } p)
            root.LocalPosition = p;
        Adopt(root);
        return root;
    }

    /// <summary>The first live, shown object with this tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            return null;
        foreach (var o in list)
        {
            if (o.IsAlive && o.IsShown)
                return o;
        }

        return null;
    }

    /// <summary>Adds every live, shown object with this tag to <paramref name="into"/>.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        if (!_byTag.TryGetValue(tag, out var list))
            return;
        foreach (var o in list)
        {
            if (o.IsAlive && o.IsShown)
                into.Add(o);
        }
    }

    /// <summary>The first live object of that name, shown or hidden.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var o in _objects)
        {
            if (o.IsAlive && o.Name == name)
                return o;
        }

        return null;
    }

    /// <summary>Runs one frame (see <see cref="Behaviour"/> for the order).</summary>
    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        Time.BeginFrame();
        RunPostedWork();
        Input.BeginFrame();
        Ui.HandleInput();
        RunFirstFrames();
        while (Time.TakePhysicsStep())
        {
            RunFirstFrames();
            for (int i = 0, n = _physicsBehaviours.Count; i < n; i++)
            {
                var b = _physicsBehaviours[i];
                if (IsActive(b))
                    Guard(b, static x => x.OnPhysicsStep());
            }

            Physics.Step(GameTime.PhysicsStep);
        }

        for (int i = 0, n = _frameBehaviours.Count; i < n; i++)
        {
            var b = _frameBehaviours[i];
            if (IsActive(b) && b.HadFirstFrame)
                Guard(b, static x => x.OnFrame());
        }

        AdvanceSkeletons();
        Sequences.ResumeDue();
        DestroyDue();

        // A new scene is drawn at the end of this frame: it must show what its first steps made of it.
        if (Scenes.ApplyPending())
            RunFirstFrames();
        FlushDestroyed();
        Audio.EndFrame();
    }

    /// <summary>Builds what should be drawn this frame.</summary>
    public void Draw(RenderList list) => Drawables.Collect(this, list);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var o in _objects)
            o.MarkDead();
        Audio.StopAll();
        Registry.Clear();
    }

    internal void Adopt(GameObject root)
    {
        Join(root);
        Create(root);
    }

    internal void Retag(GameObject o, string oldTag, string newTag)
    {
        if (_byTag.TryGetValue(oldTag, out var list))
            list.Remove(o);
        IndexTag(o, newTag);
    }

    internal void RegisterLate(GameObject o, Component c)
    {
        RegisterComponent(c);
        if (c is Behaviour b && o.IsAlive)
            Create(b);
    }

    internal void ShownChanged(GameObject o, bool shown)
    {
        foreach (var c in o.ComponentList)
        {
            c.ShownChanged(shown);
            if (c is not Behaviour b || !o.IsAlive)
                continue;
            if (shown)
            {
                Guard(b, static x => x.OnShown());
            }
            else
            {
                b.StopSequences();
                Guard(b, static x => x.OnHidden());
            }
        }
    }

    internal void Destroy(GameObject o)
    {
        o.MarkDead();
        StopAllSequences(o);
        _destroyed.Add(o);
    }

    /// <summary>A pooled copy has been hidden: it waits, hidden, for the next copy of its template.</summary>
    internal void Spent(GameObject copy) => _pool.Hidden(copy);

    internal void DestroyLater(GameObject o, float seconds) => _destroyLater.Add((o, o.Incarnation, Time.Elapsed, seconds));

    /// <summary>Removes every object that does not survive scene changes, at once.</summary>
    internal void ClearScene()
    {
        // Index loop: stopping a sequence runs its cleanup code, which may create objects.
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Parent is null && !o.SurvivesSceneChange && o.IsAlive)
                Destroy(o);
        }

        FlushDestroyed();
    }

    /// <summary>Runs a control's action or posted work, logging its fault unless faults stop the loop.</summary>
    internal void Guard(Action action, string what, GameObject? on = null)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!RethrowFaults)
        {
            Log.Error(on is null ? $"{what} failed: {e}" : $"{what} of \"{on.Name}\" failed: {e}");
        }
    }

    internal void Guard<T, TArg>(T target, TArg arg, Action<T, TArg> moment)
        where T : Behaviour
    {
        try
        {
            moment(target, arg);
        }
        catch (Exception e) when (!RethrowFaults)
        {
            Log.Error($"{target.GetType().Name} on \"{target.Owner.Name}\" failed: {e}");
        }
    }

    private static bool IsActive(Behaviour b) => b.Owner.IsAlive && b.Owner.IsShown;

    internal void Guard<T>(T target, Action<T> moment)
        where T : Behaviour
    {
        try
        {
            moment(target);
        }
        catch (Exception e) when (!RethrowFaults)
        {
            Log.Error($"{target.GetType().Name} on \"{target.Owner.Name}\" failed: {e}");
        }
    }

    private void Join(GameObject o)
    {
        o.JoinWorld(this, _nextId++);
        _objects.Add(o);
        IndexTag(o, o.Tag);
        foreach (var c in o.ComponentList)
            RegisterComponent(c);
        foreach (var child in o.ChildList)
            Join(child);
    }

    private void Create(GameObject o)
    {
        // A child that a creation moment made from a template has been created already.
        if (o.IsCreated)
            return;
        o.IsCreated = true;

        // Index loops: a creation moment may add components or children, which register themselves.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b)
                Create(b);
        }

        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            Create(children[i]);
    }

    private void Create(Behaviour b)
    {
        // A behaviour added by a creation moment ran its own creation as it was added.
        if (b.IsCreated)
            return;
        b.IsCreated = true;
        Guard(b, static x => x.OnCreated());
        if (b.Owner.IsShown && b.Owner.IsAlive)
            Guard(b, static x => x.OnShown());
    }

    private void RegisterComponent(Component c)
    {
        c.Register(this);
        if (c is not Behaviour b)
            return;
        var moments = b.Overrides;
        if (moments.Frame)
            _frameBehaviours.Add(b);
        if (moments.PhysicsStep)
            _physicsBehaviours.Add(b);
        _awaitingFirstFrame.Add(b);
    }

    private void IndexTag(GameObject o, string tag)
    {
        if (tag.Length == 0)
            return;
        if (!_byTag.TryGetValue(tag, out var list))
            _byTag[tag] = list = [];
        list.Add(o);
    }

    private void RunFirstFrames()
    {
        if (_awaitingFirstFrame.Count == 0)
            return;
        for (int i = 0; i < _awaitingFirstFrame.Count; i++)
        {
            var b = _awaitingFirstFrame[i];
            if (b.HadFirstFrame || !b.Owner.IsAlive)
                continue;
            if (!b.Owner.IsShown)
                continue;
            b.HadFirstFrame = true;
            Guard(b, static x => x.OnFirstFrame());
        }

        _awaitingFirstFrame.RemoveAll(static b => b.HadFirstFrame || !b.Owner.IsAlive);
    }

    private void RunPostedWork()
    {
        // Only what was posted before this frame began: work posted while this runs waits for the next.
        for (int n = MainThread.Pending; n > 0 && MainThread.TryTake(out var work); n--)
            Guard(work, "posted work");
    }

    private void AdvanceSkeletons()
    {
        float delta = Time.Delta;
        foreach (var skeleton in Skeletons)
        {
            if (skeleton.Owner.IsAlive && skeleton.Owner.IsShown)
                skeleton.Advance(delta);
        }
    }

    private void DestroyDue()
    {
        for (int i = _destroyLater.Count - 1; i >= 0; i--)
        {
            var (target, incarnation, start, seconds) = _destroyLater[i];
            if (!target.IsAlive || target.Incarnation != incarnation)
            {
                _destroyLater.RemoveAt(i);
            }
            else if (GameTime.HasPassed(Time.Elapsed, start, seconds))
            {
                _destroyLater.RemoveAt(i);
                target.Destroy();
            }
        }
    }

    private static void StopAllSequences(GameObject o)
    {
        foreach (var c in o.ComponentList)
        {
            if (c is Behaviour b)
                b.StopSequences();
        }

        foreach (var child in o.ChildList)
            StopAllSequences(child);
    }

    private void FlushDestroyed()
    {
        if (_destroyed.Count == 0)
            return;

        // Index loop: an end-of-life moment may destroy further objects, which join this pass.
        for (int i = 0; i < _destroyed.Count; i++)
            Remove(_destroyed[i]);
        _destroyed.Clear();

        // One compaction per list rather than one search per object, so clearing a large scene stays linear.
        _objects.RemoveAll(static o => !o.IsInWorld);
        _frameBehaviours.RemoveAll(static b => !b.Owner.IsInWorld);
        _physicsBehaviours.RemoveAll(static b => !b.Owner.IsInWorld);
        _awaitingFirstFrame.RemoveAll(static b => !b.Owner.IsInWorld);
        Skeletons.RemoveAll(static s => !s.Owner.IsInWorld);
        foreach (var list in _tagListsToCompact)
            list.RemoveAll(static o => !o.IsInWorld);
        _tagListsToCompact.Clear();
        Physics.Compact();
        Drawables.Compact();

        // Only now that no list of the world holds them any more may spent copies be made again.
        foreach (var copy in _leftForReuse)
            _pool.Return(copy);
        _leftForReuse.Clear();
    }

    private void Remove(GameObject o) => Remove(o, keepTree: o.Source is not null && o.Parent is null);

    /// <param name="o"></param>
    /// <param name="keepTree">The object is part of a pooled copy leaving as a whole, which keeps its children for its reuse.</param>
    private void Remove(GameObject o, bool keepTree)
    {
        if (!o.IsInWorld)
            return;

        // Backwards: each removed child leaves this list, unless the tree is kept.
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count)
                Remove(children[i], keepTree);
        }

        foreach (var c in o.ComponentList)
        {
            if (c is Behaviour b)
                Guard(b, static x => x.OnDestroyed());
            c.Unregister(this);
        }

        if (_byTag.TryGetValue(o.Tag, out var list))
            _tagListsToCompact.Add(list);
        if (!keepTree && o.Parent is { IsInWorld: true })
            o.DetachFromParent();
        o.LeaveWorld();
        if (keepTree && o.Parent is null)
            _leftForReuse.Add(o);
    }
}
