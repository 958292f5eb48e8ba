using System.Diagnostics;
using Popshot.Content.Art;
using Popshot.Engine.Graphics;

namespace Popshot.Preview.Art;

/// <summary>
/// Contact sheets of the game's pictures, so the art can be looked at while it is made:
///   art [name-prefix] [--cell PIXELS] [--columns N] [--repeat N] [--out FILE] [--light] [--body]
///   art --scene   each theme laid out as a level at 1280 x 720
///   art --time    bakes everything single-threaded and in parallel and prints the times
/// </summary>
internal static class ArtCommand
{
    private static readonly string[] ValueOptions = ["--cell", "--columns", "--repeat", "--out"];

    public static int Run(string[] args)
    {
        if (args.Contains("--time"))
        {
            Timing.Report();
            return 0;
        }

        if (args.Contains("--scene"))
        {
            var scenes = new PictureLibrary();
            GameArt.Register(scenes);
            foreach (var theme in Enum.GetValues<FieldTheme>())
            {
                var file = $"/tmp/art-scene-{theme}.png";
                SceneMock.Write(scenes, theme, file);
                Console.WriteLine(file);
            }

            return 0;
        }

        var prefix = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || !ValueOptions.Contains(args[i - 1]))).FirstOrDefault() ?? "";
        var cell = Number(args, "--cell", 200);
        var columns = Number(args, "--columns", 8);
        var repeat = Number(args, "--repeat", 1);
        var output = Text(args, "--out") ?? $"/tmp/art-{(prefix.Length == 0 ? "all" : prefix.Replace('/', '-'))}.png";

        var library = new PictureLibrary();
        GameArt.Register(library);
        if (args.Contains("--body"))
            library.Add(BodySample.Make());
        var pictures = library.All.Where(p => p.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        var clock = Stopwatch.StartNew();
        Parallel.ForEach(pictures, p => _ = p.Pixels);
        Console.WriteLine($"{pictures.Count} pictures baked in {clock.ElapsedMilliseconds} ms");
        for (var i = 0; i < pictures.Count; i++)
            Console.WriteLine($"{i / columns},{i % columns}  {pictures[i].Name}  {pictures[i].Width}x{pictures[i].Height}");
        ContactSheet.Write(pictures, cell, columns, args.Contains("--light"), repeat, output);
        Console.WriteLine(output);
        return 0;
    }

    private static int Number(string[] args, string name, int fallback) => int.TryParse(Text(args, name), out var v) ? v : fallback;

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
