namespace Popshot.Game.Content.Levels;

/// <summary>A surface that pushes balls down, e.g. a low ceiling band over part of the field.</summary>
public sealed record PushingWallDesign(float X, float Y, float Width, float Height);
