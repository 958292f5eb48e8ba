/*
 * Draws the report's rows as a PNG chart with SkiaSharp. Write owns the bitmap, the encoding and
 * the file, while Draw paints everything through one canvas. Later shapes cover earlier ones, so
 * the order in Draw matters: theme bands, guides and labels, then the model lines with their dots.
 * One fill paint and one stroke paint are shared by all the steps, so each step sets the colour,
 * width or dash it depends on before it draws.
 */
using System.Globalization;
using Popshot.Content.Font;
using SkiaSharp;

namespace Popshot.Playtest.Report;

/// <summary>
/// The difficulty curve as a picture: the win rate of each player model by level, one line each, over
/// bands that mark the five themes, named in a strip of their own above the top of the scale where no
/// line can cross them, with guides at nine in ten and at one in two.
/// </summary>
public static class DifficultyPlot
{
    private const int Width = 1600;
    private const int Height = 860;
    /// <summary>
    /// Edges of the plot area in pixels. The y axis grows downwards, so Top is the smaller number
    /// and stands for a rate of 1.
    /// </summary>
    private const float Left = 120;
    private const float Right = 1560;
    private const float Top = 150;
    private const float Bottom = 740;
    private const float ThemeStrip = 40;
    private const int LevelsPerTheme = 8;
    private const float LegendSize = 28;
    /// <summary>
    /// Width kept for a legend sample: a 40 pixel line and 12 pixels of space before the name.
    /// </summary>
    private const float LegendKey = 52;
    private const float LegendGap = 36;

    private static readonly string[] Themes = ["meadow", "desert", "ice", "neon city", "volcano"];

    private static readonly SKColor[] ThemeTints =
    [
        new(0xE6, 0xF4, 0xDC), new(0xF6, 0xEC, 0xD6), new(0xE2, 0xEE, 0xF8), new(0xEE, 0xE2, 0xF6), new(0xF8, 0xE0, 0xD8),
    ];

    /// <summary>
    /// Picked by a model's place in the order the rows first name it, not by its name, and reused
    /// from the start after the last colour.
    /// </summary>
    private static readonly SKColor[] Lines = [new(0x55, 0x5B, 0x66), new(0x2F, 0x9E, 0x44), new(0x1F, 0x6F, 0xD0), new(0xD0, 0x4A, 0x1F)];

    private static readonly SKColor Ink = new(0x26, 0x2A, 0x33);

    public static void Write(IReadOnlyList<LevelReportRow> rows, string path)
    {
        using var bitmap = new SKBitmap(Width, Height);
        // The canvas is disposed before the image is taken from the bitmap, so the drawing is
        // finished by then.
        using (var canvas = new SKCanvas(bitmap))
            Draw(canvas, rows);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file already there. It is opened only after drawing and encoding, so a
        // failure in those leaves the old picture in place.
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<LevelReportRow> rows)
    {
        canvas.Clear(SKColors.White);
        // Levels count from 0, so the highest one plus 1 gives the number of columns.
        int levels = rows.Count == 0 ? 40 : rows.Max(r => r.Level) + 1;
        float step = (Right - Left) / levels;
        // Centres a level in its column: with 40 levels a step is 36, so level 0 lies at 138 and
        // -0.5 falls on the left edge, 120.
        float X(float level) => Left + (level + 0.5f) * step;
        static float Y(float rate) => Bottom - rate * (Bottom - Top);

        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

        for (int theme = 0; theme * LevelsPerTheme < levels; theme++)
        {
            // Half a level back from a theme's first level is the column's edge, so bands meet
            // without gaps; Math.Min cuts the last band short when its theme is incomplete.
            float from = X(theme * LevelsPerTheme - 0.5f), to = X(Math.Min((theme + 1) * LevelsPerTheme, levels) - 0.5f);
            fill.Color = ThemeTints[theme % ThemeTints.Length];
            canvas.DrawRect(new SKRect(from, Top, to, Bottom), fill);
            canvas.DrawRect(new SKRect(from + 2, Top - ThemeStrip - 6, to - 2, Top - 6), fill);
            FontInk.Write(canvas, Themes[theme % Themes.Length], (from + to) / 2, Top - 16, 24, Ink.WithAlpha(170), anchor: 0.5f);
        }

        line.StrokeWidth = 1;
        for (int tenth = 0; tenth <= 10; tenth++)
        {
            float y = Y(tenth / 10f);
            line.Color = tenth is 5 or 9 ? Ink.WithAlpha(150) : Ink.WithAlpha(40);
            line.PathEffect = tenth is 5 or 9 ? SKPathEffect.CreateDash([10, 8], 0) : null;
            canvas.DrawLine(Left, y, Right, y, line);
            FontInk.Write(canvas, string.Create(CultureInfo.InvariantCulture, $"{tenth * 10}%"), Left - 12, y + 9, 26, Ink, anchor: 1);
        }

        line.PathEffect = null;
        for (int level = 0; level < levels; level++)
        {
            // Labels every second level, and the last one even when it is odd.
            if (level % 2 == 0 || level == levels - 1)
                FontInk.Write(canvas, level.ToString(CultureInfo.InvariantCulture), X(level), Bottom + 36, 24, Ink, anchor: 0.5f);
        }

        FontInk.Write(canvas, "level (file LevelN)", (Left + Right) / 2, Bottom + 80, 28, Ink, anchor: 0.5f);
        FontInk.Write(canvas, "Win rate by level", Left, 58, 40, Ink);

        var models = rows.Select(r => r.Model).Distinct().ToList();
        // Steps back from the right edge by the width of every entry, so that the loop below,
        // adding the same widths, ends the legend exactly at Right.
        float legendX = Right;
        foreach (string model in models)
            legendX -= LegendGap + LegendKey + FontInk.Measure(model, LegendSize);
        for (int m = 0; m < models.Count; m++)
        {
            var colour = Lines[m % Lines.Length];
            // Sorted by level because the line joins the points in sequence; a level without a row
            // is bridged by a straight segment.
            var points = rows.Where(r => r.Model == models[m]).OrderBy(r => r.Level).Select(r => new SKPoint(X(r.Level), Y(r.WinRate))).ToArray();
            line.Color = colour;
            line.StrokeWidth = 4;
            using (var path = new SKPathBuilder())
            {
                path.AddPoly(points, false);
                using var drawn = path.Detach();
                canvas.DrawPath(drawn, line);
            }

            fill.Color = colour;
            // The dots also keep a model visible when it has only one level and so no line to
            // draw.
            foreach (var p in points)
                canvas.DrawCircle(p, 6, fill);

            legendX += LegendGap;
            canvas.DrawLine(legendX, 49, legendX + 40, 49, line);
            canvas.DrawCircle(legendX + 20, 49, 6, fill);
            FontInk.Write(canvas, models[m], legendX + LegendKey, 58, LegendSize, Ink);
            legendX += LegendKey + FontInk.Measure(models[m], LegendSize);
        }
    }
}
