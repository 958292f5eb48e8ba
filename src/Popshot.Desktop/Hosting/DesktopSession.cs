using System.Diagnostics;
using Popshot.Desktop.Audio;
using Popshot.Desktop.Input;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Rendering;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;

namespace Popshot.Desktop.Hosting;

/// <summary>
/// The game running in a window: the world on the real clock and the real devices, one frame per
/// screen refresh. Start-up overlaps what it can: pictures bake on worker threads while the window and
/// the first scene are made, and are uploaded before the first frame.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    /// <summary>Set to any value to have "first-frame" printed on standard output once the first frame is shown.</summary>
    public const string StartupProbeVariable = "POPSHOT_STARTUP_PROBE";

    // Frames of a window in the background are clamped harder: the system may throttle it to a few a second.
    private const float MaxFrameTime = 0.1f;
    private const float MaxBackgroundFrameTime = 0.05f;

    // vsync does not pace a minimised window.
    private const int MinimisedFrameMilliseconds = 16;

    private readonly FileLogSink _file;
    private readonly Log _bootLog;
    private readonly RenderList _list = new();
    private bool _disposed;

    private DesktopSession(FileLogSink file, Log bootLog, World world, RaylibAudioOutput audio, GameWindow window, RaylibRenderer renderer, string startScene)
    {
        _file = file;
        _bootLog = bootLog;
        World = world;
        Audio = audio;
        Window = window;
        Renderer = renderer;
        StartScene = startScene;
    }

    public World World { get; }

    public RaylibAudioOutput Audio { get; }

    public GameWindow Window { get; }

    public RaylibRenderer Renderer { get; }

    public string StartScene { get; }

    public string LogFile => _file.FilePath;

    public static DesktopSession Open(SessionSettings settings, IGameModule module)
    {
        GameWindow.CheckDisplay();
        var file = new FileLogSink(settings.DataDirectory);
        var bootLog = new Log();
        bootLog.AddSink(file);
        RaylibLogBridge.Attach(bootLog);
        var clock = new RealClock();
        var audio = settings.OpenAudio ? RaylibAudioOutput.Open(clock, bootLog) : RaylibAudioOutput.Silent(clock, bootLog);
        World? world = null;
        GameWindow? window = null;
        try
        {
            var system = new DesktopSystemServices(settings.DataDirectory, LinkOpener.ForThisSystem(), bootLog);
            world = new World(new Devices(clock, new RaylibInputSource(new GamepadSlot(bootLog)), audio, system, new SeededRandom(settings.Seed)));
            world.Log.AddSink(file);
            RaylibLogBridge.Attach(world.Log);
            world.Log.Info($"data folder {settings.DataDirectory}, seed {settings.Seed}");

            var installed = GameInstaller.Install(module, world, settings.Game);
            var baker = PictureBaker.Start(world.Pictures.All, world.Log);
            GameInstaller.PrerenderSounds(installed);

            window = GameWindow.Open(settings.Window, Path.Combine(settings.DataDirectory, "screenshots"), world.Log);
            var renderer = new RaylibRenderer(new TextureStore(world.Log));
            renderer.Text.DefaultFont = installed.DefaultFont;
            world.Scenes.LoadNow(installed.StartScene);
            foreach (var baked in baker.TakeAll())
                renderer.Textures.Upload(baked);
            world.Log.Info($"{renderer.Textures.Count} pictures uploaded");
            return new DesktopSession(file, bootLog, world, audio, window, renderer, installed.StartScene);
        }
        catch
        {
            window?.Dispose();
            world?.Dispose();
            audio.Dispose();
            if (world is not null)
                RaylibLogBridge.Detach(world.Log);
            RaylibLogBridge.Detach(bootLog);
            file.Dispose();
            throw;
        }
    }

    /// <summary>One frame: the window's keys, the world's frame, and the picture of it on the screen.</summary>
    public void Step()
    {
        Window.HandleKeys();
        bool background = Window.IsMinimised || !World.Input.Focused;
        World.Time.MaxFrameTime = background ? MaxBackgroundFrameTime : MaxFrameTime;
        if (Window.IsMinimised)
            Thread.Sleep(MinimisedFrameMilliseconds);
        World.RunFrame();
        Redraw();
        if (Renderer.FramesPresented == 1)
            ReportFirstFrame();
    }

    /// <summary>Draws the world as it is now, without running a frame.</summary>
    public void Redraw()
    {
        _list.Clear();
        World.Draw(_list);
        Renderer.Present(_list);
    }

    /// <summary>
    /// Runs until the window is closed, <paramref name="stop"/> is set, or <paramref name="frames"/> have run;
    /// the last frame drawn goes to <paramref name="screenshot"/> when one is asked for.
    /// </summary>
    public void Run(int? frames, string? screenshot, StopSignal stop)
    {
        int frame = 0;
        bool captured = false;
        while (!Window.CloseRequested && !stop.Requested && (frames is not { } n || frame < n))
        {
            if (screenshot is not null && frame + 1 == frames)
            {
                Renderer.CaptureNextFrame(screenshot);
                captured = true;
            }

            Step();
            frame++;
        }

        if (screenshot is not null && !captured)
        {
            Renderer.CaptureNextFrame(screenshot);
            Redraw();
        }

        World.Log.Info($"stopped after {frame} frames");
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        World.Dispose();
        Renderer.Dispose();
        Audio.Dispose();
        Window.Dispose();
        RaylibLogBridge.Detach(World.Log);
        RaylibLogBridge.Detach(_bootLog);
        _file.Dispose();
    }

    private void ReportFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        World.Log.Info($"first frame presented {(long)sinceStart.TotalMilliseconds} ms after the process started");
        if (Environment.GetEnvironmentVariable(StartupProbeVariable) is not null)
        {
            Console.Out.WriteLine("first-frame");
            Console.Out.Flush();
        }
    }
}
