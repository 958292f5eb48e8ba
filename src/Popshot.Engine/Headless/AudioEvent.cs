using System.Numerics;

namespace Popshot.Engine.Headless;

/// <summary>One thing the recorder heard: what, when (real seconds), and where in the clip or the world.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, double RealTime, float ClipSeconds, Vector3 At)
{
    /// <summary>The volume a start or one-shot was heard at, or a voice was turned to.</summary>
    public float Volume { get; init; } = 1f;
}
