using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG, before it is presented.</summary>
internal static class ScreenCapture
{
    public static void SaveCurrentFrame(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);

        // Queued quads reach the frame buffer only when the batch is flushed.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"could not write the screenshot to {path}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
