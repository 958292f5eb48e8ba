using System.Globalization;
using System.Text.RegularExpressions;

namespace Popshot.Desktop.Window;

/// <summary>
/// Names the next F12 screenshot in the screenshot folder: "screenshot000.png" and on, one past the
/// highest number there, so a screenshot never overwrites one taken in an earlier run.
/// </summary>
internal static partial class ScreenshotName
{
    public static string Next(string folder)
    {
        int next = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, "screenshot*.png"))
            {
                var match = Numbered().Match(Path.GetFileName(file));
                if (match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int taken) && taken < int.MaxValue)
                    next = Math.Max(next, taken + 1);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder cannot be written either: the screenshot's own failure says so.
        }

        return $"screenshot{next.ToString("000", CultureInfo.InvariantCulture)}.png";
    }

    [GeneratedRegex(@"^screenshot(\d{1,9})\.png$")]
    private static partial Regex Numbered();
}
