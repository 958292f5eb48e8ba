using Popshot.Engine.Platform;

namespace Popshot.Desktop.Platform;

/// <summary>The operating system as the game sees it: its data folder and the link opener.</summary>
internal sealed class DesktopSystemServices(string dataDirectory, LinkOpener opener, Log log) : ISystemServices
{
    public string DataDirectory { get; } = dataDirectory;

    public bool OpenLink(string url) => opener.Open(url, log);
}
