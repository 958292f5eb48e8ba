/*
 * Checks named animation states on interface objects and bone clips on skeletons, in a headless
 * world where 60 steps make one second. Tests of timing step an exact number of frames and read
 * the component's state; tests of poses draw into a recorder and compare the commands. Animators
 * run on real time, whereas skeletons stop with the world's time scale, so the two react
 * differently to a frozen game.
 */
using System.Numerics;
using Popshot.Engine.Animation;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Tests;

public class AnimationTests
{
    private static readonly Picture Plain = new("plain", 1, 1, () => new PixelImage(1, 1, new byte[4]));

    /// <summary>
    /// The arm is a child of the body, attached one unit to its right. The wave turns only the
    /// body, by 90 degrees in one second, and does not loop; the walk turns and shifts only the
    /// arm, and loops every half second.
    /// </summary>
    private static SkeletonData Arm() => new(
        [
            new Bone("body", -1, Vector2.Zero, 0, Plain, new Vector2(1, 2), new Vector2(0.5f, 0.5f), 0),
            new Bone("arm", 0, new Vector2(1, 0), 0, Plain, new Vector2(1, 0.2f), new Vector2(0.1f, 0.5f), 1),
        ],
        [
            new SkeletalClip("wave", 1, false, new BoneTrack(0, new BoneKey(0, 0, Vector2.Zero), new BoneKey(1, 90, Vector2.Zero))),
            new SkeletalClip("walk", 0.5f, true, new BoneTrack(1, new BoneKey(0, 0, Vector2.Zero), new BoneKey(0.5f, 30, new Vector2(0, 1)))),
        ]);

    /// <summary>
    /// Each call records into a new renderer and copies the frame, so a test can keep two drawings
    /// and compare them.
    /// </summary>
    private static DrawCommand[] Drawn(HeadlessHost host)
    {
        var renderer = new RecordingRenderer();
        host.Draw(renderer);
        return renderer.LastFrame.ToArray();
    }

    [Fact]
    public void An_animator_plays_a_state_over_real_time_while_the_game_is_frozen()
    {
        var animator = new Animator()
            .Add(new AnimationState("fade in", 1, Easing.Linear, new FadeTrack(0, 1)))
            .Add(new AnimationState("slide", 0.5f, Easing.EaseOut, new MoveTrack(new(0, 0, 0), new(100, 0, 0))));
        var image = new UiImage();
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("panel", default, image, animator)));
        // Frozen before the state starts, so the progress below can come only from real time.
        host.World.Time.Scale = 0;
        host.Step();

        animator.Play("fade in");
        Assert.Equal(0, image.Alpha);
        // 30 frames are 0.5 s of a one-second linear fade from 0 to 1, hence an alpha of 0.5.
        host.Step(30);
        Assert.Equal(0.5f, image.Alpha, 4);
        Assert.True(animator.IsPlaying);
        host.Step(30);
        Assert.Equal(1, image.Alpha, 4);
        Assert.False(animator.IsPlaying);

        animator.Play("slide");
        host.Step(30);
        Assert.Equal(new Vector3(100, 0, 0), image.Owner.LocalPosition);
        // The state has run its full 0.5 s by now, yet Current still names it.
        Assert.Equal("slide", animator.Current);
        Assert.Throws<KeyNotFoundException>(() => animator.Play("spin"));
    }

    [Fact]
    public void A_state_started_by_a_press_takes_as_many_frames_as_one_started_later_in_the_frame()
    {
        var animator = new Animator().Add(new AnimationState("fade in", 0.5f, Easing.Linear, new FadeTrack(0, 1)));
        var image = new UiImage();
        using var host = Fixture.Scene(w =>
        {
            w.Add(Fixture.Object("panel", default, image, animator));
            var button = w.Add(Fixture.Object("open", default, new UiImage(), new Button()));
            button.Require<Button>().Bind(() => animator.Play("fade in"));
            button.Require<Button>().AddShortcut(InputKey.P);
        });

        host.Hold(InputKey.P);
        host.Step();
        // The press is handled inside this step, and the frame that starts the state must not
        // advance it as well.
        Assert.Equal(0, image.Alpha);
        // This brings the fade to 29/60 s, just short of its 0.5 s. Had the frame of the press
        // counted, it would be 30/60 and already over.
        host.Step(29);

        Assert.True(animator.IsPlaying);
        host.Step();
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void A_skeleton_poses_child_bones_on_their_rotated_parents()
    {
        var skeleton = new SkeletonAnimation(Arm());
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("hero", default, skeleton)));

        skeleton.AnimationName = "wave";
        host.StepSeconds(1);
        var drawn = Drawn(host);

        // 72 reference pixels a unit, the origin at the screen's centre; the arm hangs off the body's
        // right side, which the wave has turned to point up.
        Assert.Equal(1, skeleton.ClipTime, 4);
        // The arm's offset (1, 0), turned by 90 degrees, becomes (0, 1): one unit, or 72 pixels,
        // straight above the centre at (640, 360).
        Assert.Equal(640, drawn[1].X, 2);
        Assert.Equal(360 - 72, drawn[1].Y, 2);
        // A counter-clockwise turn in the world is negative on screen, where y grows downwards.
        // The arm has no track in this clip and takes its angle from the body.
        Assert.Equal(-90, drawn[0].Rotation, 3);
        Assert.Equal(-90, drawn[1].Rotation, 3);
    }

    [Fact]
    public void A_mirrored_skeleton_draws_the_reflection_of_its_pose()
    {
        var skeleton = new SkeletonAnimation(Arm());
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("hero", default, skeleton)));
        skeleton.AnimationName = "wave";
        // Stopped partway so that the body is tilted; in the rest pose the check on negated angles
        // would prove nothing.
        host.StepSeconds(0.5);
        var hero = host.Find("hero");

        var plain = Drawn(host);
        hero.LocalScale = new Vector3(-1, 1, 1);
        var mirrored = Drawn(host);

        Assert.Equal(plain.Length, mirrored.Length);
        for (int i = 0; i < plain.Length; i++)
        {
            // Reflection about the screen's centre line x = 640 sends x to 1280 - x, so 700
            // becomes 580.
            Assert.Equal(1280 - plain[i].X, mirrored[i].X, 3);
            Assert.Equal(plain[i].Y, mirrored[i].Y, 3);
            Assert.Equal(-plain[i].Rotation, mirrored[i].Rotation, 3);
            // The origin is measured from the picture's left edge, so flipping swaps its distances
            // to the two sides: 10 in a width of 72 becomes 62.
            Assert.Equal(plain[i].Width - plain[i].OriginX, mirrored[i].OriginX, 3);
            Assert.Equal(plain[i].OriginY, mirrored[i].OriginY, 3);
            Assert.False(plain[i].FlipX);
            Assert.True(mirrored[i].FlipX);
        }
    }

    [Fact]
    public void A_tiny_time_scale_holds_the_pose_and_a_hidden_or_frozen_skeleton_stands_still()
    {
        var skeleton = new SkeletonAnimation(Arm());
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("hero", default, skeleton)));
        skeleton.AnimationName = "walk";
        host.Step(6);
        Assert.Equal(0.1f, skeleton.ClipTime, 4);

        // Ten seconds at this scale add 0.0001 s to the clip, or about 0.006 degrees of the arm's
        // turn, which is within both tolerances.
        skeleton.TimeScale = 0.00001f;
        var before = Drawn(host);
        host.StepSeconds(10);
        var after = Drawn(host);
        Assert.Equal(0.1f, skeleton.ClipTime, 3);
        Assert.Equal(before[1].Rotation, after[1].Rotation, 1);

        // Back at normal speed, so only hiding and then freezing can hold the clip. Each would
        // otherwise add 0.1 s.
        skeleton.TimeScale = 1;
        host.Find("hero").Hide();
        host.Step(6);
        host.Find("hero").Show();
        host.World.Time.Scale = 0;
        host.Step(6);
        Assert.Equal(0.1f, skeleton.ClipTime, 3);
    }

    [Fact]
    public void Naming_the_playing_animation_keeps_it_going_and_another_restarts()
    {
        var skeleton = new SkeletonAnimation(Arm());
        using var host = Fixture.Scene(w => w.Add(Fixture.Object("hero", default, skeleton)));
        skeleton.AnimationName = "walk";
        host.Step(12);

        skeleton.AnimationName = "walk";
        Assert.Equal(0.2f, skeleton.ClipTime, 4);
        // 36 frames in all are 0.6 s, which wraps round the 0.5 s loop to 0.1. A restart at the
        // second assignment would give 0.4.
        host.Step(24);
        Assert.Equal(0.1f, skeleton.ClipTime, 3);

        skeleton.AnimationName = "wave";
        // The new clip is at its start as soon as it is named, without a step.
        Assert.Equal(0, skeleton.ClipTime);
        Assert.Throws<KeyNotFoundException>(() => skeleton.AnimationName = "dance");
    }
}
