using Popshot.Desktop.Hosting;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// A fixture with a session in a real window and a data folder of its own. raylib has one window a
/// process: opening the session closes any other fixture's first, and a fixture whose window was taken
/// opens it again when next asked for.
/// </summary>
public abstract class SharedWindow : IDisposable
{
    private DesktopSession? _session;

    protected SharedWindow(string folderPrefix) => DataDirectory = Directory.CreateTempSubdirectory(folderPrefix).FullName;

    public string DataDirectory { get; }

    internal DesktopSession Session
    {
        get
        {
            if (_session is null)
            {
                var display = TestDisplay.Require();
                OneWindow.Take(this);
                _session = Open(display);
            }

            return _session;
        }
    }

    public void Dispose()
    {
        CloseWindow();
        OneWindow.Release(this);
        Directory.Delete(DataDirectory, recursive: true);
        GC.SuppressFinalize(this);
    }

    internal void CloseWindow()
    {
        _session?.Dispose();
        _session = null;
    }

    internal abstract DesktopSession Open(TestDisplay display);
}
