using System.Numerics;

namespace Popshot.Game.Content.Gallery;

/// <summary>Where the gallery puts things on the 1280x720 reference screen.</summary>
internal static class GalleryLayout
{
    public const int Columns = 8;
    public const int Rows = 3;
    public const int PerPage = Columns * Rows;
    public const float CellWidth = 144;
    public const float CellHeight = 138;
    public const float Gap = 8;
    public const float GridTop = 104;
    public const float PictureBoxWidth = 120;
    public const float PictureBoxHeight = 90;
    public const int SoundColumns = 7;
    public const float SoundWidth = 164;
    public const float SoundHeight = 34;
    public const float SoundsTop = 612;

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

    /// <summary>A name cut to fit a cell, with the end kept: that is where asset names differ.</summary>
    public static string Shorten(string name, int maxChars = 22) =>
        name.Length <= maxChars ? name : ".." + name[^(maxChars - 2)..];
}
