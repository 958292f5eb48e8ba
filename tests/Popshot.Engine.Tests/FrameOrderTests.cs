/*
 * Pins down the order in which one frame does its work, from posted actions through input,
 * physics, behaviours, sequences and removal to drawing. A single scene holds one object for each
 * kind of moment, and all of them write into one journal. The test clears the journal after
 * loading, runs one frame, draws, and compares the whole list, so an extra or missing entry fails
 * as surely as a swapped one.
 */
using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Mover(List<string> journal) : Recorder(journal, "mover")
    {
        /// <summary>
        /// Replaces the recorder's own note, so creation only starts the sequence.
        /// </summary>
        protected internal override void OnCreated() => Run(Steps());

        private IEnumerable<Wait> Steps()
        {
            while (true)
            {
                // Waiting first keeps the sequence silent until the frame under test. Destroying
                // the victim from here shows that removal comes after sequences; on later rounds
                // the lookup finds nothing.
                yield return Wait.Frame;
                Note("sequence");
                World.FindByName("victim")?.Destroy();
            }
        }
    }

    private sealed class Painter(List<string> journal) : Drawable
    {
        /// <summary>
        /// Adds nothing to the list; it only marks when drawing asks for it.
        /// </summary>
        internal override void Emit(RenderList list, Camera camera) => journal.Add("draw");
    }

    [Fact]
    public void One_frame_runs_its_moments_in_the_documented_order()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(w =>
        {
            var button = new GameObject("button");
            button.Add(new UiImage());
            button.Add(new Button()).Bind(() => journal.Add("press"));
            button.Require<Button>().AddShortcut(InputKey.Space);
            w.Add(button);

            // The wall spans x from -0.1 to 0.9 and so overlaps the mover from the start, giving a
            // contact in the first physics step. The victim stands far away and has no shape.
            w.Add(Fixture.Object("wall", new Vector3(0.4f, 0, 0), new BoxShape(Vector2.One) { IsTrigger = true }));
            w.Add(Fixture.Object("mover", Vector3.Zero, new Body { GravityScale = 0 }, new CircleShape(0.5f), new Mover(journal)));
            w.Add(Fixture.Object("victim", new Vector3(50, 0, 0), new Recorder(journal, "victim")));
            w.Add(Fixture.Object("painter", new Vector3(50, 0, 0), new Painter(journal)));
        });
        journal.Clear();

        host.World.MainThread.Post(() => journal.Add("posted"));
        host.Hold(InputKey.Space);
        // A frame of 0.02 s is exactly one physics step, so each physics moment appears once.
        host.Step(1, frameSeconds: 0.02);
        host.Draw(new Headless.RecordingRenderer());

        Assert.Equal(
            [
                "posted", "press",
                "mover:first", "victim:first",
                "mover:physics", "victim:physics", "mover:trigger wall",
                "mover:frame", "victim:frame",
                "mover:sequence",
                "victim:destroyed",
                "draw",
            ],
            journal);
    }
}
