namespace Popshot.Game.Content.Levels;

/// <summary>The level's special item, which stays where it is placed until it is taken.</summary>
public sealed record SpecialItemDesign(float X, float Y);
