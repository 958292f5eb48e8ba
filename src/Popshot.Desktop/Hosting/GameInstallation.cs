using Popshot.Engine.Audio;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Hosting;

/// <summary>What the desktop needs to know of the installed game.</summary>
public sealed record GameInstallation(string StartScene)
{
    /// <summary>Drawn for text that names no font; without one, raylib's built-in font is used.</summary>
    public GlyphFont? DefaultFont { get; init; }

    /// <summary>Clips to render on worker threads from the start, so none is rendered when it is first played.</summary>
    public IReadOnlyList<AudioClip> Sounds { get; init; } = [];

    /// <summary>
    /// The versions of the assemblies whose code makes the game's pictures and sounds. With them, what
    /// start-up makes is kept in the data folder for the next start of the same build; without, it is
    /// made at every start.
    /// </summary>
    public IReadOnlyList<Guid>? ContentVersions { get; init; }
}
