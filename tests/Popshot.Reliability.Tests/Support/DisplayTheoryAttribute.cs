namespace Popshot.Reliability.Tests.Support;

/// <summary>A table of runs that need a window; skipped, with the reason, where no Xvfb can be had outside CI.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (GameDisplay.SkipReason is { } reason)
            Skip = reason;
    }
}
