/*
 * Times the baking of all registered pictures, first one by one and then in parallel, and prints
 * both totals with the twelve slowest pictures of the serial pass. Reading Pixels is what triggers
 * a bake, so each pass gets its own library from Fresh, created before its clock starts.
 */
using System.Diagnostics;
using Popshot.Content.Art;
using Popshot.Engine.Graphics;

namespace Popshot.Preview.Art;

/// <summary>Measures how long baking every picture takes, one thread and all cores, each on a fresh library.</summary>
internal static class Timing
{
    public static void Report()
    {
        // An untimed pass first, so one-time costs such as JIT compilation do not fall mainly on
        // the serial figure.
        Fresh().All.AsParallel().ForAll(p => _ = p.Pixels);

        var serial = Fresh();
        var clock = Stopwatch.StartNew();
        var slowest = new List<(string Name, double Ms)>();
        foreach (var picture in serial.All)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            _ = picture.Pixels;
            slowest.Add((picture.Name, clock.Elapsed.TotalMilliseconds - start));
        }
        var serialMs = clock.Elapsed.TotalMilliseconds;

        var parallel = Fresh();
        clock.Restart();
        Parallel.ForEach(parallel.All, p => _ = p.Pixels);
        var parallelMs = clock.Elapsed.TotalMilliseconds;

        // The cast makes the product and sum 64-bit; a 300 x 400 picture adds 0.12.
        var megapixels = serial.All.Sum(p => (long)p.Width * p.Height) / 1e6;
        Console.WriteLine($"{serial.All.Count} pictures, {megapixels:F1} Mpx");
        Console.WriteLine($"single thread: {serialMs:F0} ms");
        Console.WriteLine($"parallel ({Environment.ProcessorCount} cores): {parallelMs:F0} ms");
        foreach (var (name, ms) in slowest.OrderByDescending(s => s.Ms).Take(12))
            Console.WriteLine($"  {ms,7:F1} ms  {name}");
    }

    private static PictureLibrary Fresh()
    {
        var library = new PictureLibrary();
        GameArt.Register(library);
        return library;
    }
}
