/*
 * Blends each axis linearly and overwrites the local scale: 1 to 3 at t 0.5 gives 2.
 */
using System.Numerics;
using Popshot.Engine.Core;

namespace Popshot.Engine.Animation;

/// <summary>Scales the object.</summary>
public sealed record ScaleTrack(Vector3 From, Vector3 To) : Track
{
    internal override void Apply(GameObject target, float t) => target.LocalScale = Vector3.Lerp(From, To, t);
}
