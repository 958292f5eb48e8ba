using System.Numerics;
using SkiaSharp;

namespace Popshot.Content.Characters.Drawing;

/// <summary>
/// The drawing of one body part around its joint: <see cref="Box"/> is the picture's extent in rig
/// units with the joint at (0, 0) and y pointing down, and <see cref="Draw"/> paints in those units.
/// The same sketch bakes the part's picture and paints it again, sharper, into the portrait.
/// </summary>
internal sealed record PartSketch(SKRect Box, Action<SKCanvas> Draw)
{
    /// <summary>Size of the picture in rig units.</summary>
    public Vector2 Size => new(Box.Width, Box.Height);

    /// <summary>Where the joint sits in the picture, as fractions of its size from the top left.</summary>
    public Vector2 Pivot => new(-Box.Left / Box.Width, -Box.Top / Box.Height);

    /// <summary>The same drawing made larger or smaller about its joint.</summary>
    public PartSketch Scaled(float factor) => new(
        new SKRect(Box.Left * factor, Box.Top * factor, Box.Right * factor, Box.Bottom * factor),
        canvas =>
        {
            canvas.Save();
            canvas.Scale(factor);
            Draw(canvas);
            canvas.Restore();
        });
}
