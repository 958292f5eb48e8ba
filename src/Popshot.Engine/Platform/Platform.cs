namespace Popshot.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The per-user folder for the save file, the log and the services' own files; it exists.</summary>
    string DataDirectory { get; }

    /// <summary>Opens an external link with the system's opener; false when it could not.</summary>
    bool OpenLink(string url);
}

/// <summary>The headless stand-in: a given folder, and links recorded instead of opened.</summary>
public sealed class RecordingSystemServices : ISystemServices
{
    private readonly List<string> _opened = [];

    public RecordingSystemServices(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        DataDirectory = dataDirectory;
    }

    public string DataDirectory { get; }

    public IReadOnlyList<string> OpenedLinks => _opened;

    public bool OpenLink(string url)
    {
        _opened.Add(url);
        return true;
    }
}
