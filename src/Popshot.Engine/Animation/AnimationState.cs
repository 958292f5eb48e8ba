namespace Popshot.Engine.Animation;

/// <summary>A named animation state: tracks played together over a duration, held at their end.</summary>
public sealed record AnimationState(string Name, float Duration, Easing Easing, params Track[] Tracks);
