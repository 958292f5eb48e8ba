namespace Popshot.Game.State;

/// <summary>What went wrong with a file, in a few words a player can act on ("permission denied", "the disk is full").</summary>
public static class FileProblem
{
    // The system's error numbers on Linux and macOS, which .NET keeps as the HResult of the IOException it raises.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);

    public static string Describe(Exception e)
    {
        if (e is UnauthorizedAccessException)
            return "permission denied";
        switch (e.HResult)
        {
            case NoSpace or DiskFullOnWindows:
                return "the disk is full";
            case QuotaExceeded:
                return "the disk quota is used up";
            case ReadOnlyFileSystem:
                return "the disk is read-only";
        }

        // .NET words a system error as "Reason : 'path'"; the player needs the reason.
        string message = e.Message;
        int path = message.IndexOf(" : '", StringComparison.Ordinal);
        return InSentence((path > 0 ? message[..path] : message).TrimEnd('.'));
    }

    /// <summary>
    /// The reason as the middle of a sentence: its first letter lower case, unless it begins a word in
    /// capitals ("IO"); the rest, a path it names included, as it was.
    /// </summary>
    private static string InSentence(string reason)
    {
        if (reason.Length == 0 || !char.IsUpper(reason[0]) || (reason.Length > 1 && char.IsUpper(reason[1])))
            return reason;
        return string.Concat(char.ToLowerInvariant(reason[0]).ToString(), reason.AsSpan(1));
    }
}
