using System.Diagnostics;
using ArtPreview;
using Popshot.Engine.Graphics;
using Popshot.Game.Content.Art;

// Writes contact sheets of the game's pictures so the art can be looked at while it is made.
//   ArtPreview [name-prefix] [--cell PIXELS] [--columns N] [--repeat N] [--out FILE] [--light]
//   ArtPreview sample --body   the body-part kit assembled into a figure
//   ArtPreview --scene     each theme laid out as a level at 1280 x 720
//   ArtPreview --time      bakes everything single-threaded and in parallel and prints the times
if (args.Contains("--time"))
{
    Timing.Report();
    return;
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
    return;
}

var prefix = args.FirstOrDefault(a => !a.StartsWith("--") && !IsOptionValue(a)) ?? "";
var cell = Option("--cell", 200);
var columns = Option("--columns", 8);
var repeat = Option("--repeat", 1);
var output = OptionText("--out", $"/tmp/art-{(prefix.Length == 0 ? "all" : prefix.Replace('/', '-'))}.png");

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

int Option(string name, int fallback) => int.TryParse(OptionText(name, ""), out var v) ? v : fallback;

string OptionText(string name, string fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
}

bool IsOptionValue(string a)
{
    var i = Array.IndexOf(args, a);
    return i > 0 && args[i - 1] is "--cell" or "--columns" or "--repeat" or "--out";
}
