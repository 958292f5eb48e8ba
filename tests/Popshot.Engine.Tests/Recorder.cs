/*
 * Turns the callbacks a Behaviour receives into lines of text that a test can compare with an
 * expected list. Recorders given the same list write their lines there in the order the calls
 * come, so the list shows order across objects as well as within one.
 */
using Popshot.Engine.Core;

namespace Popshot.Engine.Tests;

/// <summary>Writes each moment it sees into a shared journal as "name:moment".</summary>
internal class Recorder(List<string> journal, string name) : Behaviour
{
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

    protected internal override void OnRunEnding() => Note("ending");

    /// <summary>
    /// A recorder named "a" that touches "wall" writes "a:trigger wall" here, or "a:solid wall" for
    /// a solid contact.
    /// </summary>
    protected internal override void OnTriggerContact(GameObject other) => Note("trigger " + other.Name);

    protected internal override void OnSolidContact(GameObject other) => Note("solid " + other.Name);
}
