namespace Popshot.Content.Art.Ui;

/// <summary>
/// Margins, in picture pixels, of the corners that keep their size when a picture is stretched; the
/// middle bands stretch. Margins cover the rounded corners, the lip and the shadow.
/// </summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom);
