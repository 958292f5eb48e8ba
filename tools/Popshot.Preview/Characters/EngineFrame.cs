using System.Numerics;
using Popshot.Content.Characters;
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;

namespace Popshot.Preview.Characters;

/// <summary>
/// One pose of a character as the game draws it: the engine's own skeleton player on a headless
/// host, stopped at a moment of a clip, and the draw commands it emits.
/// </summary>
internal static class EngineFrame
{
    /// <param name="pixelsPerUnit">Zoom of the camera, in reference pixels per world unit; the object sits at the view's centre.</param>
    public static DrawCommand[] Capture(SkeletonData skeleton, string clip, float time, bool facingLeft, float pixelsPerUnit)
    {
        using var host = new HeadlessHost();
        host.World.Camera.OrthographicHalfHeight = Camera.ReferenceHeight / (2 * pixelsPerUnit);
        host.World.Time.MaxFrameTime = 10;
        var scale = CharacterLooks.StageScale;
        var character = new GameObject("character") { LocalScale = new Vector3(facingLeft ? -scale : scale, scale, 1) };
        character.Add(new SkeletonAnimation(skeleton)).AnimationName = clip;
        host.World.Add(character);
        host.Step(1, time);
        var screen = new RecordingRenderer();
        host.Draw(screen);
        return screen.LastFrame.ToArray();
    }
}
