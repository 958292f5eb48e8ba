namespace Popshot.Content.Art.Celebration;

/// <summary>A multiplying colour for a picture, straight 8-bit RGB.</summary>
public readonly record struct Tint(byte R, byte G, byte B);
