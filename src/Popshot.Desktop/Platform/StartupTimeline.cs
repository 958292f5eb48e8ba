using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Popshot.Desktop.Platform;

/// <summary>
/// The moments a start passes on its way to the first frame, stamped from any thread as they happen and
/// told in one line once that frame is on the screen ("start-up: window opening 30.2, ... ms after
/// main"): where a slow start's time went. Stamping is a clock read and two stores; nothing is
/// formatted until the line is made.
/// </summary>
internal static class StartupTimeline
{
    private const int MaxMoments = 32;

    private static readonly string[] Names = new string[MaxMoments];
    private static readonly long[] Stamps = new long[MaxMoments];
    private static long _main = Stopwatch.GetTimestamp();
    private static int _count;

    /// <summary>Sets the zero the moments are told from: Main calls it first.</summary>
    public static void Begin() => _main = Stopwatch.GetTimestamp();

    /// <summary>Notes that the start reached <paramref name="moment"/> now; moments past the first few dozen are not kept.</summary>
    public static void Mark(string moment)
    {
        long now = Stopwatch.GetTimestamp();
        int slot = Interlocked.Increment(ref _count) - 1;
        if (slot >= MaxMoments)
            return;
        Names[slot] = moment;
        Volatile.Write(ref Stamps[slot], now);
    }

    /// <summary>
    /// The moments so far in the order they came, in milliseconds after Main began, as one line; the
    /// timeline is then empty for the next session the process opens.
    /// </summary>
    public static string Take()
    {
        int count = Math.Min(Interlocked.Exchange(ref _count, 0), MaxMoments);
        var moments = new List<(long Stamp, string Name)>(count);
        for (int i = 0; i < count; i++)
        {
            long stamp = Volatile.Read(ref Stamps[i]);
            if (stamp != 0)
                moments.Add((stamp, Names[i]));
            Stamps[i] = 0;
        }

        moments.Sort((a, b) => a.Stamp.CompareTo(b.Stamp));
        var line = new StringBuilder("start-up:");
        for (int i = 0; i < moments.Count; i++)
        {
            double after = Stopwatch.GetElapsedTime(_main, moments[i].Stamp).TotalMilliseconds;
            line.Append(i == 0 ? " " : ", ").Append(moments[i].Name).Append(' ').Append(after.ToString("F1", CultureInfo.InvariantCulture));
        }

        return line.Append(" ms after main").ToString();
    }
}
