/*
 * Checks how the offline analytics file copes with a line cut short, a size limit and a path that
 * cannot be written. Each test prepares its own temporary directory, starts a SocialHost on it and
 * reads what the start-up events left there.
 */
using System.Text.Json;
using Popshot.Game.Services.Offline;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class OfflineAnalyticsTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "popshot-analytics-tests", Guid.NewGuid().ToString("N"));

    public OfflineAnalyticsTests() => Directory.CreateDirectory(_dataDirectory);

    private string FilePath => Path.Combine(_dataDirectory, "analytics.jsonl");

    private string AsidePath => Path.Combine(_dataDirectory, "analytics.old.jsonl");

    public void Dispose() => Directory.Delete(_dataDirectory, recursive: true);

    [Fact]
    public void A_line_cut_short_by_a_crash_is_closed_so_the_new_events_are_whole_lines()
    {
        // Stops inside a value and has no line break, so an event appended directly would be glued
        // to it and neither would parse.
        const string cut = "{\"time\":\"2026-01-01T00:00:00+00:00\",\"event\":\"lo";
        File.WriteAllText(FilePath, cut);

        using var game = new SocialHost(dataDirectory: _dataDirectory);

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(cut, lines[0]);
        // The cut line, left as it was, plus five events written during start-up.
        Assert.Equal(6, lines.Length);
        Assert.All(lines[1..], line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void Past_its_limit_the_file_is_set_aside_as_the_old_one_and_a_new_one_begins()
    {
        using var game = new SocialHost(new OfflineSocialOptions { Analytics = { MaxBytes = 1000 } }, dataDirectory: _dataDirectory);
        for (int i = 0; i < 3; i++)
        {
            game.Game.Host.Load("Start");
            game.Game.Host.Step();
        }

        Assert.True(File.Exists(AsidePath));
        // The check leaves 400 bytes beyond the limit of 1000, so the file need not be set aside
        // at the exact byte. Parsing both files then proves that no event was split between them.
        Assert.InRange(new FileInfo(FilePath).Length, 1, 1000 + 400);
        Assert.All(File.ReadAllLines(AsidePath).Concat(File.ReadAllLines(FilePath)), line => JsonDocument.Parse(line).Dispose());
    }

    [Fact]
    public void A_file_that_cannot_be_written_drops_the_events_with_one_warning_and_the_services_still_start()
    {
        // A directory standing at the file's path makes opening it for writing fail.
        Directory.CreateDirectory(FilePath);

        using var game = new SocialHost(dataDirectory: _dataDirectory);

        Assert.Single(game.Log, l => l.StartsWith("analytics: ", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.True(game.Services.SocialNetwork.IsInitialised);
    }
}
