using System.Diagnostics;
using Popshot.Desktop.Tests.Support;
using Popshot.X11;

namespace Popshot.Desktop.Tests;

/// <summary>The real game in its own window, played at the keyboard from outside as a person would.</summary>
[Collection(DesktopCollection.Name)]
public sealed class PauseFocusTests : IDisposable
{
    // Where the pause panel's first two buttons are drawn in a 1280x720 window, with room for the focus ring.
    private static readonly (int X, int Y) Resume = (435, 260);
    private static readonly (int X, int Y) Restart = (435, 348);
    private const int BoxWidth = 280;
    private const int BoxHeight = 80;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-pause-").FullName;

    [DisplayFact]
    public void Down_in_the_pause_panel_draws_the_focus_ring_on_a_button_and_moves_it()
    {
        NullAudioDevice.Use();
        using var game = PopshotProcess.Start(["--scene", "Level0", "--data-dir", _dataDir], new Dictionary<string, string?> { ["DISPLAY"] = TestDisplay.Require().Name });
        _ = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        try
        {
            using var keys = XInput.Open(TestDisplay.Require().Name);
            Assert.True(WaitFor(() => File.Exists(LogPath) && File.ReadAllText(LogPath).Contains("first frame presented", StringComparison.Ordinal)), "the game never showed a frame");

            // The level waits for its loading screen and counts down before it can pause.
            var paused = Until(keys, () => Tap(keys, XKeys.Escape), shot => IsPausePanel(shot));
            Tap(keys, XKeys.Down);
            var first = Shoot(keys);
            Tap(keys, XKeys.Down);
            var second = Shoot(keys);

            Assert.True(Changed(first, paused, Resume) > 800, $"the first Down drew nothing on Resume ({Changed(first, paused, Resume)} pixels)");
            Assert.True(Changed(first, paused, Restart) < 50, "the first Down changed Restart too");
            Assert.True(Changed(second, first, Restart) > 800, $"the second Down drew nothing on Restart ({Changed(second, first, Restart)} pixels)");
            Assert.True(Changed(second, paused, Resume) < 50, "the ring stayed on Resume");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private string LogPath => Path.Combine(_dataDir, "popshot.log");

    private static int Changed(Screenshot now, Screenshot before, (int X, int Y) centre) =>
        now.PixelsChangedFrom(before, centre.X - BoxWidth / 2, centre.Y - BoxHeight / 2, BoxWidth, BoxHeight);

    /// <summary>The pause panel's cream card where the field's grass would be.</summary>
    private static bool IsPausePanel(Screenshot shot)
    {
        var (r, g, b) = shot.At(260, 585);
        return r > 230 && g > 225 && b > 200;
    }

    private Screenshot Until(XInput keys, Action act, Func<Screenshot, bool> done)
    {
        for (int attempt = 0; attempt < 20; attempt++)
        {
            act();
            Thread.Sleep(400);
            var shot = Shoot(keys);
            if (done(shot))
                return shot;
            Thread.Sleep(500);
        }

        throw new Xunit.Sdk.XunitException("the level never paused");
    }

    /// <summary>raylib's own screenshot key: the frame as the window shows it, saved in the data folder.</summary>
    private Screenshot Shoot(XInput keys)
    {
        string folder = Path.Combine(_dataDir, "screenshots");
        int before = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;
        Tap(keys, XKeys.F12);
        string? path = null;
        Assert.True(WaitFor(() => (path = Newest(folder, before)) is not null), "no screenshot was saved");
        Thread.Sleep(200);
        return Screenshot.Load(path!);
    }

    private static string? Newest(string folder, int before)
    {
        if (!Directory.Exists(folder))
            return null;
        var files = Directory.GetFiles(folder, "*.png");
        if (files.Length <= before)
            return null;
        Array.Sort(files, StringComparer.Ordinal);
        return files[^1];
    }

    /// <summary>Holds a key long enough for the game's window in its own process to see it down.</summary>
    private static void Tap(XInput keys, ulong key)
    {
        keys.Key(key, down: true);
        Thread.Sleep(150);
        keys.Key(key, down: false);
        Thread.Sleep(150);
    }

    private static bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            if (condition())
                return true;
            Thread.Sleep(100);
        }

        return false;
    }
}
