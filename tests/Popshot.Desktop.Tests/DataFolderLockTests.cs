/*
 * Checks that DataFolderLock.Take throws for a folder that is already held, and that disposing the
 * holder frees it. Where no lock file can be made, Take still returns an object, whose NotHeld
 * gives the reason.
 */
using Popshot.Desktop.Platform;

namespace Popshot.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("popshot-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_held_folder_is_refused_to_a_second_holder_until_the_first_lets_go()
    {
        using (var held = DataFolderLock.Take(_folder))
        {
            Assert.Null(held.NotHeld);
            var refused = Assert.Throws<AlreadyRunningException>(() => DataFolderLock.Take(_folder));
            Assert.Equal(_folder, refused.Folder);
        }

        using var again = DataFolderLock.Take(_folder);
        Assert.Null(again.NotHeld);
    }

    [Fact]
    public void A_folder_that_takes_no_lock_file_is_played_in_with_the_reason_for_the_log()
    {
        // The parent folder does not exist either, so no file can be created there.
        string missing = Path.Combine(_folder, "gone", "deeper");

        using var notHeld = DataFolderLock.Take(missing);

        Assert.Contains("cannot be made", notHeld.NotHeld, StringComparison.Ordinal);
    }
}
