using Popshot.Engine.Graphics;
using System.Numerics;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Raylib_cs;

namespace Popshot.Desktop.Tests;

/// <summary>
/// A real window on the display, 1000x700: taller in shape than the reference screen's 16:9. It opens no
/// audio device, so the audio tests have the device to themselves.
/// </summary>
public sealed class GalleryWindow : IDisposable
{
    public const int Width = 1000;
    public const int Height = 700;

    private readonly string _dataDir = Directory.CreateTempSubdirectory("popshot-window-").FullName;
    private readonly Lazy<DesktopSession> _session;

    public GalleryWindow() => _session = new Lazy<DesktopSession>(() =>
    {
        XvfbDisplay.Require();
        return DesktopSession.Open(
            new SessionSettings(_dataDir, 7, new GameStartOptions(null, false, false)) { Window = new WindowSettings(Width, Height), OpenAudio = false },
            new TestGame());
    });

    internal DesktopSession Session => _session.Value;

    public string DataDirectory => _dataDir;

    public void Dispose()
    {
        if (_session.IsValueCreated)
            _session.Value.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }
}

[Collection(DesktopCollection.Name)]
public sealed class WindowTests(GalleryWindow window)
{
    [DisplayFact]
    public void The_gallery_is_drawn_at_the_reference_resolution_letterboxed_into_the_window()
    {
        var session = window.Session;
        session.Step();
        string path = Path.Combine(window.DataDirectory, "letterbox.png");

        session.Renderer.CaptureNextFrame(path);
        session.Step();

        var shot = Screenshot.Load(path);
        Assert.Equal((GalleryWindow.Width, GalleryWindow.Height), (shot.Width, shot.Height));

        // 1280x720 scaled by 1000/1280 is 562.5 high: 69 rows of bar above, as many below.
        Assert.True(shot.RowsAreBlack(0, 69), "no bar above the field");
        Assert.True(shot.RowsAreBlack(632, GalleryWindow.Height), "no bar below the field");
        Assert.NotEqual((0, 0, 0), shot.At(0, 70));
        Assert.NotEqual((0, 0, 0), shot.At(GalleryWindow.Width - 1, 630));
        Assert.True(shot.DistinctColours(69, 631) > 200, "the field shows no shaded pictures");
    }

    [DisplayFact]
    public void A_mouse_click_where_a_button_is_drawn_presses_it()
    {
        var session = window.Session;
        var page = session.World.FindByName("PageLabel")!.Require<Label>();
        session.Step();
        string before = page.Text;

        var target = session.World.FindByName("NextPage")!.Position;
        var inWindow = GameWindow.CurrentLetterbox.ToWindow(new Vector2(target.X, target.Y));
        var origin = Raylib.GetWindowPosition();
        using var mouse = new XTestInput(XvfbDisplay.Require().Name);
        mouse.MoveTo((int)(origin.X + inWindow.X), (int)(origin.Y + inWindow.Y));
        Assert.True(StepUntil(() => Vector2.Distance(Raylib.GetMousePosition(), inWindow) < 2), "the pointer never reached the window");

        mouse.Press();
        Assert.True(StepUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)), "the press never arrived");
        mouse.Release();
        Assert.True(StepUntil(() => page.Text != before), "the button's action did not run");

        Assert.Equal("Page 1 of 2", before);
        Assert.Equal("Page 2 of 2", page.Text);
    }

    [DisplayFact]
    public void Escape_reaches_the_game_and_does_not_close_the_window()
    {
        var session = window.Session;
        using var keyboard = new XTestInput(XvfbDisplay.Require().Name);

        // raylib raises its close request for one frame only: it is looked at after every frame.
        bool closeRequested = false;
        keyboard.Key(XTestInput.EscapeKey, down: true);
        bool seen = StepUntil(() => (closeRequested |= session.Window.CloseRequested) | session.World.Input.IsHeld(InputKey.Escape));
        keyboard.Key(XTestInput.EscapeKey, down: false);
        StepUntil(() => (closeRequested |= session.Window.CloseRequested) | !session.World.Input.IsHeld(InputKey.Escape));
        StepUntil(() => closeRequested |= session.Window.CloseRequested, frames: 5);

        Assert.True(seen, "the game never saw Escape");
        Assert.False(closeRequested, "Escape asked the window to close");
    }

    [DisplayFact]
    public void F11_fills_the_screen_with_the_letterboxed_game_and_goes_back_to_the_window()
    {
        var session = window.Session;
        using var keyboard = new XTestInput(XvfbDisplay.Require().Name);

        Tap(keyboard, XTestInput.F11Key);
        bool filled = StepUntil(() => Raylib.GetScreenWidth() == XvfbDisplay.ScreenWidth && Raylib.GetScreenHeight() == XvfbDisplay.ScreenHeight);
        var box = GameWindow.CurrentLetterbox;
        Tap(keyboard, XTestInput.F11Key);
        bool back = StepUntil(() => Raylib.GetScreenWidth() == GalleryWindow.Width && Raylib.GetScreenHeight() == GalleryWindow.Height);

        Assert.True(filled, $"the window did not fill the screen: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Assert.Equal(new Letterbox(1, new Vector2(0, 40)), box);
        Assert.True(back, $"the window did not come back: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Assert.False(session.Window.IsFullscreen);
    }

    [DisplayFact]
    public void The_windows_size_place_and_full_screen_are_restored_at_the_next_start()
    {
        var session = window.Session;
        using var keyboard = new XTestInput(XvfbDisplay.Require().Name);
        string next = Directory.CreateTempSubdirectory("popshot-next-start-").FullName;
        try
        {
            // As a player would leave it: made smaller and moved, then switched to the whole screen.
            Raylib.SetWindowSize(900, 560);
            Raylib.SetWindowPosition(150, 90);
            Assert.True(StepUntil(() => Raylib.GetScreenWidth() == 900 && Raylib.GetWindowPosition() == new Vector2(150, 90)), "the window was not resized");
            Tap(keyboard, XTestInput.F11Key);
            Assert.True(StepUntil(() => session.Window.IsFullscreen));
            session.RememberWindow();
            File.Copy(Path.Combine(window.DataDirectory, "settings.json"), Path.Combine(next, "settings.json"));

            NullAudioDevice.Use();
            var run = PopshotProcess.Run(["--scene", "Gallery", "--frames", "30", "--data-dir", next], new Dictionary<string, string?> { ["DISPLAY"] = XvfbDisplay.Require().Name });
            var windowed = PopshotProcess.Run(["--scene", "Gallery", "--frames", "30", "--windowed", "--data-dir", next], new Dictionary<string, string?> { ["DISPLAY"] = XvfbDisplay.Require().Name });

            Assert.True(run.ExitCode == 0 && windowed.ExitCode == 0, run.Error + windowed.Error);
            Assert.Contains("window 900x560 at 150,90, DPI scale 1, full screen", File.ReadAllText(Path.Combine(next, "popshot.old.log")));
            string log = File.ReadAllText(Path.Combine(next, "popshot.log"));
            Assert.Contains("window 900x560 at 150,90", log);
            Assert.DoesNotContain("full screen", log);
        }
        finally
        {
            if (session.Window.IsFullscreen)
                Tap(keyboard, XTestInput.F11Key);
            StepUntil(() => !session.Window.IsFullscreen);
            Raylib.SetWindowSize(GalleryWindow.Width, GalleryWindow.Height);
            StepUntil(() => Raylib.GetScreenWidth() == GalleryWindow.Width);
            Directory.Delete(next, recursive: true);
        }
    }

    private void Tap(XTestInput keyboard, ulong key)
    {
        keyboard.Key(key, down: true);
        StepUntil(() => false, frames: 3);
        keyboard.Key(key, down: false);
        StepUntil(() => false, frames: 3);
    }

    /// <summary>Runs display frames until the condition holds, for at most <paramref name="frames"/> game frames.</summary>
    private bool StepUntil(Func<bool> condition, int frames = 120)
    {
        // The display may refresh faster than the game's 60 frames a second: many of its frames run none.
        for (int ran = 0, shown = 0; ran < frames && shown < 20 * frames; shown++)
        {
            ran += window.Session.Step();
            if (condition())
                return true;
        }

        return false;
    }
}
