using BenchmarkDotNet.Attributes;
using K4os.Compression.LZ4;
using Microsoft.Win32.SafeHandles;
using Popshot.Desktop.Audio;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Rendering;
using Popshot.Engine.Headless;
using ZstdSharp;

namespace Popshot.Bench;

/// <summary>
/// What a start pays to get a kept picture or sound into memory, read from a file in the page cache as
/// a later start finds it: the raw bytes read as they are, against the same bytes compressed with LZ4
/// or zstd and decoded, and as the game keeps them, with zstd or, for comparison, LZ4: for a picture
/// its full-size level alone, the smaller levels made from it as it is read; for a sound each sample as
/// its difference from the line through the two before, unpacked and added back. The largest picture (a
/// full-screen backdrop) and the music are measured; the sizes each way leaves go to the log.
/// </summary>
[MemoryDiagnoser]
public class KeptCodecBenchmarks : IDisposable
{
    private readonly Dictionary<string, SafeFileHandle> _files = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "popshot-codec-" + Guid.NewGuid().ToString("N"));
    private byte[] _contents = [];
    private byte[] _asKept = [];
    private short[] _samples = [];
    private int _channels;
    private byte[] _read = [];
    private byte[] _stored = [];
    private int _width;
    private int _height;

    [Params("backdrop", "music")]
    public string Kept { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        GameInstallation? installed = null;
        using (var host = new HeadlessHost(world => installed = GameInstaller.Install(new PopshotGameModule(), world, new GameStartOptions(null, Autoplay: false, Headless: true))))
        {
            if (Kept == "backdrop")
            {
                var largest = host.World.Pictures.All.MaxBy(p => p.Width * p.Height)!;
                using var baked = BakedPicture.Of(largest);
                _contents = baked.Bytes.ToArray();
                _width = baked.Width;
                _height = baked.Height;
                _asKept = _contents[..(_width * _height * 4)];
            }
            else
            {
                var music = installed!.Sounds.MaxBy(s => s.LengthSeconds)!;
                _contents = System.Runtime.InteropServices.MemoryMarshal.AsBytes(music.Samples.AsSpan()).ToArray();
                _samples = new short[music.Samples.Length];
                _channels = music.Channels;
                _asKept = new byte[_contents.Length];
                SamplePacking.Lay(music.Samples, music.Channels, _asKept);
            }
        }

        Directory.CreateDirectory(_folder);
        _read = new byte[_contents.Length];
        Write("raw", _contents);
        Write("lz4", Lz4(_contents, LZ4Level.L00_FAST));
        Write("lz4hc", Lz4(_contents, LZ4Level.L09_HC));
        Write("zstd", new Compressor(3).Wrap(_contents).ToArray());
        Write("zstd19", new Compressor(19).Wrap(_contents).ToArray());
        Write("as kept", new Compressor(19).Wrap(_asKept).ToArray());
        Write("as kept, lz4", Lz4(_asKept, LZ4Level.L09_HC));
        foreach (var (name, file) in _files)
            Console.WriteLine($"// {Kept} {name}: {RandomAccess.GetLength(file):N0} bytes of {_contents.Length:N0}");
    }

    [GlobalCleanup]
    public void Dispose()
    {
        foreach (var file in _files.Values)
            file.Dispose();
        _files.Clear();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public int Raw() => RandomAccess.Read(_files["raw"], _read, 0);

    [Benchmark]
    public int Lz4Fast() => LZ4Codec.Decode(ReadAll("lz4"), _read);

    [Benchmark]
    public int Lz4High() => LZ4Codec.Decode(ReadAll("lz4hc"), _read);

    [Benchmark]
    public int Zstd3() => Unzstd("zstd");

    [Benchmark]
    public int Zstd19() => Unzstd("zstd19");

    /// <summary>As the game reads what it keeps: unpacked, then the levels made or the samples added back.</summary>
    [Benchmark]
    public int AsKept()
    {
        using var decompressor = new Decompressor();
        return AsKept(decompressor.Unwrap(ReadAll("as kept"), _read.AsSpan(0, _asKept.Length)));
    }

    [Benchmark]
    public int AsKeptWithLz4() => AsKept(LZ4Codec.Decode(ReadAll("as kept, lz4"), _read.AsSpan(0, _asKept.Length)));

    private int AsKept(int unpacked)
    {
        if (_samples.Length > 0)
            SamplePacking.Read(_read, _channels, _samples);
        else
            BakedPicture.MakeLevels(_read, _width, _height);
        return unpacked;
    }

    private int Unzstd(string name)
    {
        using var decompressor = new Decompressor();
        return decompressor.Unwrap(ReadAll(name), _read);
    }

    private ReadOnlySpan<byte> ReadAll(string name)
    {
        var file = _files[name];
        int length = (int)RandomAccess.GetLength(file);
        if (_stored.Length < length)
            _stored = new byte[length];
        return _stored.AsSpan(0, RandomAccess.Read(file, _stored.AsSpan(0, length), 0));
    }

    private void Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        _files[name] = File.OpenHandle(path);
    }

    private static byte[] Lz4(byte[] contents, LZ4Level level)
    {
        var into = new byte[LZ4Codec.MaximumOutputSize(contents.Length)];
        return into[..LZ4Codec.Encode(contents, into, level)];
    }
}
