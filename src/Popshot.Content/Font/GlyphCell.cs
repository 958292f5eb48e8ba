using Popshot.Engine.Graphics;

namespace Popshot.Content.Font;

/// <summary>
/// Where one glyph lives in an atlas: its metrics for the font and the atlas pixel that its font-unit
/// origin (pen x 0 on the baseline) maps to, which is where the painter puts it.
/// </summary>
internal readonly record struct GlyphCell(GlyphOutline Outline, Glyph Glyph, float OriginX, float OriginY);
