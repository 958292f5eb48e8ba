using System.Numerics;
using Popshot.Engine.Graphics;

namespace Popshot.Game.Content.Gallery;

/// <summary>
/// Where the gallery puts things on the 1280x720 reference screen, which the window shows whole at any
/// size: everything lies inside it, cells large enough for a picture's whole name.
/// </summary>
internal static class GalleryLayout
{
    public const int Columns = 6;
    public const int Rows = 3;
    public const int PerPage = Columns * Rows;
    public const float CellWidth = 196;
    public const float CellHeight = 152;
    public const float Gap = 8;
    public const float GridTop = 100;
    public const float PictureBoxWidth = 176;
    public const float PictureBoxHeight = 80;
    public const float PictureY = -28;
    public const float NameSize = 14;
    public const float NameWidth = CellWidth - 12;
    public const int SoundColumns = 10;
    public const float SoundWidth = 116;
    public const float SoundHeight = 34;
    public const float SoundsTop = 604;
    public const float SoundNameSize = 15;

    private const int MaxNameLines = 3;
    private const float NameLinePitch = 15;
    private const float NameBottom = 54;

    // Without a font to measure with, a line is taken to be this many font sizes wide per character.
    private const float RoughCharWidth = 0.6f;

    private const float GridLeft = (1280 - Columns * CellWidth - (Columns - 1) * Gap) / 2;
    private const float SoundsLeft = (1280 - SoundColumns * SoundWidth - (SoundColumns - 1) * Gap) / 2;

    public static int PageCount(int pictures) => Math.Max(1, (pictures + PerPage - 1) / PerPage);

    /// <summary>The centre of the cell at this place on a page (0 is top left, across then down).</summary>
    public static Vector2 CellCentre(int slot) => new(
        GridLeft + slot % Columns * (CellWidth + Gap) + CellWidth / 2,
        GridTop + slot / Columns * (CellHeight + Gap) + CellHeight / 2);

    public static Vector2 SoundCentre(int index) => new(
        SoundsLeft + index % SoundColumns * (SoundWidth + Gap) + SoundWidth / 2,
        SoundsTop + index / SoundColumns * (SoundHeight + Gap) + SoundHeight / 2);

    /// <summary>The largest size with the picture's shape that fits the box, never enlarged past twice its own.</summary>
    public static Vector2 Fit(float width, float height, float boxWidth = PictureBoxWidth, float boxHeight = PictureBoxHeight)
    {
        if (width <= 0 || height <= 0)
            return Vector2.Zero;
        float scale = MathF.Min(2, MathF.Min(boxWidth / width, boxHeight / height));
        return new Vector2(width * scale, height * scale);
    }

    /// <summary>Where the name's lines sit in a cell, bottom line last, from its centre.</summary>
    public static float NameLineY(int line, int lines) => NameBottom - (lines - 1 - line) * NameLinePitch;

    /// <summary>
    /// A picture's whole name in lines that fit a cell: broken after a "/" where it can be, and
    /// anywhere within a part too long for a line of its own.
    /// </summary>
    public static IReadOnlyList<string> NameLines(string name, GlyphFont? font, float size = NameSize, float width = NameWidth)
    {
        var lines = new List<string>();
        string line = "";
        foreach (var part in Parts(name))
        {
            if (Fits(line + part, font, size, width))
            {
                line += part;
                continue;
            }

            if (line.Length > 0)
                lines.Add(line);
            line = "";
            foreach (char c in part)
            {
                if (line.Length > 0 && !Fits(line + c, font, size, width))
                {
                    lines.Add(line);
                    line = "";
                }

                line += c;
            }
        }

        if (line.Length > 0)
            lines.Add(line);
        return lines.Count <= MaxNameLines ? lines : NameLines(name, font, size * 0.85f, width);
    }

    private static IEnumerable<string> Parts(string name)
    {
        int start = 0;
        for (int i = 0; i < name.Length; i++)
        {
            if (name[i] != '/')
                continue;
            yield return name[start..(i + 1)];
            start = i + 1;
        }

        if (start < name.Length)
            yield return name[start..];
    }

    private static bool Fits(string text, GlyphFont? font, float size, float width) =>
        (font?.MeasureWidth(text, size) ?? text.Length * size * RoughCharWidth) <= width;
}
