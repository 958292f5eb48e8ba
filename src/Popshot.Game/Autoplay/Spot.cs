namespace Popshot.Game.Autoplay;

/// <summary>A spot on the floor to walk to, and the shot from there.</summary>
internal readonly record struct Spot(int Column, int FireAt, HarpoonOutcome Shot, float Worth);
