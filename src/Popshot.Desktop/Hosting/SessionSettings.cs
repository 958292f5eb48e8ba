using Popshot.Desktop.Window;

namespace Popshot.Desktop.Hosting;

/// <summary>Everything a desktop session is opened with.</summary>
internal sealed record SessionSettings(string DataDirectory, int Seed, GameStartOptions Game)
{
    public WindowSettings Window { get; init; } = new();

    /// <summary>Where the pictures and sounds made with this build are looked for first; null looks for none.</summary>
    public string? ShippedDirectory { get; init; } = KeptBuild.ShippedFolder;

    /// <summary>False keeps the session silent without asking for a device.</summary>
    public bool OpenAudio { get; init; } = true;
}
