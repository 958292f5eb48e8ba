namespace Popshot.Engine.Animation;

/// <summary>A named skeletal animation: bone tracks over a duration, looping or held at the end.</summary>
public sealed record SkeletalClip(string Name, float Duration, bool Loops, params BoneTrack[] Tracks);
