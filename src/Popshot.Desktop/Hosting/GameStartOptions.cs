namespace Popshot.Desktop.Hosting;

/// <summary>What the command line passes on to the game.</summary>
public sealed record GameStartOptions(string? Scene, bool Autoplay, bool Headless, bool Offline = false);
