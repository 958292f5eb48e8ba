/*
 * Checks each character template's skeleton, clips and pictures, first as data and then as the
 * engine draws them. The data tests read the skeleton straight from CharacterLooks, using one
 * registered picture library shared by the whole class. The pose tests build a PosedCharacter,
 * which steps a headless world to a moment of a clip and records the draw commands, then compare
 * where parts landed in world units. Theories run once per template name, so a new template is
 * covered without changes here.
 */
using Popshot.Content.Characters;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Tests.Characters;

public sealed class CharacterLooksTests
{
    /// <summary>Pictures bake lazily and once, so every test can share one library.</summary>
    private static readonly PictureLibrary Pictures = Registered();

    public static TheoryData<string> Names => [.. CharacterLooks.TemplateNames];

    [Theory]
    [MemberData(nameof(Names))]
    public void Walk_loops_and_shot_holds_its_end_on_a_rig_the_player_can_pose(string name)
    {
        var skeleton = CharacterLooks.Skeleton(name, Pictures);

        // Single also fails when a clip is missing or its name appears twice.
        var walk = skeleton.Clips.Single(c => c.Name == CharacterLooks.Walk);
        var shot = skeleton.Clips.Single(c => c.Name == CharacterLooks.Shot);
        Assert.True(walk.Loops);
        Assert.InRange(walk.Duration, 0.4f, 0.6f);
        Assert.False(shot.Loops);
        Assert.InRange(shot.Duration, 0.25f, 0.35f);
        // Parents must come earlier in the list, so a single pass in order can place each bone
        // after its parent. Bone 0 therefore passes only with a negative parent index.
        Assert.All(skeleton.Bones.Select((bone, index) => (bone, index)), b => Assert.True(b.bone.Parent < b.index, $"{b.bone.Name} comes before its parent"));
        Assert.All(skeleton.Clips.SelectMany(c => c.Tracks.Select(t => (c, t))), x =>
        {
            Assert.InRange(x.t.Bone, 0, skeleton.Bones.Count - 1);
            // Comparing with a sorted copy demands ascending key times but lets equal ones
            // through. With the order proved, checking the last key below is enough to keep them
            // all within the clip's duration.
            Assert.Equal(x.t.Keys.OrderBy(k => k.Time).Select(k => k.Time), x.t.Keys.Select(k => k.Time));
            Assert.InRange(x.t.Keys[^1].Time, 0, x.c.Duration);
        });
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_part_and_the_portrait_are_registered_and_bake_to_a_visible_picture(string name)
    {
        var shown = CharacterLooks.Skeleton(name, Pictures).Bones.Where(b => b.Picture is not null).ToList();

        Assert.Contains(shown, b => b.Picture!.Name == CharacterArt.PartPicture(name, BodyPart.Gun));
        Assert.All(shown, bone =>
        {
            // Bones must hold the library's own picture object, not an equal copy.
            Assert.Same(Pictures.Get(bone.Picture!.Name), bone.Picture);
            // The lower bound catches a part that is almost blank, the upper one a part that fills
            // its whole rectangle.
            Assert.InRange(Coverage(bone.Picture.Pixels), 0.05, 0.98);

            // The bone's world size must keep the picture's proportions, or the part is drawn squashed.
            Assert.Equal(bone.Size.X / bone.Size.Y, bone.Picture.Width / (float)bone.Picture.Height, 0.03f);
        });

        var portrait = Pictures.Get(CharacterArt.Portrait(name));
        Assert.Equal((CharacterArt.PortraitSize, CharacterArt.PortraitSize), (portrait.Width, portrait.Height));
        Assert.InRange(Coverage(portrait.Pixels), 0.5, 0.95);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_soles_stay_on_the_floor_standing_facing_either_way_and_all_through_the_walk(string name)
    {
        // The posed character stands at the world origin and y grows upwards, so the floor lies at
        // minus the distance from origin to feet.
        var floor = -FieldGeometry.FeetBelowOrigin(CharacterLooks.SpawnOffset(name));
        // Sixteen steps of 1/32 s sample the walk from 0 to about 0.47 s.
        var poses = Enumerable.Range(0, 16).Select(i => new PosedCharacter(name, Pictures, CharacterLooks.Walk, i / 32f))
            .Append(new PosedCharacter(name, Pictures, CharacterLooks.Walk, 0, facingLeft: true))
            .Append(new PosedCharacter(name, Pictures, CharacterLooks.Shot, 0.3f));

        // Lowest takes the minimum over both legs, so one foot may lift as long as the other
        // touches the floor.
        Assert.All(poses, pose => Assert.Equal(floor, pose.Lowest(BodyPart.NearLeg, BodyPart.FarLeg), 0.015f));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_gun_stays_upright_while_walking_and_ends_the_shot_raised_above_the_shoulders(string name)
    {
        var walking = Enumerable.Range(0, 16).Select(i => new PosedCharacter(name, Pictures, CharacterLooks.Walk, i / 32f)).ToList();
        // The walk at time 0 serves as the standing pose.
        var standing = walking[0];
        var shot = new PosedCharacter(name, Pictures, CharacterLooks.Shot, 0.3f);

        // Rotation is in degrees, so the gun may tilt by at most half a degree.
        Assert.All(walking.Append(shot), pose => Assert.Equal(0f, pose.Part(BodyPart.Gun).Rotation, 0.5f));
        Assert.True(shot.Joint(BodyPart.Gun).Y > standing.Joint(BodyPart.Gun).Y + 0.2f, "the shot lifts the gun");
        Assert.True(shot.Joint(BodyPart.Gun).Y > shot.Joint(BodyPart.UpperArm).Y, "the gun ends above the shoulder");
    }

    [Fact]
    public void An_unknown_template_name_is_refused()
    {
        // The message must repeat the name, so that a mistyped template can be found from the
        // error alone.
        var error = Assert.Throws<KeyNotFoundException>(() => CharacterLooks.Skeleton("Nobody", Pictures));
        Assert.Contains("Nobody", error.Message);
    }

    private static PictureLibrary Registered()
    {
        var library = new PictureLibrary();
        CharacterArt.Register(library);
        return library;
    }

    /// <summary>The share of a picture's pixels that are at least faintly opaque.</summary>
    private static double Coverage(PixelImage pixels)
    {
        // Starts at index 3 and steps by 4 to read only alpha bytes. A 4x4 picture with 8 pixels
        // above alpha 16 gives 0.5.
        var seen = 0;
        for (var i = 3; i < pixels.Rgba.Length; i += 4)
        {
            if (pixels.Rgba[i] > 16)
                seen++;
        }

        return seen / (double)(pixels.Width * pixels.Height);
    }
}
