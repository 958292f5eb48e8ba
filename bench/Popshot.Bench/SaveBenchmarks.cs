using BenchmarkDotNet.Attributes;
using Popshot.Game.State;

namespace Popshot.Bench;

/// <summary>
/// The save file: encoding the first-start record, decoding it, reading it from disk,
/// and a whole crash-safe save (temporary file, flush to disk, move over the save file), beside the
/// plain in-place write without a flush as the baseline of what the crash safety costs.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private GameData record = null!;
    private byte[] file = null!;
    private string directory = null!;
    private SaveFile save = null!;

    [GlobalSetup]
    public void Setup()
    {
        record = new GameData();
        record.setCoins(1234);
        record.setHighScore(56789);
        record.setPlayers([true, false, true, false, false, false]);
        record.setLevels([.. Enumerable.Range(0, 40).Select(i => i < 12)]);
        record.setWeapons([true, true, false, false]);
        record.setAchievements(new bool[8]);
        record.setCollectedItems([.. Enumerable.Range(0, 40).Select(i => i % 3 == 0)]);
        file = GameDataCodec.Encode(record);
        directory = Path.Combine(Path.GetTempPath(), "popshot-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        save = new SaveFile(directory);
        save.Write(record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [Benchmark]
    public byte[] Encode() => GameDataCodec.Encode(record);

    [Benchmark]
    public GameData? Decode() => GameDataCodec.TryDecode(file, out var data) ? data : null;

    [Benchmark]
    public GameData? ReadFile() => save.Read(out var data) == SaveReadResult.Read ? data : null;

    /// <summary>A whole save as the game does it: encode, temporary file, write, flush to disk, move.</summary>
    [Benchmark]
    public SaveWriteResult Save() => save.Write(record);

    /// <summary>The plain in-place write: truncate the save file and write in place, no flush to disk.</summary>
    [Benchmark]
    public void SaveInPlaceNoFlush()
    {
        byte[] bytes = GameDataCodec.Encode(record);
        using var stream = new FileStream(save.FilePath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
    }
}
