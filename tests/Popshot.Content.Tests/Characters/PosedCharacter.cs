using System.Numerics;
using Popshot.Content.Characters;
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;

namespace Popshot.Content.Tests.Characters;

/// <summary>
/// A character posed by the engine's own skeleton player at a moment of a clip, standing at the
/// world's origin at the stage scale, with what it drew and where its pictures' pixels landed.
/// </summary>
internal sealed class PosedCharacter
{
    private readonly Camera _camera;
    private readonly DrawCommand[] _commands;

    public PosedCharacter(string templateName, PictureLibrary pictures, string clip, float time, bool facingLeft = false)
    {
        using var host = new HeadlessHost();
        host.World.Camera.OrthographicHalfHeight = 2f;
        host.World.Time.MaxFrameTime = 10;
        var scale = CharacterLooks.StageScale;
        var character = new GameObject(templateName) { LocalScale = new Vector3(facingLeft ? -scale : scale, scale, 1) };
        character.Add(new SkeletonAnimation(CharacterLooks.Skeleton(templateName, pictures))).AnimationName = clip;
        host.World.Add(character);
        host.Step(1, time);
        var screen = new RecordingRenderer();
        host.Draw(screen);
        _camera = host.World.Camera;
        _commands = screen.LastFrame.ToArray();
        TemplateName = templateName;
    }

    public string TemplateName { get; }

    public DrawCommand Part(BodyPart part)
    {
        var name = CharacterArt.PartPicture(TemplateName, part);
        return _commands.Single(c => c.Picture?.Name == name);
    }

    /// <summary>Where the part's joint landed in the world.</summary>
    public Vector2 Joint(BodyPart part)
    {
        var c = Part(part);
        return _camera.ScreenToWorld(new Vector2(c.X, c.Y));
    }

    /// <summary>World height of the lowest clearly opaque pixel of the given parts.</summary>
    public float Lowest(params BodyPart[] parts) => parts.SelectMany(p => OpaquePoints(Part(p))).Min(p => p.Y);

    /// <summary>World positions of the pixels of a drawn picture that are more than half opaque.</summary>
    private IEnumerable<Vector2> OpaquePoints(DrawCommand c)
    {
        var pixels = c.Picture!.Pixels;
        var turn = c.Rotation * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(turn);
        for (var v = 0; v < pixels.Height; v++)
        {
            for (var u = 0; u < pixels.Width; u++)
            {
                if (pixels.Rgba[(v * pixels.Width + u) * 4 + 3] < 128)
                    continue;
                var qx = (u + 0.5f) / pixels.Width * c.Width;
                var qy = (v + 0.5f) / pixels.Height * c.Height;
                if (c.FlipX)
                    qx = c.Width - qx;
                var x = qx - c.OriginX;
                var y = qy - c.OriginY;
                yield return _camera.ScreenToWorld(new Vector2(c.X + x * cos - y * sin, c.Y + x * sin + y * cos));
            }
        }
    }
}
