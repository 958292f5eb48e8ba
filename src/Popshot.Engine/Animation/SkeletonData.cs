namespace Popshot.Engine.Animation;

/// <summary>The bones of a character and its named animations.</summary>
public sealed record SkeletonData(IReadOnlyList<Bone> Bones, IReadOnlyList<SkeletalClip> Clips);
