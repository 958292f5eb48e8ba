using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Engine.Timing;
using Popshot.Engine.Ui;

namespace Popshot.Engine.Headless;

/// <summary>
/// The engine with a stepped clock and recording devices, for tests, the built-in player and
/// benchmarks. It is the same engine the desktop runs: only the devices differ.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameTime = 1.0 / 60;

    private readonly bool _ownsDataDirectory;
    private readonly RenderList _renderList = new();

    /// <param name="install">Puts the game into the new world.</param>
    /// <param name="seed">Seed of the world's random source.</param>
    /// <param name="dataDirectory">The data directory; a fresh temporary one (removed afterwards) when null.</param>
    /// <param name="input">Wraps the scripted input, e.g. with the built-in player that drives it.</param>
    /// <param name="logLevel">The lowest log level kept in <see cref="Log"/>.</param>
    public HeadlessHost(
        Action<World>? install = null,
        int seed = 1,
        string? dataDirectory = null,
        Func<ScriptedInput, IInputSource>? input = null,
        LogLevel logLevel = LogLevel.Debug)
    {
        _ownsDataDirectory = dataDirectory is null;
        dataDirectory ??= Path.Combine(Path.GetTempPath(), "popshot-headless", Guid.NewGuid().ToString("N"));
        Clock = new SteppedClock();
        Input = new ScriptedInput();
        Audio = new RecordingAudioOutput(() => Clock.Now);
        System = new RecordingSystemServices(dataDirectory);
        var source = input is null ? Input : input(Input);
        World = new World(new Devices(Clock, source, Audio, System, new SeededRandom(seed))) { RethrowFaults = true };
        World.Log.MinimumLevel = logLevel;
        World.Log.AddSink(Log);
        install?.Invoke(World);
    }

    public World World { get; }
    public SteppedClock Clock { get; }
    public ScriptedInput Input { get; }
    public RecordingAudioOutput Audio { get; }
    public RecordingSystemServices System { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>When set, every frame is also drawn into <see cref="Renderer"/>.</summary>
    public RecordingRenderer? Renderer { get; set; }

    public string DataDirectory => System.DataDirectory;

    public void Load(string scene) => World.Scenes.LoadNow(scene);

    /// <summary>Runs frames, each <paramref name="frameSeconds"/> of real time.</summary>
    public void Step(int frames = 1, double frameSeconds = FrameTime)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(frameSeconds);
            World.RunFrame();
            if (Renderer is not null)
                Draw(Renderer);
        }
    }

    /// <summary>Runs 60 frames a second for this much real time (rounded up to whole frames).</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-9));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 36_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }

        return condition();
    }

    public void Draw(IRenderer renderer)
    {
        _renderList.Clear();
        World.Draw(_renderList);
        renderer.Present(_renderList);
    }

    public GameObject Find(string name) =>
        World.FindByName(name) ?? throw new InvalidOperationException($"no object named \"{name}\" in scene \"{World.Scenes.Current}\"");

    /// <summary>Presses the named object's button, as a click would; false when it cannot be pressed.</summary>
    public bool Press(string buttonName) => Find(buttonName).Require<Button>().Press();

    /// <summary>A real click: the pointer goes down on the control's centre in one frame and up in the next.</summary>
    public void Click(string controlName)
    {
        var centre = Find(controlName).Position;
        Input.PointerPosition = new(centre.X, centre.Y);
        Input.PointerDown = true;
        Step();
        Input.PointerDown = false;
        Step();
    }

    public void Hold(InputKey key) => Input.Hold(key);

    public void Release(InputKey key) => Input.Release(key);

    /// <summary>Taps a key: held for one frame, released in the next.</summary>
    public void Tap(InputKey key)
    {
        Input.Hold(key);
        Step();
        Input.Release(key);
        Step();
    }

    /// <summary>Sets the on-screen joystick of the scene (the first one found) as a drag would.</summary>
    public void SetJoystick(float x)
    {
        foreach (var o in World.Objects)
        {
            if (o.IsAlive && o.Get<Joystick>() is { } stick)
            {
                stick.SetRaw(x);
                return;
            }
        }

        throw new InvalidOperationException("the scene has no joystick");
    }

    public string LabelText(string name) => Find(name).Require<Label>().Text;

    /// <summary>The one-shot sounds and voices started so far, by clip name.</summary>
    public IEnumerable<string> Played =>
        Audio.Events.Where(e => e.Kind is AudioEventKind.Start or AudioEventKind.OneShot).Select(e => e.Clip);

    public void Dispose()
    {
        World.Dispose();
        if (_ownsDataDirectory)
        {
            try
            {
                Directory.Delete(System.DataDirectory, recursive: true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
