/*
 * Lets a test supply behaviour code as delegates instead of declaring a class for each case. The
 * engine calls the overrides, which pass this instance, and for contacts the other object, to the
 * matching delegate, or do nothing when it is null.
 */
using Popshot.Engine.Core;
using Popshot.Engine.Timing;

namespace Popshot.Engine.Tests;

/// <summary>A behaviour that runs whatever code a test hands it at its moments.</summary>
internal sealed class Hooks : Behaviour
{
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

    /// <summary>
    /// Starts a sequence from test code and returns it for the test to follow.
    /// </summary>
    public Sequence Start(IEnumerable<Wait> steps) => Run(steps);
}
