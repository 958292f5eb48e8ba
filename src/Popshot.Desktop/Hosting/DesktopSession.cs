using Popshot.Desktop.Audio;
using Popshot.Desktop.Input;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;
using Popshot.Game.Settings;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game running in a window on the real devices: one picture per screen refresh (or at the frame
/// rate the player chose, <see cref="FramePacing"/>), showing the latest
/// of the game's frames, which run 60 a second whatever the refresh rate (<see cref="FrameLoop"/>).
/// Start-up overlaps what it can: the game is installed and its pictures bake on worker
/// threads while the window opens; the first frame waits only for the pictures it draws, and the rest
/// are uploaded over the next frames as they come.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    /// <summary>
    /// Set to any value to have "first-frame" printed on standard output once the first frame is shown,
    /// and the moments of the start on its way there written to the log (<see cref="StartupTimeline"/>).
    /// </summary>
    public const string StartupProbeVariable = "POPSHOT_STARTUP_PROBE";

    // The monitor's rate changes only when the window moves to another monitor or the monitor's mode changes.
    private const double RefreshRateCheckSeconds = 1;

    private readonly FileLogSink _file;
    private readonly Log _deviceLog;
    private readonly PreparedGame _game;
    private readonly RenderList _list = new();
    private readonly ShownFrame _shown = new();
    private readonly FrameLoop _frames;
    private readonly SettingsStore _settings;
    private readonly IClock _realClock;
    private readonly FramePacer _pacer;
    private int _refreshRate;
    private double _refreshRateCheckedAt = double.NegativeInfinity;
    private readonly bool _ownsWindow;
    private bool _disposed;

    private DesktopSession(FileLogSink file, Log deviceLog, PreparedGame game, SettingsStore settings, IClock realClock, GameWindow window, bool ownsWindow, RaylibRenderer renderer)
    {
        _ownsWindow = ownsWindow;
        _file = file;
        _deviceLog = deviceLog;
        _game = game;
        _settings = settings;
        _frames = new FrameLoop(game.World, game.GameClock, realClock, game.Input);
        _realClock = realClock;
        _pacer = new FramePacer(realClock);
        Window = window;
        Renderer = renderer;
    }

    public World World => _game.World;

    public RaylibAudioOutput Audio => _game.Audio;

    public GameWindow Window { get; }

    public RaylibRenderer Renderer { get; }

    public string StartScene => _game.Installed.StartScene;

    /// <summary>Opens the game in its own window, which closes with the session; the caller has checked the display (<see cref="GameWindow.CheckDisplay"/>).</summary>
    public static DesktopSession Open(SessionSettings settings, IGameModule module) => Start(settings, module, held: null);

    /// <summary>
    /// Opens the game in a window that is open already, as it is (<see cref="SessionSettings.Window"/> is
    /// not looked at), and leaves the window open when the session ends.
    /// </summary>
    public static DesktopSession OpenIn(GameWindow window, SessionSettings settings, IGameModule module) => Start(settings, module, window);

    private static DesktopSession Start(SessionSettings settings, IGameModule module, GameWindow? held)
    {
        StartupMemory.KeepLargeBlocksApart();
        var file = FileLogSink.Held(settings.DataDirectory);
        var deviceLog = new Log();
        deviceLog.AddSink(file);
        RaylibLogBridge.Attach(deviceLog);
        var store = SettingsStore.Open(settings.DataDirectory, deviceLog);
        StartupTimeline.Mark("settings read");
        settings = settings with { Game = settings.Game with { Settings = store } };

        // Opening the window is the slowest step of all; the game gets ready on a worker meanwhile.
        var clock = new RealClock();
        var mode = new RaylibWindowMode();
        var preparing = Task.Run(() => PreparedGame.Prepare(settings, module, clock, deviceLog, file, mode));
        GameWindow? window = held;
        RaylibRenderer? renderer = null;
        PreparedGame? game = null;
        try
        {
            window ??= GameWindow.Open(settings.Window ?? Remembered(store.Current, settings.Fullscreen), Path.Combine(settings.DataDirectory, "screenshots"), deviceLog);
            mode.Attach(window);
            game = preparing.GetAwaiter().GetResult();
            StartupTimeline.Mark("game joined");
            WindowIcon.Set(game.Icon);
            renderer = new RaylibRenderer(new TextureStore(game.Baker, game.World.Log));
            renderer.Text.DefaultFont = game.Installed.DefaultFont;
            if (game.World.Scenes.Current != game.Installed.StartScene)
                game.World.Scenes.LoadNow(game.Installed.StartScene);
            return new DesktopSession(file, deviceLog, game, store, clock, window, held is null, renderer);
        }
        catch (Exception e)
        {
            // A failure here may leave the worker still opening the audio device: wait, then close it.
            (game ?? Settled(preparing))?.Dispose();
            GameFailure.Log(file, e);
            renderer?.Dispose();
            if (held is null)
                window?.Dispose();
            RaylibLogBridge.Detach(deviceLog);
            file.Dispose();
            throw;
        }
    }

    /// <summary>The window as the player left it, full screen or not as the command line says when it says.</summary>
    private static WindowSettings Remembered(GameSettings remembered, bool? fullscreen)
    {
        var at = remembered.Window.Checked();
        return new WindowSettings(at.Width, at.Height, fullscreen ?? remembered.Fullscreen, at.X, at.Y);
    }

    /// <summary>Keeps the window's size, place and full screen for the next start.</summary>
    public void RememberWindow()
    {
        var settings = _settings.Current;
        settings.Window = Window.Placement();
        settings.Fullscreen = Window.IsFullscreen;
        _settings.Save();
    }

    /// <summary>The prepared game once the worker is done, or null when preparing it failed.</summary>
    private static PreparedGame? Settled(Task<PreparedGame> preparing)
    {
        try
        {
            return preparing.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// One display frame: the window's keys, the game frames due, and the picture of the latest on the
    /// screen, then the wait until the next picture is due. A window out of sight draws nothing.
    /// </summary>
    /// <returns>How many game frames ran.</returns>
    public int Step()
    {
        Window.HandleKeys();
        bool outOfSight = Window.IsOutOfSight;
        bool background = outOfSight || !World.Input.Focused;
        int ran = _frames.Step(background);
        if (Renderer.FramesPresented == 0)
            StartupTimeline.Mark("first game frame run");
        if (ScreenshotKey.TakePress())
            Renderer.ScreenshotNextFrame(ScreenshotName.Next(Window.ScreenshotFolder));
        if (outOfSight)
        {
            // Back in sight, the window may show anything: its first picture is drawn whatever.
            _shown.Forget();
            Window.PollEvents();
        }
        else if (KeepsShownPicture())
        {
            Window.PollEvents();
        }
        else
        {
            Renderer.Present(_list);
            _shown.Shown(_list, GameWindow.CurrentLetterbox);
            if (Renderer.FramesPresented == 1)
                ReportFirstFrame();
        }

        _pacer.Wait(FramePacing.Period(_settings.Current.FrameRate, RefreshRate(), outOfSight));
        return ran;
    }

    private int RefreshRate()
    {
        double now = _realClock.Now;
        if (now - _refreshRateCheckedAt >= RefreshRateCheckSeconds)
        {
            _refreshRate = Window.ReportedRefreshRate;
            _refreshRateCheckedAt = now;
        }

        return _refreshRate;
    }

    /// <summary>Draws the world as it is now, without running a frame.</summary>
    public void Redraw()
    {
        _list.Clear();
        World.Draw(_list);
        Renderer.Present(_list);
        _shown.Forget();
    }

    /// <summary>
    /// Builds this frame's draw list, and says whether it would only draw the picture the screen shows
    /// already. Only while the game hears F12 itself: raylib's own screenshot key is read only in a
    /// frame that is drawn.
    /// </summary>
    private bool KeepsShownPicture()
    {
        _list.Clear();
        World.Draw(_list);
        if (Renderer.FramesPresented == 0 || Renderer.CapturePending || !ScreenshotKey.Heard)
            return false;
        return _shown.Keeps(_list, GameWindow.CurrentLetterbox);
    }

    /// <summary>
    /// Runs until the window is closed, the game asks to quit, <paramref name="stop"/> is set, or <paramref name="frames"/> display frames have run;
    /// the last frame drawn goes to <paramref name="screenshot"/> when one is asked for.
    /// </summary>
    public void Run(int? frames, string? screenshot, StopSignal stop)
    {
        try
        {
            Play(frames, screenshot, stop);
        }
        catch (Exception e)
        {
            GameFailure.Log(_file, e);
            throw;
        }
    }

    private void Play(int? frames, string? screenshot, StopSignal stop)
    {
        int frame = 0;
        bool captured = false;
        try
        {
            while (!Window.CloseRequested && !World.QuitRequested && !stop.Requested && (frames is not { } n || frame < n))
            {
                if (screenshot is not null && frame + 1 == frames)
                {
                    Renderer.CaptureNextFrame(screenshot);
                    captured = true;
                }

                Step();
                frame++;
            }
        }
        finally
        {
            // Faults in the game's own code are logged and play goes on, so whatever stopped the loop, the
            // game's state is whole: what it holds goes to its files before the window goes.
            World.EndRun();
        }

        if (screenshot is not null && !captured)
        {
            Renderer.CaptureNextFrame(screenshot);
            Redraw();
        }

        World.Log.Info($"stopped after {frame} frames, {World.Time.Frame} game frames");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        RememberWindow();
        _game.Dispose();
        Renderer.Dispose();
        if (_ownsWindow)
            Window.Dispose();
        RaylibLogBridge.Detach(_deviceLog);
        _file.Dispose();
    }

    private void ReportFirstFrame()
    {
        // Said first, so that whoever times the start hears of the frame before the log is written.
        long age = ProcessAge.Milliseconds;
        bool probed = Environment.GetEnvironmentVariable(StartupProbeVariable) is not null;
        if (probed)
        {
            Console.Out.WriteLine("first-frame");
            Console.Out.Flush();
        }

        World.Log.Info($"first frame presented {age} ms after the process started");
        string timeline = StartupTimeline.Take();
        if (probed)
            World.Log.Info($"{timeline}");
    }
}
