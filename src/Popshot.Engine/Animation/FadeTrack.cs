using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Animation;

/// <summary>Fades the object's screen element (and so everything drawn below it).</summary>
public sealed record FadeTrack(float From, float To) : Track
{
    internal override void Apply(GameObject target, float t)
    {
        if (target.Get<UiElement>() is { } e)
            e.Alpha = From + (To - From) * t;
    }
}
