using Popshot.Engine.Core;

namespace Popshot.Engine.Animation;

/// <summary>A tween of one property of the animated object from one value to another.</summary>
public abstract record Track
{
    internal abstract void Apply(GameObject target, float t);
}
