/*
 * Guards the rule that a frame in a settled scene allocates no managed memory. The scene mixes 200
 * moving triggers, falling boxes, a skeleton, controls, an animator and looping music, so that a
 * regression in any of these shows up in one number. Frames plays the part of the game loop: step,
 * update labels, look up by tag, draw. It runs once to warm up and once between two readings of
 * the thread's allocation counter.
 */
using System.Numerics;
using Popshot.Engine.Animation;
using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Physics;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class SteadyFrameTests
{
    /// <summary>Paces left and right, turning every second, with a sequence of each kind of wait.</summary>
    private sealed class Pacer : Behaviour
    {
        public int Contacts { get; private set; }

        /// <summary>
        /// Starting the sequences here puts the cost of their creation in the warm-up, outside the
        /// measured frames.
        /// </summary>
        protected internal override void OnFirstFrame()
        {
            Run(Turn());
            Run(Idle());
        }

        /// <summary>
        /// The zero move changes no position but still takes each pacer through the move call every
        /// frame.
        /// </summary>
        protected internal override void OnFrame() => Owner.Move(new Vector3(0, 0, 0));

        protected internal override void OnPhysicsStep()
        {
        }

        protected internal override void OnTriggerContact(GameObject other) => Contacts++;

        private IEnumerable<Wait> Turn()
        {
            // Looked up once, before the loop, since the body stays the same from turn to turn.
            var body = Owner.Require<Body>();
            while (true)
            {
                yield return Wait.Seconds(1);
                // Turning each second keeps a pacer within about one unit of its place, so
                // neighbours meet again and again.
                body.Velocity = -body.Velocity;
            }
        }

        private static IEnumerable<Wait> Idle()
        {
            while (true)
            {
                yield return Wait.Frame;
                yield return Wait.RealSeconds(0.1f);
                // Ends at once, so the loop goes straight on to its frame wait; that wait is what
                // keeps every round from finishing in no time.
                yield return Wait.RealSeconds(0);
            }
        }
    }

    [Fact]
    public void A_steady_frame_with_moving_overlapping_objects_controls_and_animation_allocates_nothing()
    {
        var picture = new Picture("dot", 1, 1, () => new PixelImage(1, 1, new byte[4]));
        var skeleton = new SkeletonData(
            [new Bone("body", -1, Vector2.Zero, 0, picture, Vector2.One, new Vector2(0.5f, 0.5f), 0)],
            [new SkeletalClip("walk", 0.5f, true, new BoneTrack(0, new BoneKey(0, 0, Vector2.Zero), new BoneKey(0.5f, 20, Vector2.Zero)))]);
        var pacers = new List<Pacer>();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("floor", new Vector3(0, -1, 0), new BoxShape(new Vector2(100, 1))));
            for (int i = 0; i < 200; i++)
            {
                var pacer = new Pacer();
                pacers.Add(pacer);
                var velocity = new Vector2(i % 2 == 0 ? 1 : -1, 0);
                // Neighbours in a row are five indices apart, so 1.5 units, and move in opposite
                // directions. Two circles of radius 0.4 touch at 0.8, and a closing speed of 2
                // gets them there within the first second.
                w.Add(Fixture.Object($"pacer{i}", new Vector3(i * 0.3f - 30, i % 5, 0),
                    new Body { GravityScale = 0, Velocity = velocity }, new CircleShape(0.4f) { IsTrigger = true },
                    new SpriteRenderer { Picture = picture }, pacer)).Tag = "Ball";
            }

            for (int i = 0; i < 5; i++)
                w.Add(Fixture.Object($"item{i}", new Vector3(i * 3, 1, 0), new Body(), new BoxShape(new Vector2(0.5f, 0.5f))));

            var hero = w.Add(Fixture.Object("hero", default, new SkeletonAnimation(skeleton)));
            hero.Require<SkeletonAnimation>().AnimationName = "walk";
            var button = w.Add(Fixture.Object("shoot", new Vector3(100, 600, 0), new UiImage { Picture = picture }, new Button()));
            button.Require<Button>().AddShortcut(InputKey.Space);
            button.Require<Button>().Bind(() => { });
            w.Add(Fixture.Object("score", new Vector3(600, 40, 0), new Label()));
            w.Add(Fixture.Object("timer", new Vector3(900, 40, 0), new Label()));
            var panel = new Animator().Add(new AnimationState("pulse", 100, Easing.EaseInOut, new FadeTrack(0, 1), new ScaleTrack(Vector3.One, Vector3.Zero)));
            w.Add(Fixture.Object("panel", new Vector3(640, 360, 0), new UiImage(), panel));
            panel.Play("pulse");
            w.Add(Fixture.Object("music", default, new AudioSource { Clip = new AudioClip("theme", 30, 22050, 1, () => []), Loop = true }))
                .Require<AudioSource>().Play();
        });
        var list = new RenderList();
        var score = host.Find("score").Require<Label>();
        var timer = host.Find("timer").Require<Label>();
        // Room for more than the 200 tagged pacers, so the lookup does not make the list grow.
        var into = new List<GameObject>(256);
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                host.Step();
                // Both labels get the same value every frame, so what is measured is the repeated
                // call with an unchanged number.
                score.ShowNumber("Score ", 1200);
                timer.ShowWhole(59.6f);
                host.World.FindAllWithTag("Ball", into);
                into.Clear();
                // Clearing keeps the storage from the previous frame for the next draw.
                list.Clear();
                host.World.Draw(list);
            }
        }

        // At 60 frames to the second this is 2.5 seconds, long enough for pacers to turn twice,
        // code to compile and buffers to reach their size.
        Frames(150);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Two more seconds, so turns and contacts fall inside the measured stretch as well.
        Frames(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Keeps the zero below from being an empty success: if the pacers stopped meeting, the
        // contact path would go unmeasured.
        Assert.True(pacers.Sum(p => p.Contacts) > 200, "the pacers should keep meeting each other");
        Assert.Equal(0, allocated);
    }
}
