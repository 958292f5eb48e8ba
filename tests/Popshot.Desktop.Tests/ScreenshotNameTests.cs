/*
 * Checks that the next screenshot is numbered one above the highest already in the folder, so gaps
 * are not filled: 000, 003 and 007 lead to 008.
 */
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests;

public sealed class ScreenshotNameTests
{
    /// <summary>
    /// Names that only resemble a screenshot's are ignored, and a number may outgrow three digits,
    /// as 1234 leads to 1235.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "screenshot000.png")]
    [InlineData(new[] { "screenshot000.png" }, "screenshot001.png")]
    [InlineData(new[] { "screenshot000.png", "screenshot007.png", "screenshot003.png" }, "screenshot008.png")]
    [InlineData(new[] { "screenshot1234.png" }, "screenshot1235.png")]
    [InlineData(new[] { "screenshot-old.png", "screenshot001.png.part", "notes.txt" }, "screenshot000.png")]
    public void A_screenshot_never_takes_the_name_of_one_taken_before(string[] present, string next)
    {
        string folder = Directory.CreateTempSubdirectory("popshot-shots-").FullName;
        try
        {
            foreach (string name in present)
                File.WriteAllBytes(Path.Combine(folder, name), []);

            Assert.Equal(next, ScreenshotName.Next(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
