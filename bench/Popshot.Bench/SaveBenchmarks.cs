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
    private GameData _record = null!;
    private byte[] _file = null!;
    private string _directory = null!;
    private SaveFile _save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _record = new GameData();
        _record.setCoins(1234);
        _record.setHighScore(56789);
        _record.setPlayers([true, false, true, false, false, false]);
        _record.setLevels([.. Enumerable.Range(0, 40).Select(i => i < 12)]);
        _record.setWeapons([true, true, false, false]);
        _record.setAchievements(new bool[8]);
        _record.setCollectedItems([.. Enumerable.Range(0, 40).Select(i => i % 3 == 0)]);
        _file = GameDataCodec.Encode(_record);
        _directory = Path.Combine(Path.GetTempPath(), "popshot-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_directory);
        _save = new SaveFile(_directory);
        _save.Write(_record);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_directory, recursive: true);

    [Benchmark]
    public byte[] Encode() => GameDataCodec.Encode(_record);

    [Benchmark]
    public GameData? Decode() => GameDataCodec.TryDecode(_file, out var data) ? data : null;

    [Benchmark]
    public GameData? ReadFile() => _save.Read(out var data) == SaveReadResult.Read ? data : null;

    /// <summary>A whole save as the game does it: encode, temporary file, write, flush to disk, move.</summary>
    [Benchmark]
    public SaveWriteResult Save() => _save.Write(_record);

    /// <summary>The plain in-place write: truncate the save file and write in place, no flush to disk.</summary>
    [Benchmark]
    public void SaveInPlaceNoFlush()
    {
        byte[] bytes = GameDataCodec.Encode(_record);
        using var stream = new FileStream(_save.FilePath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
    }
}
