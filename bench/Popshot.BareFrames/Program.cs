using System.Diagnostics;
using System.Globalization;
using Popshot.BareFrames;
using Raylib_cs;

// The frame cost baseline: a bare Raylib-cs window drawing exactly the quads, rectangles and texts of
// recorded frames of the game, with raylib's own calls and nothing else. Arguments: the recording and
// the number of frames; prints "first-frame", then "frames N microseconds T" for the frames after it.
if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out int frames) || frames < 2)
{
    Console.Error.WriteLine("usage: Popshot.BareFrames RECORDING FRAMES (at least 2)");
    return 1;
}

var recording = Recording.Read(args[0]);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Popshot");
Raylib.SetExitKey(KeyboardKey.Null);
var textures = new Textures();
var painter = new FramePainter(textures);
painter.Draw(recording.Frames[0]);
Console.Out.WriteLine("first-frame");
Console.Out.Flush();
var clock = Stopwatch.StartNew();
for (int i = 1; i < frames; i++)
    painter.Draw(recording.Frames[i % recording.Frames.Count]);
clock.Stop();
Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frames {frames - 1} microseconds {clock.Elapsed.TotalMicroseconds:F0}"));

// The textures go while their window is still open.
textures.Dispose();
Raylib.CloseWindow();
return 0;
