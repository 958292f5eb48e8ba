using System.Diagnostics;
using Popshot.Content.Sound;
using Popshot.Engine.Audio;

namespace Popshot.Preview.Assets;

/// <summary>Renders every sound to a WAV file and prints its levels and render time, for checking by ear and by number.</summary>
internal static class SoundPreview
{
    public static void Write(string folder)
    {
        Console.WriteLine($"{"clip",-10} {"seconds",8} {"ch",3} {"peak dB",8} {"rms dB",8} {"render ms",10}");
        foreach (var clip in new GameSounds().All)
        {
            var clock = Stopwatch.StartNew();
            var samples = clip.Samples;
            var elapsed = clock.Elapsed.TotalMilliseconds;
            var peak = samples.Max(s => Math.Abs((int)s)) / 32768.0;
            var rms = Math.Sqrt(samples.Average(s => (double)s * s)) / 32768.0;
            Console.WriteLine($"{clip.Name,-10} {clip.LengthSeconds,8:0.000} {clip.Channels,3} {Db(peak),8:0.0} {Db(rms),8:0.0} {elapsed,10:0}");
            WriteWave(Path.Combine(folder, clip.Name + ".wav"), clip);
        }

        // The first render above includes compiling the code; the game renders the music once at start-up, warm or not.
        var warm = Stopwatch.StartNew();
        _ = new GameSounds().Music.Samples;
        Console.WriteLine($"music rendered again, warm: {warm.Elapsed.TotalMilliseconds:0} ms");
    }

    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    private static void WriteWave(string file, AudioClip clip)
    {
        using var writer = new BinaryWriter(File.Create(file));
        var bytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        foreach (var s in clip.Samples)
            writer.Write(s);
    }
}
