namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// Tests that use raylib, the display or the popshot executable run one at a time: raylib has one window
/// and one audio device per process. The window, opened when a test first needs it, is shared.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopCollection : ICollectionFixture<GalleryWindow>, ICollectionFixture<PlayWindow>
{
    public const string Name = "Desktop";
}
