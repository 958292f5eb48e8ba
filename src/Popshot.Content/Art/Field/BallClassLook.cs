using SkiaSharp;

namespace Popshot.Content.Art.Field;

/// <summary>A ball class's tag, world diameter and colour.</summary>
public sealed record BallClassLook(string Tag, float Diameter, SKColor Color);
