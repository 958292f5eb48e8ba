using Popshot.Engine.Platform;

namespace Popshot.Engine.Headless;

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

    /// <summary>The links asked for, opened or not.</summary>
    public IReadOnlyList<string> OpenedLinks => _opened;

    /// <summary>False stands for a system with nothing to open web links with.</summary>
    public bool CanOpenLinks { get; set; } = true;

    public bool OpenLink(string url)
    {
        _opened.Add(url);
        return CanOpenLinks;
    }
}
