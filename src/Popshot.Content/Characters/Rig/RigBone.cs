using System.Numerics;

namespace Popshot.Content.Characters.Rig;

/// <summary>A bone before it is given a picture: the part it shows, its joint on its parent and its resting angle.</summary>
internal sealed record RigBone(string Name, BodyPart? Part, int Parent, Vector2 Offset, float Rotation, int DrawOrder);
