/*
 * Checks how DataDirectory.Resolve picks the folder for the game's files: the per-user one when
 * given null, otherwise the given path made absolute. Resolve also creates the folder, unless the
 * path is too long, in which case it throws before making anything. DeepFolder builds paths of an
 * exact length to test both sides of that limit.
 */
using Popshot.Desktop.Platform;

namespace Popshot.Desktop.Tests;

public class DataDirectoryTests
{
    [Fact]
    public void The_per_user_folder_is_the_systems_local_data_folder_never_the_working_directory()
    {
        string dir = DataDirectory.Resolve(null);

        Assert.True(Path.IsPathRooted(dir));
        Assert.Equal(DataDirectory.FolderName, Path.GetFileName(dir));
        Assert.Equal(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Path.GetDirectoryName(dir));
        Assert.True(Directory.Exists(dir));
    }

    [Fact]
    public void A_given_folder_is_made_absolute_and_created()
    {
        // A relative name lands in the working directory, so a fresh GUID keeps it from meeting an
        // existing folder.
        string name = "popshot-data-" + Guid.NewGuid().ToString("N");
        try
        {
            string dir = DataDirectory.Resolve(name);

            Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), name), dir);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            // Deleting without recursion throws if the folder holds anything, so this also
            // requires Resolve to leave it empty.
            Directory.Delete(name);
        }
    }

    /// <summary>
    /// A folder whose longest file would pass the system's limit on a path is refused before it is made;
    /// the longest one taken holds that file.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(80)]
    public void A_folder_too_long_for_the_files_the_game_keeps_there_is_refused_naming_the_option(int bytesOver)
    {
        if (!OperatingSystem.IsLinux())
            return; // the limit measured here is Linux's
        string root = Directory.CreateTempSubdirectory("popshot-long-").FullName;
        try
        {
            string folder = DeepFolder(root, DataDirectory.LongestPath + bytesOver);
            if (bytesOver == 0)
            {
                Assert.Equal(folder, DataDirectory.Resolve(folder));
                string longest = Path.Combine(folder, DataDirectory.LongestName);
                // LongestName may itself contain a folder, which must exist before the file can be
                // written.
                Directory.CreateDirectory(Path.GetDirectoryName(longest)!);
                File.WriteAllText(longest, "kept");
                Assert.Equal("kept", File.ReadAllText(longest));
                return;
            }

            var refused = Assert.Throws<DataDirectoryException>(() => DataDirectory.Resolve(folder));
            Assert.StartsWith($"--data-dir is too long: its path has {DataDirectory.LongestPath + bytesOver} bytes and may have up to {DataDirectory.LongestPath}", refused.Message, StringComparison.Ordinal);
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>A path of exactly <paramref name="length"/> bytes below <paramref name="root"/>, in folders of 200 bytes and a last shorter one.</summary>
    private static string DeepFolder(string root, int length)
    {
        string path = root;
        // Linux limits a single name to 255 bytes, hence the many folders. With a root of 30 and a
        // length of 500, two rounds add 201 each to reach 432, and the last part adds a slash and
        // 67 letters. Length counts characters, which equal bytes only while the root is ASCII.
        while (length - path.Length > 201)
            path += "/" + new string('d', 200);
        return path + "/" + new string('e', length - path.Length - 1);
    }
}
