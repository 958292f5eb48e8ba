namespace Popshot.Engine.Core;

/// <summary>
/// Marks a field of a pooled template's component that a reused copy keeps as it is rather than taking
/// the template's copy's: its own list of timed sequences, which every copy's spending (a hide or a
/// destruction) has emptied, or a buffer the copy's creation fills anew, so a reused copy need not
/// allocate it again.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptOnReuseAttribute : Attribute
{
}
