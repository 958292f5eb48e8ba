/*
 * Drives a real gallery window with key presses and clicks sent through the X display, then checks
 * its pictures, its input, full screen and the placement it remembers. Each test body runs inside
 * window.Run, which hands it the session. Input and window changes arrive only as frames are
 * stepped, so the tests wait with StepUntil for a condition instead of trusting a fixed delay. The
 * window is shared between the tests, so one that resizes it or fills the screen has to put it
 * back.
 */
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Engine.Ui;
using Raylib_cs;

namespace Popshot.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class WindowTests(GalleryWindow window)
{
    [DisplayFact]
    public void The_gallery_is_drawn_at_the_reference_resolution_letterboxed_into_the_window() => window.Run(session =>
    {
        session.Step();
        string path = Path.Combine(window.DataDirectory, "letterbox.png");

        // This only asks for the capture; the picture is taken by the Step that follows, so the
        // file can't be loaded before it.
        session.Renderer.CaptureNextFrame(path);
        session.Step();

        var shot = Screenshot.Load(path);
        var (width, height) = window.Size;
        Assert.Equal((width, height), (shot.Width, shot.Height));

        // At 1000x700, 1280x720 scaled by 1000/1280 is 562.5 high: 69 rows of bar above, as many below.
        var box = Letterbox.Fit(width, height);
        int top = (int)box.Offset.Y;
        // The top edge is cut down and the bottom edge rounded up, so a row the field covers only
        // in part is not counted as bar: an edge at 631.25 gives 632.
        int bottom = (int)MathF.Ceiling(box.Offset.Y + box.Height);
        Assert.True(top > 0, "the window is taller in shape than the field");
        Assert.True(shot.RowsAreBlack(0, top), "no bar above the field");
        Assert.True(shot.RowsAreBlack(bottom, height), "no bar below the field");
        // The two samples lie at the far left and far right, one row inside the field's edges, so
        // they also show that the field spans the full width.
        Assert.NotEqual((0, 0, 0), shot.At(0, top + 1));
        Assert.NotEqual((0, 0, 0), shot.At(width - 1, bottom - 2));
        // A field filled with one flat colour would pass the samples above; the count of colours
        // rules that out.
        Assert.True(shot.DistinctColours(top, bottom - 1) > 200, "the field shows no shaded pictures");
    });

    [DisplayFact]
    public void A_mouse_click_where_a_button_is_drawn_presses_it() => window.Run(session =>
    {
        var page = session.World.FindByName("PageLabel")!.Require<Label>();
        session.Step();
        // The label is a live object whose text changes with the page, so the old text is kept for
        // the click's condition to compare with.
        string before = page.Text;

        using var pointer = new WindowPointer(session);
        pointer.Click("NextPage", () => page.Text != before);

        Assert.Equal("Page 1 of 2", before);
        Assert.Equal("Page 2 of 2", page.Text);
    });

    [DisplayFact]
    public void Escape_reaches_the_game_and_does_not_close_the_window() => window.Run(session =>
    {
        using var keyboard = XInput.Open(TestDisplay.Require().Name);

        // raylib raises its close request for one frame only: it is looked at after every frame.
        bool closeRequested = false;
        keyboard.Key(XKeys.Escape, down: true);
        // The flag keeps a request once seen. It is also part of the condition, so a close request
        // ends the wait early with seen true, and the separate assertion on closeRequested is what
        // reports it.
        bool seen = StepUntil(() => (closeRequested |= session.Window.CloseRequested) | session.World.Input.IsHeld(InputKey.Escape));
        keyboard.Key(XKeys.Escape, down: false);
        StepUntil(() => (closeRequested |= session.Window.CloseRequested) | !session.World.Input.IsHeld(InputKey.Escape));
        // Watches five more frames for a late request. Running out of frames is the good outcome
        // here, so the result is not looked at.
        StepUntil(() => closeRequested |= session.Window.CloseRequested, frames: 5);

        Assert.True(seen, "the game never saw Escape");
        Assert.False(closeRequested, "Escape asked the window to close");
    });

    [DisplayFact]
    public void F11_fills_the_screen_with_the_letterboxed_game_and_goes_back_to_the_window() => window.Run(session =>
    {
        using var keyboard = XInput.Open(TestDisplay.Require().Name);

        var screen = TestDisplay.Require();
        var (width, height) = window.Size;

        TapF11(keyboard);
        bool filled = StepUntil(() => Raylib.GetScreenWidth() == screen.Width && Raylib.GetScreenHeight() == screen.Height);
        // Read before the second tap, while the game still fills the screen; afterwards it would
        // describe the window again. The assertions wait until the window is back, so a wrong size
        // does not leave full screen on for the next test.
        var box = GameWindow.CurrentLetterbox;
        TapF11(keyboard);
        bool back = StepUntil(() => Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height);

        Assert.True(filled, $"the window did not fill the {screen.Width}x{screen.Height} screen: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Assert.Equal(Letterbox.Fit(screen.Width, screen.Height), box);
        Assert.True(back, $"the window did not come back: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
        Assert.False(session.Window.IsFullscreen);
    });

    [DisplayFact]
    public void The_windows_size_place_and_full_screen_are_restored_at_the_next_start() => window.Run(session =>
    {
        var display = TestDisplay.Require();
        using var keyboard = XInput.Open(display.Name);
        var (width, height) = window.Size;
        var placed = Raylib.GetWindowPosition();
        string next = Directory.CreateTempSubdirectory("popshot-next-start-").FullName;
        try
        {
            // As a player would leave it: made smaller and moved, then switched to the whole screen.
            Raylib.SetWindowSize(1000, 600);
            Raylib.SetWindowPosition(150, 90);
            // The new size and place take effect only as frames pass. Switching to full screen
            // before they have could leave a different placement to be remembered.
            Assert.True(StepUntil(() => Raylib.GetScreenWidth() == 1000 && Raylib.GetWindowPosition() == new System.Numerics.Vector2(150, 90)), "the window was not resized");
            TapF11(keyboard);
            Assert.True(StepUntil(() => session.Window.IsFullscreen));
            // Must come before the copy, which takes the settings to the new data directory. It is
            // called in full screen, yet the windowed 1000x600 at 150,90 has to be remembered too.
            session.RememberWindow();
            File.Copy(Path.Combine(window.DataDirectory, "settings.json"), Path.Combine(next, "settings.json"));

            // The order of the two runs matters because they share a data directory: the second
            // one's log is popshot.log, and the first one's is then found in popshot.old.log. The
            // second run shows that --windowed overrides the remembered full screen but keeps the
            // size and place.
            using var remembered = PopshotRun.Complete(["--scene", "Gallery", "--frames", "30", "--data-dir", next], display.Name);
            using var windowed = PopshotRun.Complete(["--scene", "Gallery", "--frames", "30", "--windowed", "--data-dir", next], display.Name);

            Assert.True(remembered.ExitCode == 0 && windowed.ExitCode == 0, remembered.Error + windowed.Error);
            Assert.Contains("window 1000x600 at 150,90, DPI scale 1, full screen", File.ReadAllText(Path.Combine(next, "popshot.old.log")));
            string log = File.ReadAllText(Path.Combine(next, "popshot.log"));
            Assert.Contains("window 1000x600 at 150,90", log);
            Assert.DoesNotContain("full screen", log);
        }
        finally
        {
            // Full screen is left first, since the size and place set next belong to the window.
            // The last wait lets them take effect before another test uses it.
            if (session.Window.IsFullscreen)
                TapF11(keyboard);
            StepUntil(() => !session.Window.IsFullscreen);
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition((int)placed.X, (int)placed.Y);
            StepUntil(() => Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height && Raylib.GetWindowPosition() == placed);
            Directory.Delete(next, recursive: true);
        }
    });

    [DisplayFact]
    public void A_second_window_in_the_same_process_is_refused() => window.Run(_ =>
    {
        var refused = Assert.Throws<InvalidOperationException>(() => GameWindow.Open(new WindowSettings(), Path.Combine(window.DataDirectory, "screenshots"), new Log()));

        Assert.Contains("opened already", refused.Message, StringComparison.Ordinal);
        // The refusal must leave the first window working.
        Assert.True(Raylib.IsWindowReady());
    });

    /// <summary>Presses F11 until the window has seen it down, and releases it until the window has seen it up.</summary>
    private void TapF11(XInput keyboard)
    {
        // Raylib takes in key events once a frame, so a press and release between two frames could
        // pass unseen. Waiting for the release also keeps the next tap a separate press.
        keyboard.Key(XKeys.F11, down: true);
        Assert.True(StepUntil(() => Raylib.IsKeyDown(KeyboardKey.F11)), "the window never saw F11 pressed");
        keyboard.Key(XKeys.F11, down: false);
        Assert.True(StepUntil(() => !Raylib.IsKeyDown(KeyboardKey.F11)), "the window never saw F11 released");
    }

    private bool StepUntil(Func<bool> condition, int frames = GameFrames.Limit) => window.StepUntil(condition, frames);
}
