/*
 * Checks that DataDirectory.Resolve returns an absolute folder that exists, either the per-user
 * default for null or a given name placed under the working directory.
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
        // A fresh name keeps the relative folder from matching anything already in the working
        // directory.
        string name = "popshot-data-" + Guid.NewGuid().ToString("N");
        try
        {
            string dir = DataDirectory.Resolve(name);

            Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), name), dir);
            Assert.True(Directory.Exists(dir));
        }
        finally
        {
            // This form of Delete works only on an empty folder, so it also fails the test if
            // Resolve leaves something inside.
            Directory.Delete(name);
        }
    }
}
