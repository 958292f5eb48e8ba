using Popshot.Desktop.Hosting;
using Popshot.Desktop.Window;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// A fixture with a session of the game in the test process's one window (<see cref="OneWindow"/>)
/// and a data folder of its own. Its tests run on the window's thread, through <see cref="Run"/>; the
/// session opens when a test first asks for it, and closes when a test of another fixture takes the
/// window, to open again when this fixture is next asked for.
/// </summary>
public abstract class SharedWindow : IDisposable
{
    protected SharedWindow(string folderPrefix)
    {
        DataDirectory = Directory.CreateTempSubdirectory(folderPrefix).FullName;
        OneWindow.Join(this);
    }

    public string DataDirectory { get; }

    /// <summary>The session, for a test running through <see cref="Run"/>.</summary>
    internal DesktopSession Session => OneWindow.SessionOf(this);

    /// <summary>How big the window is for this fixture's session (less on a screen too small for it).</summary>
    internal abstract WindowSettings Window { get; }

    /// <summary>Runs a test on the window's thread, with this fixture's session in the window.</summary>
    internal void Run(Action<DesktopSession> test) => OneWindow.Run(this, test);

    /// <summary>Draws frames until the condition holds, for at most <paramref name="frames"/> game frames.</summary>
    internal bool StepUntil(Func<bool> condition, int frames = GameFrames.Limit) => GameFrames.StepUntil(Session, condition, frames);

    public void Dispose()
    {
        OneWindow.Leave(this);
        Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens this fixture's session in the window.</summary>
    internal abstract DesktopSession Open(GameWindow window);
}
