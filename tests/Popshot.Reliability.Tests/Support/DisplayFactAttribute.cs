namespace Popshot.Reliability.Tests.Support;

/// <summary>A run that needs a window; skipped, with the reason, where no Xvfb can be had outside CI.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (GameDisplay.SkipReason is { } reason)
            Skip = reason;
    }
}
