using Popshot.Content.Sound;

namespace Popshot.Content.Tests.Sound;

/// <summary>The whole catalogue rendered once, shared by the tests that listen to it.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        foreach (var clip in Sounds.All)
            _ = clip.Samples;
    }

    public GameSounds Sounds { get; } = new();

    public static TheoryData<string> Names => [.. new GameSounds().All.Select(clip => clip.Name)];

    public static TheoryData<string> OneShots => [.. new GameSounds().All.Where(clip => clip.Name != "music").Select(clip => clip.Name)];
}
