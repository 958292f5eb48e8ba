namespace Popshot.Content.Characters.Cast;

/// <summary>How far a flat sole reaches behind and in front of its leg's line, in rig units.</summary>
internal sealed record Foot(float Heel, float Toe);
