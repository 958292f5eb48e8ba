/*
 * Starts the real game three times over one data folder and compares the pictures it saves. The
 * first start fills the cache, Damage then spoils a spread of the kept files where they lie, the
 * second start has to cope with them, and the third shows whether the second left a sound cache
 * behind. The order matters, because the log is read once between the last two starts and once
 * after them.
 */
using Popshot.Reliability.Tests.Support;

namespace Popshot.Reliability.Tests;

/// <summary>
/// The pictures and sounds the first start keeps for later ones, damaged every way a disk can: the next
/// start makes what it cannot use again, shows exactly what a clean start shows, and heals the cache.
/// </summary>
[Collection(ReliabilityCollection.Name)]
public sealed class CacheDamageTests
{
    /// <summary>
    /// These names are also the cases of the switch in Damage. The pipe has no case of its own and
    /// takes the default branch, so a new name without a case would become a pipe too.
    /// </summary>
    private static readonly string[] Damages = ["a flipped byte", "a flipped header number", "cut short", "emptied", "a directory", "a named pipe"];

    [DisplayFact]
    public void A_damaged_cache_is_made_again_and_the_screen_matches_a_clean_start()
    {
        using var data = new DataFolder();
        string clean = Shot(data, "clean.png");
        // Sorted because the file system lists files in no fixed order, and the picks below go by
        // index.
        var kept = Directory.GetFiles(Path.Combine(data.Path, "cache"), "*.kept", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        Assert.True(kept.Length >= Damages.Length * 2, $"the first start kept only {kept.Length} files");

        // Each kind of damage to a picture and to a sound, spread over the cache.
        var pictures = kept.Where(k => k.Contains("/pictures/", StringComparison.Ordinal)).ToArray();
        var sounds = kept.Where(k => k.Contains("/sounds/", StringComparison.Ordinal)).ToArray();
        for (int i = 0; i < Damages.Length; i++)
        {
            // Spreads the picks evenly: of 20 pictures, the six kinds take indexes 0, 3, 6, 10, 13
            // and 16. Each kind gets its own file only while there are at least six.
            Damage(pictures[i * pictures.Length / Damages.Length], Damages[i]);
            if (sounds.Length > 0)
                Damage(sounds[i * sounds.Length / Damages.Length], Damages[i]);
        }

        string damaged = Shot(data, "damaged.png");
        string log = data.LogText;
        string healed = Shot(data, "healed.png");

        Assert.True(Frames.Same(clean, damaged), "the start with a damaged cache showed something else than a clean one");
        Assert.True(Frames.Same(clean, healed), "the start after it showed something else");
        Assert.True(Count(log, "damaged") >= Damages.Length, $"the damage was not noticed:\n{log}");
        // Relies on each start beginning a fresh log; the second start's lines would otherwise be
        // counted here.
        Assert.Equal(0, Count(data.LogText, "damaged"));
    }

    private static string Shot(DataFolder data, string name)
    {
        string shot = Path.Combine(data.Path, name);
        // Fixed seed and frame count, so that two starts can be compared pixel for pixel.
        using var run = PopshotRun.Complete(["--scene", "Gallery", "--frames", "120", "--seed", "5", "--screenshot", shot, "--data-dir", data.Path], GameDisplay.Name);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        return shot;
    }

    private static void Damage(string file, string how)
    {
        byte[] bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "a flipped byte":
                bytes[^5] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case "a flipped header number":
                bytes[20] ^= 0x01;
                File.WriteAllBytes(file, bytes);
                break;
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            case "a directory":
                File.Delete(file);
                Directory.CreateDirectory(file);
                break;
            default:
                // The file has to go first, since mkfifo refuses a path that already exists.
                File.Delete(file);
                Assert.True(DataFolder.Run("mkfifo", file), "mkfifo failed");
                break;
        }
    }

    private static int Count(string text, string word)
    {
        int count = 0;
        for (int at = text.IndexOf(word, StringComparison.Ordinal); at >= 0; at = text.IndexOf(word, at + 1, StringComparison.Ordinal))
            count++;
        return count;
    }
}
