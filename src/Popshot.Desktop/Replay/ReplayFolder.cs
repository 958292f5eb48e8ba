using Popshot.Desktop.Platform;

namespace Popshot.Desktop.Replay;

/// <summary>
/// The data folder a replay plays in when it is given none: new under the system's temporary folder,
/// and removed again when the replay left the save the recording left, as there is nothing in it to
/// look at. Any other outcome keeps it, for the player to see what the replay did.
/// </summary>
internal sealed class ReplayFolder
{
    private ReplayFolder(string path) => Path = path;

    public string Path { get; }

    /// <exception cref="BadValueException">No folder can be made under the temporary folder: TMPDIR is the user's.</exception>
    public static ReplayFolder Create()
    {
        try
        {
            return new ReplayFolder(Directory.CreateTempSubdirectory("popshot-replay-").FullName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string temp = System.IO.Path.GetTempPath();
            string why = Directory.Exists(temp) ? e.Message : "there is no such folder";
            throw new BadValueException(
                $"--replay plays in a new folder under the temporary folder {temp} (TMPDIR), and none can be made there: {why}. Set TMPDIR to a folder you can write, or give --data-dir an empty one",
                e);
        }
    }

    /// <summary>Removes the folder; false when it cannot be removed, and it stays.</summary>
    public bool Remove()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
