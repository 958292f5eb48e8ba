using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// Every file the game keeps below its data folder fits in Linux's 4096 bytes for a path (the longest,
/// a kept picture's temporary file, takes 91 bytes after the folder with its slash, and the path a
/// zero byte): a folder of up to 4004 bytes plays and keeps everything, a longer one is refused.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class LongPathTests
{
    private const int Longest = 4004;

    [DisplayFact]
    public void The_longest_data_folder_taken_keeps_the_save_the_log_and_the_pictures()
    {
        using var data = new DataFolder();
        string folder = DeepFolder(data.Path, Longest);
        Directory.CreateDirectory(folder);

        using var run = PopshotRun.Complete(["--scene", "Level0", "--autoplay", "--frames", "600", "--seed", "3", "--data-dir", folder], GameDisplay.Name);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        string log = File.ReadAllText(Path.Combine(folder, "popshot.log"));
        Assert.DoesNotContain("too long", log, StringComparison.Ordinal);
        Assert.True(Popshot.Game.State.GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(folder, "GameData.dat")), out _), "no save was written:\n" + log);
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "cache", "pictures"), "*.kept", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_data_folder_one_byte_longer_is_refused_naming_the_option_and_nothing_is_made()
    {
        using var data = new DataFolder();
        string folder = DeepFolder(data.Path, Longest + 1);

        using var refused = PopshotRun.Complete(["--headless", "--frames", "30", "--data-dir", folder]);

        Assert.Equal(1, refused.ExitCode);
        Assert.Contains($"--data-dir is too long: its path has {Longest + 1} bytes and may have up to {Longest}", refused.Error, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(data.Path));
    }

    /// <summary>A path of exactly <paramref name="length"/> bytes below <paramref name="root"/>, in folders of 200 bytes and a last shorter one.</summary>
    private static string DeepFolder(string root, int length)
    {
        string path = root;
        while (length - path.Length > 201)
            path += "/" + new string('d', 200);
        return path + "/" + new string('e', length - path.Length - 1);
    }
}
