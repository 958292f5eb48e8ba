using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>
/// Courses of stone blocks, each row offset by half a block, every block a little different in tone.
/// A block's tone depends only on its place modulo the area, so when the block width divides the
/// area's width and twice the row height divides its height, the result tiles both ways.
/// </summary>
public static class Masonry
{
    public static void Courses(SKCanvas canvas, SKRect area, float blockWidth, float rowHeight, SKColor stone, SKColor mortar, int seed, float rounding = 4f, float variation = 0.12f)
    {
        var columns = Math.Max(1, (int)MathF.Round(area.Width / blockWidth));
        var rows = Math.Max(1, (int)MathF.Round(area.Height / rowHeight));
        canvas.Save();
        canvas.ClipRect(area);
        using var joint = Shapes.Rect(area);
        canvas.Fill(joint, mortar);
        for (var row = 0; row < rows; row++)
        {
            var y = area.Top + row * rowHeight;
            var offset = row % 2 == 0 ? 0f : blockWidth / 2f;
            for (var column = -1; column <= columns; column++)
            {
                var x = area.Left + offset + column * blockWidth;
                var tone = (Noise.Hash(seed, row, ((column % columns) + columns) % columns) * 2f - 1f) * variation;
                var face = tone >= 0 ? Shade.Lighter(stone, tone) : Shade.Darker(stone, -tone);
                var rect = new SKRect(x + 1.5f, y + 1.5f, x + blockWidth - 1.5f, y + rowHeight - 1.5f);
                using var block = Shapes.RoundRect(rect, rounding);
                canvas.Fill(block, Gradient.Vertical(rect.Top, rect.Bottom, Shade.Lighter(face, 0.12f), Shade.Darker(face, 0.12f)));
                canvas.Inside(block, () => canvas.Stroke(block, Gradient.Vertical(rect.Top, rect.Bottom,
                    Shade.Alpha(SKColors.White, 0.3f), Shade.Alpha(SKColors.Black, 0.3f)), 3f));
            }
        }
        canvas.Restore();
    }
}
