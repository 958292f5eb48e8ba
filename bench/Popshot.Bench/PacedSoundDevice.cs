using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Popshot.Bench;

/// <summary>
/// A sound device for the benchmarks' windows that takes samples at a sound card's pace. ALSA's null
/// device takes them as fast as they come, so the audio thread spins on it and the game pays a core
/// for nothing; miniaudio never falls back to its own timed null device while ALSA is there. So ALSA's
/// file plugin writes what is played (48,000 stereo 16-bit frames a second) into a pipe, and this
/// drains the pipe at that rate in 5 ms periods: a full pipe holds the writer back, and the audio
/// thread waits as it would for hardware, costing what mixing costs.
/// </summary>
internal sealed partial class PacedSoundDevice : IDisposable
{
    private const int BytesPerSecond = 48_000 * 2 * sizeof(short);
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(5);

    private readonly string _folder;
    private readonly string _pipe;
    private readonly Thread _drain;
    private volatile bool _stopping;

    private PacedSoundDevice(string folder)
    {
        _folder = folder;
        _pipe = Path.Combine(folder, "speaker");
        if (MakeFifo(_pipe, 0x180) != 0)
            throw new InvalidOperationException($"a pipe for the paced sound device cannot be made in {folder}");
        ConfigPath = Path.Combine(folder, "asound.conf");
        File.WriteAllText(ConfigPath, $$"""
            pcm.!default { type plug slave { pcm "paced" format S16_LE rate 48000 channels 2 } }
            pcm.paced { type file slave.pcm "nowhere" file "{{_pipe}}" format "raw" }
            pcm.nowhere { type null }
            ctl.!default { type hw card 0 }
            """);
        _drain = new Thread(Drain) { IsBackground = true, Name = "paced sound device" };
        _drain.Start();
    }

    /// <summary>For ALSA_CONFIG_PATH: the default device is the paced one.</summary>
    public string ConfigPath { get; }

    public static PacedSoundDevice Open() => new(Directory.CreateTempSubdirectory("popshot-sound-").FullName);

    public void Dispose()
    {
        _stopping = true;

        // The drain waits in opening the pipe for the next program: a writer that comes and goes frees it.
        using (new FileStream(_pipe, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
        {
        }

        _drain.Join();
        Directory.Delete(_folder, recursive: true);
    }

    private void Drain()
    {
        var buffer = new byte[BytesPerSecond / 10];
        while (!_stopping)
        {
            // Each program that plays opens the pipe once; it is drained from then until it closes.
            using var pipe = new FileStream(_pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            var start = Stopwatch.GetTimestamp();
            long taken = 0;
            while (true)
            {
                long owed = (long)(Stopwatch.GetElapsedTime(start).TotalSeconds * BytesPerSecond) - taken;
                if (owed > 0)
                {
                    int read = pipe.Read(buffer.AsSpan(0, (int)Math.Min(owed, buffer.Length)));
                    if (read == 0)
                        break;
                    taken += read;
                }

                Thread.Sleep(Period);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);
}
