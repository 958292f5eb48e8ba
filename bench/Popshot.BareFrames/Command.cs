namespace Popshot.BareFrames;

/// <summary>
/// One thing drawn in a recorded frame, in reference pixels, with the size of the texture it samples
/// and how the game samples that texture.
/// </summary>
public sealed record Command(Shape Shape, float X, float Y, float Width, float Height, float OriginX, float OriginY, float Rotation, int TextureWidth, int TextureHeight, float Margin, float FontSize, Sampling Sampling, string Text);
