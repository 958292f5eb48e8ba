using System.Numerics;

namespace Popshot.Content.Font;

/// <summary>
/// One stroke of the pen that draws a glyph, as a centre line in font units (y up, baseline at 0).
/// The pen is round, so a single point is a dot and every end and corner is rounded.
/// </summary>
internal sealed record PenStroke(Vector2[] Points, bool Closed, float Width);
