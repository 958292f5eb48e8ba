using SkiaSharp;

namespace Popshot.Content.Studio;

/// <summary>How a character's eyes look: iris colour and how far the upper lid comes down (0 open, 1 shut).</summary>
public sealed record EyeStyle(SKColor Iris, float Lid = 0f, SKColor LidColor = default);
