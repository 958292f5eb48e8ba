/*
 * Runs the launcher headless with a small game built to fail, and checks the exit code, the error
 * text and the log file each kind of failure leaves. FailingGame throws either from Install or,
 * through its Fails behaviour, from a frame of its one scene. Launcher.Run turns that exception
 * into a code, so the tests catch nothing themselves. The screenshot test goes straight to
 * ScreenCapture and expects the BadValueException there.
 */
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Tests.Support;
using Popshot.Desktop.Window;
using Popshot.Engine.Core;

namespace Popshot.Desktop.Tests;

/// <summary>How a run that ends by an exception answers: a value the user gave is exit 1, a failure of the game itself exit 3 and a log line.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ExitCodeTests : IDisposable
{
    private const string Scene = "Failing";
    private const string Cause = "the disk said no";

    /// <summary>
    /// xUnit builds a new instance for each case, so a log found in this folder can only come from
    /// the run under test.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-exit-test-");
    private readonly StringWriter _error = new();

    [Theory]
    [InlineData("IOException", true)]
    [InlineData("IOException", false)]
    [InlineData("UnauthorizedAccessException", false)]
    [InlineData("InvalidOperationException", false)]
    public void A_failure_of_the_game_itself_ends_with_exit_3_and_is_written_to_the_log(string kind, bool atInstall)
    {
        // The last arm takes any other name, so a mistyped kind in the InlineData would run as
        // InvalidOperationException.
        Exception failure = kind switch
        {
            "IOException" => new IOException(Cause),
            "UnauthorizedAccessException" => new UnauthorizedAccessException(Cause),
            _ => new InvalidOperationException(Cause),
        };

        int code = Launcher.Run(new StartOptions { Headless = true, Frames = 60, DataDirectory = _folder.FullName }, new FailingGame(failure, atInstall), _error, TextWriter.Null);

        // The full type name is part of the line, so the same cause text still tells the three
        // kinds apart.
        string said = $"the game failed: {failure.GetType().FullName}: {Cause}";
        Assert.Equal(Launcher.GameFailed, code);
        Assert.Contains(said, _error.ToString());
        Assert.Contains(said, File.ReadAllText(Path.Combine(_folder.FullName, FileLogSink.FileName)));
    }

    [Fact]
    public void A_record_file_that_cannot_be_made_is_a_bad_value_and_leaves_no_log()
    {
        // A name of 306 characters is over the 255 that common file systems allow, so creating the
        // file fails although its folder exists.
        string record = Path.Combine(_folder.FullName, new string('r', 300) + ".jsonl");

        // With no failure and no install error this game runs cleanly, so a bad exit code can only
        // come from the record path.
        int code = Launcher.Run(new StartOptions { Headless = true, Frames = 60, DataDirectory = _folder.FullName, Record = record }, new FailingGame(null, atInstall: false), _error, TextWriter.Null);

        Assert.Equal(Launcher.BadValue, code);
        Assert.Contains($"popshot: --record {record} cannot be made", _error.ToString());
        Assert.False(File.Exists(Path.Combine(_folder.FullName, FileLogSink.FileName)));
    }

    [Fact]
    public void A_screenshot_whose_folder_cannot_be_made_is_a_bad_value()
    {
        // A plain file stands where the screenshot's folder would be, so that folder can be
        // neither found nor created.
        File.WriteAllText(Path.Combine(_folder.FullName, "plain"), "");
        string shot = Path.Combine(_folder.FullName, "plain", "shot.png");

        var refused = Assert.Throws<BadValueException>(() => ScreenCapture.SaveCurrentFrame(shot));

        Assert.StartsWith($"--screenshot {shot}", refused.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>A game of one scene whose single object fails in its first frame, or a game that fails to install.</summary>
    private sealed class FailingGame(Exception? failure, bool atInstall) : IGameModule
    {
        public GameInstallation Install(World world, GameStartOptions options)
        {
            // The failure may be null only when atInstall is false, which is how the record test
            // calls it.
            if (atInstall)
                throw failure!;
            world.Scenes.Register(Scene, w => w.Add(new GameObject("fault")).Add(new Fails(failure)));
            return new GameInstallation(Scene);
        }
    }

    private sealed class Fails(Exception? failure) : Behaviour
    {
        protected override void OnFrame()
        {
            if (failure is not null)
                throw failure;
        }
    }
}
