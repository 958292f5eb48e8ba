/*
 * Gives the engine tests their scenes and their probes. Fixture builds a headless host with one
 * loaded scene and assembles objects from components. Recorder and Hooks are behaviours attached
 * to those objects: the first writes every moment it overrides into a list shared by the test, the
 * second forwards moments to delegates. Sharing one list among several recorders is what makes the
 * order of events across objects testable.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

/// <summary>A headless engine with one scene, "Test", built by the given code and loaded.</summary>
internal static class Fixture
{
    /// <summary>
    /// The scene must be registered before Load can find it by name, so registration happens in the
    /// host's constructor callback. The caller owns the host and disposes it.
    /// </summary>
    public static HeadlessHost Scene(Action<World> build)
    {
        var host = new HeadlessHost(w => w.Scenes.Register("Test", build));
        host.Load("Test");
        return host;
    }

    /// <summary>
    /// Adds the components in the order given, before the object enters a world; the caller still
    /// has to pass it to World.Add.
    /// </summary>
    public static GameObject Object(string name, Vector3 position = default, params Component[] components)
    {
        var o = new GameObject(name) { LocalPosition = position };
        foreach (var c in components)
            o.Add(c);
        return o;
    }
}

/// <summary>Writes each moment it sees into a shared journal as "name:moment".</summary>
internal class Recorder(List<string> journal, string name) : Behaviour
{
    /// <summary>
    /// Holds the caller's own list, not a copy, so entries from several recorders interleave in the
    /// order they happen.
    /// </summary>
    public List<string> Journal { get; } = journal;

    public string Name { get; } = name;

    public void Note(string what) => Journal.Add($"{Name}:{what}");

    protected internal override void OnCreated() => Note("created");

    protected internal override void OnFirstFrame() => Note("first");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnPhysicsStep() => Note("physics");

    protected internal override void OnShown() => Note("shown");

    protected internal override void OnHidden() => Note("hidden");

    protected internal override void OnDestroyed() => Note("destroyed");

    protected internal override void OnTriggerContact(GameObject other) => Note("trigger " + other.Name);

    protected internal override void OnSolidContact(GameObject other) => Note("solid " + other.Name);
}

/// <summary>A behaviour that runs whatever code a test hands it at its moments.</summary>
internal sealed class Hooks : Behaviour
{
    /// <summary>
    /// A delegate left null makes its moment do nothing. Those with a plain setter can also be
    /// assigned after the scene is loaded, when the test has more to refer to.
    /// </summary>
    public Action<Hooks>? Created { get; init; }

    public Action<Hooks>? Frame { get; set; }

    public Action<Hooks>? FirstFrame { get; init; }

    public Action<Hooks, GameObject>? Trigger { get; set; }

    public Action<Hooks, GameObject>? Solid { get; set; }

    protected internal override void OnCreated() => Created?.Invoke(this);

    protected internal override void OnFirstFrame() => FirstFrame?.Invoke(this);

    protected internal override void OnFrame() => Frame?.Invoke(this);

    protected internal override void OnTriggerContact(GameObject other) => Trigger?.Invoke(this, other);

    protected internal override void OnSolidContact(GameObject other) => Solid?.Invoke(this, other);

    public Sequence Start(IEnumerable<Wait> steps) => Run(steps);
}
