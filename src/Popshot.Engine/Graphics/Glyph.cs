namespace Popshot.Engine.Graphics;

/// <summary>One glyph of a <see cref="GlyphFont"/>: its cell in the atlas and how it sits on the line, in atlas pixels.</summary>
public readonly record struct Glyph(char Character, int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);
