using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Desktop.Platform;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Window;

/// <summary>
/// What a second copy of the game started from the desktop shows, rather than vanishing without a word:
/// a small window that says another copy is playing with the data folder, until the player presses OK
/// (or Enter, Escape, a pad's A or B) or closes it.
/// </summary>
internal static class AlreadyRunningWindow
{
    // Nothing in the window moves but the button's light: a few pictures a second are plenty.
    private const int FramesPerSecond = 30;

    /// <summary>Shows the window until dismissed or <paramref name="stopRequested"/> (Ctrl+C, a signal); <paramref name="frames"/> and <paramref name="screenshot"/> as for the game's own window.</summary>
    public static void Show(string folder, int? frames, string? screenshot, Func<bool> stopRequested)
    {
        // The data folder is the other copy's, so raylib's messages are watched and not kept.
        var log = new Log();
        RaylibLogBridge.Attach(log);
        try
        {
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
            RaylibPlatformStart.Run(() => Raylib.InitWindow(AlreadyRunningArt.Width, AlreadyRunningArt.Height, WindowSettings.Title), Environment.GetEnvironmentVariable("DISPLAY") ?? "", DisplayUnavailableException.ExitCode);
            try
            {
                Raylib.SetExitKey(KeyboardKey.Null);
                Raylib.SetTargetFPS(FramesPerSecond);
                WindowIcon.Set(AppIconArt.Png(64));
                Play(folder, frames, screenshot, stopRequested);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            RaylibLogBridge.Detach(log);
        }
    }

    private static void Play(string folder, int? frames, string? screenshot, Func<bool> stopRequested)
    {
        var resting = Upload(AlreadyRunningArt.Png(folder, hover: false));
        var lit = Upload(AlreadyRunningArt.Png(folder, hover: true));
        try
        {
            for (int frame = 0; frames is not { } n || frame < n; frame++)
            {
                if (Raylib.WindowShouldClose() || stopRequested() || Dismissed(out bool over))
                    return;
                Raylib.SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
                Raylib.BeginDrawing();
                Raylib.DrawTexture(over ? lit : resting, 0, 0, Color.White);
                if (screenshot is not null && frame + 1 == frames)
                    ScreenCapture.SaveCurrentFrame(screenshot);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.UnloadTexture(resting);
            Raylib.UnloadTexture(lit);
        }
    }

    private static bool Dismissed(out bool over)
    {
        Vector2 at = Raylib.GetMousePosition();
        over = AlreadyRunningArt.IsOnOkButton(at.X, at.Y);
        bool clicked = over && (Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left));
        return clicked
            || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter) || Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Space)
            || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceDown) || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
    }

    private static Texture2D Upload(byte[] png)
    {
        var image = Raylib.LoadImageFromMemory(".png", png);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
