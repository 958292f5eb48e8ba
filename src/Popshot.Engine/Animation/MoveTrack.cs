/*
 * Overwrites the local position with an unclamped linear blend, so t outside 0..1 overshoots the
 * endpoints.
 */
using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Animation;

/// <summary>Moves the object's local position.</summary>
public sealed record MoveTrack(Vector3 From, Vector3 To) : Track
{
    internal override void Apply(GameObject target, float t) => target.LocalPosition = Vector3.Lerp(From, To, t);
}
