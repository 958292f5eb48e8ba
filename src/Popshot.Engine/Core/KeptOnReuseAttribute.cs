namespace Popshot.Engine.Core;

/// <summary>
/// Marks a field a reused copy keeps as it is rather than taking the template's copy's: its own list of
/// timed sequences, which every copy's spending (a hide or a destruction) has emptied.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptOnReuseAttribute : Attribute
{
}
