using System.Security.Cryptography;
using Popshot.Desktop.CommandLine;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Replay;
using Popshot.Desktop.Tests.Support;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary>
/// One-player sessions recorded by an earlier build and kept beside the tests: the built-in player on
/// early, middle and late levels, a player further on with rebound keys, and the main menu. However the
/// game grows, each must still play to the very save it left when it was recorded.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class KeptRecordingTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-kept-recording-");

    public static TheoryData<string> Recordings => new(
        Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Recordings"), "*.jsonl").Select(Path.GetFileName).Order(StringComparer.Ordinal)!);

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_kept_one_player_recording_replays_to_the_save_it_left_byte_for_byte(string name)
    {
        string file = Path.Combine(AppContext.BaseDirectory, "Recordings", name);
        string replayed = _folder.CreateSubdirectory("replayed").FullName;
        var recorded = ReplayFile.Read(file).End;
        Assert.NotNull(recorded?.SaveHash);

        var output = new StringWriter();
        var error = new StringWriter();
        int code = Launcher.Run(new StartOptions { Headless = true, Replay = file, DataDirectory = replayed }, new PopshotGameModule(), error, output);

        Assert.True(code == 0, error.ToString());
        Assert.Contains("left the save the recording left", output.ToString());
        byte[] save = File.ReadAllBytes(Path.Combine(replayed, SaveFile.FileName));
        Assert.Equal(recorded.SaveHash, Convert.ToHexStringLower(SHA256.HashData(save)));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
