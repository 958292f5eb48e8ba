using System.Numerics;

namespace Popshot.Engine.Graphics;

/// <summary>
/// The orthographic camera and the screen it fills: a fixed reference resolution (1280x720) that the
/// desktop letterboxes into any window. World y points up, screen y points down.
/// </summary>
public sealed class Camera
{
    public const float ReferenceWidth = 1280;
    public const float ReferenceHeight = 720;

    /// <summary>Half the height of the view in world units: the top centre of the view is (0, this).</summary>
    public float OrthographicHalfHeight { get; set; } = 5f;

    public Vector2 Centre { get; set; }

    public float PixelsPerUnit => ReferenceHeight / (2 * OrthographicHalfHeight);

    public float HalfWidth => OrthographicHalfHeight * ReferenceWidth / ReferenceHeight;

    public Vector2 WorldToScreen(Vector3 world) => new(
        ReferenceWidth / 2 + (world.X - Centre.X) * PixelsPerUnit,
        ReferenceHeight / 2 - (world.Y - Centre.Y) * PixelsPerUnit);

    public Vector2 ScreenToWorld(Vector2 screen) => new(
        Centre.X + (screen.X - ReferenceWidth / 2) / PixelsPerUnit,
        Centre.Y - (screen.Y - ReferenceHeight / 2) / PixelsPerUnit);
}
