using System.Text.RegularExpressions;
using Popshot.Desktop.Tests.Support;

namespace Popshot.Desktop.Tests;

/// <summary>
/// The real game in its own window, played at the keyboard from outside as a person would. What the
/// game read is known from the recording it writes (a line each time its input changes) and from its
/// log (a line for each of raylib's own screenshots), so each key is held exactly until the game has
/// read it and each picture is looked at once it is saved.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed partial class PauseFocusTests : IDisposable
{
    // Where the pause panel's first two buttons are drawn in a 1280x720 window, with room for the focus ring.
    private static readonly (int X, int Y) Resume = (435, 260);
    private static readonly (int X, int Y) Restart = (435, 348);
    private const int BoxWidth = 280;
    private const int BoxHeight = 80;

    // Escape is refused while the level's loading screen and countdown run, some two seconds of play;
    // each try takes at least a frame, so this many are far beyond what the level needs.
    private const int PauseTries = 600;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-pause-").FullName;

    [DisplayFact]
    public void Down_in_the_pause_panel_draws_the_focus_ring_on_a_button_and_moves_it()
    {
        var display = TestDisplay.Require();
        using var keys = XInput.Open(display.Name);

        // Without a window manager the window under the pointer has the keyboard.
        keys.MoveTo(display.Width / 2, display.Height / 2);
        using var game = PopshotRun.Start(["--scene", "Level0", "--data-dir", _dataDir, "--record", RecordingPath], display.Name);
        using var watch = new FolderWatch(_dataDir, game);
        try
        {
            Assert.True(watch.Until(() => Log().Contains("first frame presented", StringComparison.Ordinal)), "the game never showed a frame: " + Ended(game));

            // The first frame reads the pointer at the window's corner, before the window has heard
            // where it is; that run ends, and is written, once a frame reads it in the middle of the
            // screen. From then on only the keys change what the game reads.
            Assert.True(watch.Until(() => Recorded().Length >= 2), "the game never read where the pointer is");

            var paused = Pause(watch, keys);
            Tap(watch, keys, XKeys.Down, "Down");
            var first = Shoot(watch, keys);
            Tap(watch, keys, XKeys.Down, "Down");
            var second = Shoot(watch, keys);

            Assert.True(Changed(first, paused, Resume) > 800, $"the first Down drew nothing on Resume ({Changed(first, paused, Resume)} pixels)");
            Assert.True(Changed(first, paused, Restart) < 50, "the first Down changed Restart too");
            Assert.True(Changed(second, first, Restart) > 800, $"the second Down drew nothing on Restart ({Changed(second, first, Restart)} pixels)");
            Assert.True(Changed(second, paused, Resume) < 50, "the ring stayed on Resume");
        }
        finally
        {
            game.Kill();
        }
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private string LogPath => Path.Combine(_dataDir, "popshot.log");

    private string RecordingPath => Path.Combine(_dataDir, "input.jsonl");

    private static int Changed(Screenshot now, Screenshot before, (int X, int Y) centre) =>
        now.PixelsChangedFrom(before, centre.X - BoxWidth / 2, centre.Y - BoxHeight / 2, BoxWidth, BoxHeight);

    /// <summary>The pause panel's cream card where the field's grass would be.</summary>
    private static bool IsPausePanel(Screenshot shot)
    {
        var (r, g, b) = shot.At(260, 585);
        return r > 230 && g > 225 && b > 200;
    }

    /// <summary>Presses Escape until the game shows its pause panel; the level refuses it until its countdown is over.</summary>
    private Screenshot Pause(FolderWatch watch, XInput keys)
    {
        for (int attempt = 0; attempt < PauseTries; attempt++)
        {
            Tap(watch, keys, XKeys.Escape, "Escape");
            var shot = Shoot(watch, keys, out string path);
            if (IsPausePanel(shot))
                return shot;
            File.Delete(path);
        }

        throw new Xunit.Sdk.XunitException("the level never paused");
    }

    /// <summary>
    /// Holds the key until the game has read it down (the run of frames before it ends: a line is
    /// written), then lets go until it has read it up (the run that held it is written).
    /// </summary>
    private void Tap(FolderWatch watch, XInput keys, ulong key, string name)
    {
        int before = Recorded().Length;
        keys.Key(key, down: true);
        Assert.True(watch.Until(() => Recorded().Length > before), $"the game never read {name} pressed");
        int held = Recorded().Count(run => run.Contains($"\"keys\":[\"{name}\"]", StringComparison.Ordinal));
        keys.Key(key, down: false);
        Assert.True(watch.Until(() => Recorded().Count(run => run.Contains($"\"keys\":[\"{name}\"]", StringComparison.Ordinal)) > held), $"the game never read {name} released");
    }

    private Screenshot Shoot(FolderWatch watch, XInput keys) => Shoot(watch, keys, out _);

    /// <summary>raylib's own screenshot key: the frame as the window shows it, saved in the data folder once the log says so.</summary>
    private Screenshot Shoot(FolderWatch watch, XInput keys, out string path)
    {
        int before = Screenshots().Count;
        keys.Key(XKeys.F12, down: true);
        Assert.True(watch.Until(() => Screenshots().Count > before), "no screenshot was saved");
        keys.Key(XKeys.F12, down: false);
        path = Screenshots()[^1];
        return Screenshot.Load(path);
    }

    private string[] Recorded() => ReadShared(RecordingPath).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private string Log() => ReadShared(LogPath);

    /// <summary>The files of the screenshots the log says were saved, oldest first.</summary>
    private List<string> Screenshots() => [.. ScreenshotSaved().Matches(Log()).Select(m => m.Groups[1].Value)];

    /// <summary>A file the game is still writing, or nothing yet.</summary>
    private static string ReadShared(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    private static string Ended(PopshotRun game) =>
        game.HasExited ? $"it ended with {game.WaitForExit(TimeSpan.FromSeconds(10))}: {game.Error}" : "it is still running";

    [GeneratedRegex(@"SYSTEM: \[(.+?)\] Screenshot taken successfully")]
    private static partial Regex ScreenshotSaved();
}
