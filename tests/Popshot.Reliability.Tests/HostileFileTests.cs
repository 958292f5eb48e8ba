/*
 * Puts one odd thing where the game expects a file, runs the game over it, and checks what became
 * of it. Each row of Kinds names the file, the thing and the expected outcome; Place builds the
 * thing, and Snapshot describes it as text before the run and again afterwards, at the old path or
 * at the one it was moved to. Encoded makes the valid saves that several kinds start from.
 */
using Popshot.Engine.Platform;
using Popshot.Game.State;
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// What a disk may hold in place of the save or the achievements file, met by the real executable while
/// the built-in player plays: each start ends well (exit 0), the thing found is set aside or left
/// exactly as it was, and a good save is written wherever one can be.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class HostileFileTests
{
    private const string Save = "GameData.dat";
    private const string Achievements = "achievements.json";
    private const string Settings = "settings.json";

    /// <summary>
    /// The second and third columns are matched as plain text by Place and by the switch in the
    /// test. "no permission" and "left as it was" take the default branches there, so a misspelt
    /// name would silently be treated as one of those.
    /// </summary>
    public static TheoryData<string, string, string> Kinds => new()
    {
        { Save, "empty", "set aside" },
        { Save, "random bytes", "set aside" },
        { Save, "cut short", "set aside" },
        { Save, "a directory", "set aside" },
        { Save, "a named pipe", "set aside" },
        { Save, "a link to an endless device", "set aside" },
        { Save, "a 50 MB file", "set aside" },
        { Save, "the first-start flag set", "kept as the reset" },
        { Save, "a character and weapon out of range", "played and kept" },
        { Save, "a link to a save elsewhere", "written through" },
        { Save, "a link in a circle", "left as it was" },
        { Save, "no permission", "left as it was" },
        { Achievements, "not json", "set aside" },
        { Achievements, "a directory", "set aside" },
        { Achievements, "a named pipe", "set aside" },
        { Achievements, "a link to an endless device", "set aside" },
        { Achievements, "a 50 MB file", "set aside" },
        { Achievements, "no permission", "left as it was" },
        { Settings, "a named pipe", "left as it was" },
        { Settings, "a directory", "left as it was" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hostile_file_never_stops_the_game_and_is_set_aside_or_left_as_it_was(string file, string kind, string expected)
    {
        // Root reads and writes a file whatever its mode, so this kind means something only when
        // the game runs as an ordinary account. Without one the row fails instead of passing for
        // nothing.
        Assert.True(kind != "no permission" || PopshotRun.CanRunAsOrdinaryUser, "no way to run the game as an ordinary account here");
        using var data = new DataFolder();
        string path = data.File(file);
        Place(data, path, kind);
        // Has to come after Place and before the run, as it is what the outcome is compared with.
        var before = Snapshot(path);

        using var run = PopshotRun.Complete(
            ["--headless", "--autoplay", "--scene", "Level0", "--frames", "3000", "--seed", "7", "--data-dir", data.Path],
            asOrdinaryUser: kind == "no permission");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        // For the settings rows this path serves only to prove that nothing was moved there.
        string aside = path + (file == Save ? SaveFile.UnreadableSuffix : ".damaged");
        switch (expected)
        {
            case "set aside":
                Assert.True(Path.Exists(aside), $"{kind} was not set aside; the log says:\n{data.LogText}");
                Assert.Equal(before, Snapshot(aside));
                break;
            case "kept as the reset":
                Assert.Equal(before, Snapshot(path + SaveFile.ResetSuffix));
                break;
            case "played and kept":
                Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(path), out var played));
                // Encoded makes six players and four weapons, so valid indexes end at 5 and 3.
                // Finding 6 and 9 after the run shows that playing did not rewrite the choice.
                Assert.Equal((6, 9), (played.getSelectedPlayer(), played.getSelectedWeapon()));
                break;
            case "written through":
                // The link itself must survive: a save that replaced it with a plain file would
                // leave no target here.
                Assert.Equal(data.File("elsewhere.dat"), new FileInfo(path).LinkTarget);
                Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(data.File("elsewhere.dat")), out _));
                break;
            default:
                Assert.Equal(before, Snapshot(path));
                Assert.False(Path.Exists(aside), $"{kind} was moved aside");
                break;
        }

        // A broken achievements or settings file must not cost the player the save, so those rows
        // are all checked. Of the save's own rows only those that clear the path are, since a
        // circular link, for one, cannot be read at all.
        if (file != Save || expected is "set aside" or "kept as the reset")
            Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(data.Save), out _), "no good save was written");
    }

    private static void Place(DataFolder data, string path, string kind)
    {
        var first = Encoded(record => { });
        switch (kind)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "random bytes":
                // A fixed pattern that wraps at 256 (11, 48, 85 and so on, with 270 becoming 14 at
                // the eighth byte), so every run meets the same bytes.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 571).Select(i => (byte)(i * 37 + 11))]);
                break;
            case "cut short":
                File.WriteAllBytes(path, first[..300]);
                break;
            case "not json":
                File.WriteAllText(path, "{ \"version\": 1, \"unlocked\": [");
                break;
            case "a directory":
                // The inner folder gives Snapshot an entry to list, and keeps the outer one from
                // being removed as an empty folder.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case "a named pipe":
                Assert.True(data.MakeNamedPipe(Path.GetFileName(path)), "mkfifo failed");
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a 50 MB file":
                // Setting the length writes no data; the file reads as zeros. The stream is closed
                // before the game starts.
                using (var big = File.Create(path))
                    big.SetLength(50L * 1024 * 1024);
                break;
            case "the first-start flag set":
                File.WriteAllBytes(path, Encoded(record => { record.setIsGameStartedFirstTime(true); record.setCoins(900); }));
                break;
            case "a character and weapon out of range":
                File.WriteAllBytes(path, Encoded(record => { record.setSelectedPlayer(6); record.setSelectedWeapon(9); }));
                break;
            case "a link to a save elsewhere":
                File.WriteAllBytes(data.File("elsewhere.dat"), first);
                File.CreateSymbolicLink(path, data.File("elsewhere.dat"));
                break;
            case "a link in a circle":
                // The target is the link's own name, so following it only leads back to the link.
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            default:
                // The contents go in before the mode is taken away, because afterwards only root
                // could write them.
                File.WriteAllBytes(path, Path.GetFileName(path) == Save ? Encoded(record => record.setCoins(4321)) : "{\"version\":1,\"unlocked\":[\"mine\"]}"u8.ToArray());
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
        }
    }

    /// <summary>
    /// Builds a save with only the first player, level and weapon open. The change runs last, so it
    /// can override any of these values.
    /// </summary>
    private static byte[] Encoded(Action<GameData> change)
    {
        var record = new GameData();
        record.setPlayers([true, false, false, false, false, false]);
        record.setLevels([true, .. new bool[39]]);
        record.setWeapons([true, false, false, false]);
        record.setAchievements(new bool[8]);
        record.setCollectedItems(new bool[40]);
        change(record);
        return GameDataCodec.Encode(record);
    }

    /// <summary>What is at a path, told apart enough to see it unchanged: a link's target, a folder's entries, a pipe, or a file's mode and bytes.</summary>
    private static string Snapshot(string path)
    {
        // The order of the checks matters. A link is reported before anything follows it, so
        // /dev/zero is never read and a circle never walked. Folders come next because
        // FileInfo.Exists is false for them.
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            return "link to " + target;
        if (Directory.Exists(path))
            return "folder of " + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        if (!info.Exists)
            return "nothing";
        // Must come before the read below: opening a pipe that nobody writes to would block the
        // test.
        if (RegularFile.KindOf(path) is { } kind)
            return kind;
        // Keeps a big file out of memory and out of the failure message; the 50 MB one becomes
        // "52428800 bytes".
        if (info.Length > 1024 * 1024)
            return $"{info.Length} bytes";
        return $"{info.UnixFileMode} {Convert.ToHexString(File.ReadAllBytes(path))}";
    }
}
