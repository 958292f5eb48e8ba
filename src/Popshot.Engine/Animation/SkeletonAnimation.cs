using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;

namespace Popshot.Engine.Animation;

/// <summary>
/// Plays a skeleton's animations by name and draws its bones. Animation time runs on game time times
/// <see cref="TimeScale"/>, advanced once per frame after the per-frame hooks while the object is shown;
/// a tiny time scale (0.00001) holds the current pose. A negative horizontal scale mirrors the skeleton
/// about its object's position.
/// </summary>
public sealed class SkeletonAnimation : Drawable
{
    private readonly Dictionary<string, SkeletalClip> _clips = new(StringComparer.Ordinal);
    private readonly Vector2[] _position;
    private readonly float[] _rotation;
    private readonly int[] _drawOrder;
    private SkeletalClip? _clip;
    private string _name = "";

    public SkeletonAnimation(SkeletonData data)
    {
        Data = data;
        foreach (var clip in data.Clips)
            _clips.Add(clip.Name, clip);
        _position = new Vector2[data.Bones.Count];
        _rotation = new float[data.Bones.Count];
        _drawOrder = Enumerable.Range(0, data.Bones.Count).OrderBy(i => data.Bones[i].DrawOrder).ToArray();
        Layer = 20;
    }

    public SkeletonData Data { get; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds into the current animation.</summary>
    public float ClipTime { get; private set; }

    public Color32 Tint { get; set; } = Color32.White;

    /// <summary>The animation playing; setting the same name again keeps it going, another restarts.</summary>
    public string AnimationName
    {
        get => _name;
        set
        {
            if (value == _name)
                return;
            if (!_clips.TryGetValue(value, out var clip))
                throw new KeyNotFoundException($"no skeletal animation \"{value}\"");
            _name = value;
            _clip = clip;
            ClipTime = 0;
        }
    }

    /// <summary>Moves to this moment of the current animation, as a pose held or copied from another skeleton.</summary>
    public void Seek(float seconds)
    {
        if (_clip is null)
            return;
        ClipTime = _clip.Loops && _clip.Duration > 0 ? seconds % _clip.Duration : Math.Clamp(seconds, 0, _clip.Duration);
    }

    internal void Advance(float gameDelta)
    {
        if (_clip is null)
            return;
        ClipTime += gameDelta * TimeScale;
        if (_clip.Loops && _clip.Duration > 0)
            ClipTime %= _clip.Duration;
        else
            ClipTime = MathF.Min(ClipTime, _clip.Duration);
    }

    internal override void Emit(RenderList list, Camera camera)
    {
        Pose();
        var scale = Owner.Scale;
        var origin = Owner.Position;
        float ppu = camera.PixelsPerUnit;
        float flip = scale.X < 0 ? -1 : 1;
        foreach (int i in _drawOrder)
        {
            var bone = Data.Bones[i];
            if (bone.Picture is null)
                continue;
            var p = _position[i];
            var at = camera.WorldToScreen(new Vector3(origin.X + p.X * scale.X, origin.Y + p.Y * MathF.Abs(scale.Y), 0));
            float w = bone.Size.X * MathF.Abs(scale.X) * ppu;
            float h = bone.Size.Y * MathF.Abs(scale.Y) * ppu;
            ref var c = ref list.Add();
            c.Kind = DrawKind.Picture;
            c.Picture = bone.Picture;
            c.X = at.X;
            c.Y = at.Y;
            c.Width = w;
            c.Height = h;
            c.OriginX = (flip < 0 ? 1 - bone.Pivot.X : bone.Pivot.X) * w;
            c.OriginY = bone.Pivot.Y * h;
            c.Rotation = -_rotation[i] * flip;
            c.Tint = Tint;
            c.FlipX = flip < 0;
        }
    }

    internal override void Register(World world)
    {
        base.Register(world);
        world.Skeletons.Add(this);
    }

    /// <summary>World-space pose of each bone relative to the object, before its scale.</summary>
    private void Pose()
    {
        var bones = Data.Bones;
        for (int i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            float rotation = bone.Rotation;
            var offset = bone.Offset;
            if (_clip is not null)
            {
                foreach (var track in _clip.Tracks)
                {
                    if (track.Bone != i)
                        continue;
                    var (r, o) = track.Sample(ClipTime);
                    rotation += r;
                    offset += o;
                }
            }

            if (bone.Parent < 0)
            {
                _position[i] = offset;
                _rotation[i] = rotation;
                continue;
            }

            float parentRotation = _rotation[bone.Parent] * MathF.PI / 180;
            float cos = MathF.Cos(parentRotation);
            float sin = MathF.Sin(parentRotation);
            _position[i] = _position[bone.Parent] + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            _rotation[i] = _rotation[bone.Parent] + rotation;
        }
    }
}
