/*
 * Puts something unexpected at the path of the achievements file, opens the store over it, and
 * then checks the folder, the store's answers or the log. xUnit builds a new instance of the class
 * for each case, so no case sees another's folder object or log lines. The constructor attaches
 * the memory sink before a test body runs, so lines logged while the store opens are caught too.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;
using Popshot.Game.Services.Offline;

namespace Popshot.Game.Tests.Services;

/// <summary>The offline provider's own file against what a disk can hold in its place.</summary>
public sealed class AchievementStoreTests : IDisposable
{
    private readonly DataFolder _dir = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public AchievementStoreTests() => _log.AddSink(_lines);

    public void Dispose() => _dir.Dispose();

    private string FilePath => _dir.File(AchievementStore.FileName);

    [Theory]
    [InlineData("a directory")]
    [InlineData("a named pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("a 50 MB file")]
    public async Task Something_that_is_no_achievements_file_is_set_aside_without_blocking_and_unlocking_goes_on(string kind)
    {
        switch (kind)
        {
            case "a directory":
                Directory.CreateDirectory(FilePath);
                break;
            case "a named pipe":
                Assert.True(_dir.MakeNamedPipe(AchievementStore.FileName), "mkfifo failed");
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(FilePath, "/dev/zero");
                break;
            default:
                // SetLength gives the file its size without writing any content, and the using
                // closes it before the store opens the path.
                using (var big = File.Create(FilePath))
                    big.SetLength(50L * 1024 * 1024);
                break;
        }

        // Opening a pipe that has no writer, or reading a device that has no end, can block for
        // good. The open therefore runs on another thread, and WaitAsync throws after 20 s instead
        // of hanging the run.
        var store = await Task.Run(() => AchievementStore.Open(_dir.Path, _log)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(0, store.Count);
        // Path.Exists is also true for a directory, which File.Exists is not.
        Assert.True(Path.Exists(FilePath + AchievementStore.DamagedSuffix), kind + " was not set aside");
        Assert.True(store.Unlock("first"));
        // Read straight after Unlock with no flush or dispose, so the unlock must have reached the
        // disk inside the call.
        Assert.Contains("\"first\"", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Leftovers_of_interrupted_writes_are_removed_and_the_file_is_kept()
    {
        File.WriteAllText(FilePath, "{\"version\":1,\"unlocked\":[\"kept\"]}");
        File.WriteAllText(FilePath + ".tmp", "");
        File.WriteAllText(FilePath + ".0123456789abcdef0123456789abcdef.tmp", "{");

        var store = AchievementStore.Open(_dir.Path, _log);
        // The unlock makes the store write once more, so the listing below also proves that its
        // own write leaves no temporary file behind.
        store.Unlock("more");

        Assert.True(store.IsUnlocked("kept"));
        Assert.Equal([AchievementStore.FileName], _dir.Names());
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_never_written_over()
    {
        // The link points at itself, so something is present at the path but it can never be
        // resolved and opened.
        File.CreateSymbolicLink(FilePath, AchievementStore.FileName);

        var store = AchievementStore.Open(_dir.Path, _log);
        Assert.True(store.Unlock("first"));

        // Replacing the path with a new file would have turned the link into a plain file with no
        // target.
        Assert.Equal(AchievementStore.FileName, new FileInfo(FilePath).LinkTarget);
        Assert.Contains(_lines.Lines, l => l.Line.Contains("leaving it as it is", StringComparison.Ordinal));
    }
}
