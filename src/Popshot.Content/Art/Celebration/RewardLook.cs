namespace Popshot.Content.Art.Celebration;

/// <summary>The reward shown when a level is won: which picture, tinted with which colour.</summary>
public readonly record struct RewardLook(string Picture, Tint Tint);
