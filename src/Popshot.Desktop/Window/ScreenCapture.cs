using Popshot.Desktop.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG, before it is presented.</summary>
internal static class ScreenCapture
{
    /// <exception cref="BadValueException">The picture cannot be written there: the path is the user's.</exception>
    public static void SaveCurrentFrame(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new BadValueException($"--screenshot {path}: its folder cannot be made: {e.Message}", e);
        }

        // Queued quads reach the frame buffer only when the batch is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new BadValueException($"--screenshot {path}: the picture could not be written there");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The player's screenshot of what has been drawn so far this frame, saved in the screenshot folder
    /// under <paramref name="fileName"/> by raylib, which logs where it went (or that it could not).
    /// </summary>
    public static void TakeScreenshot(string fileName)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.TakeScreenshot(fileName);
    }
}
