namespace Popshot.Engine.Platform;

/// <summary>What the game asks of the operating system.</summary>
public interface ISystemServices
{
    /// <summary>The per-user folder for the save file, the log and the services' own files; it exists.</summary>
    string DataDirectory { get; }

    /// <summary>Opens an external link with the system's opener; false when it could not.</summary>
    bool OpenLink(string url);
}
