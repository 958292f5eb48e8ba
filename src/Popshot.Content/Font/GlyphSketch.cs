namespace Popshot.Content.Font;

/// <summary>
/// A glyph as written in the pen language (<see cref="PenPathParser"/>), with the room it wants on
/// each side of its ink. A fixed advance centres the ink in a set width, so figures line up in columns
/// and a ticking timer does not shuffle sideways.
/// </summary>
internal readonly record struct GlyphSketch(char Character, string Path, float LeftBearing = 55, float RightBearing = 55, float FixedAdvance = 0);
