namespace Popshot.Desktop.Tests.Support;

/// <summary>A test that needs an X display; skipped, with the reason, where none can be had outside CI.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (TestDisplay.SkipReason is { } reason)
            Skip = reason;
    }
}
