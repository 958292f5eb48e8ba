namespace Popshot.Desktop.Tests.Support;

/// <summary>Cases that make files immutable; skipped, with the reason, where this machine refuses outside CI.</summary>
public sealed class ImmutableTheoryAttribute : TheoryAttribute
{
    public ImmutableTheoryAttribute()
    {
        if (Immutable.SkipReason is { } reason)
            Skip = reason;
    }
}
