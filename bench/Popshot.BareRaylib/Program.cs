using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The least a Raylib-cs program does to show a window like the game's: the start-up benchmark's
// baseline. Given a number of frames ("300") it draws that many at raylib's own cap of 60 a second, the
// baseline for what a resting window costs. With POPSHOT_STARTUP_PROBE set it says, as the game's log
// does, when its start opened the window and showed the first frame.
long main = Stopwatch.GetTimestamp();
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
long opening = Stopwatch.GetTimestamp();
Raylib.InitWindow(1280, 720, "Popshot");
long open = Stopwatch.GetTimestamp();
Raylib.SetExitKey(KeyboardKey.Null);
if (frames > 1)
    Raylib.SetTargetFPS(60);
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (i == 0)
    {
        long shown = Stopwatch.GetTimestamp();
        Console.Out.WriteLine("first-frame");
        if (Environment.GetEnvironmentVariable("POPSHOT_STARTUP_PROBE") is not null)
            Console.Out.WriteLine($"start-up: window opening {AfterMain(opening)}, window open {AfterMain(open)}, first frame shown {AfterMain(shown)} ms after main");
        Console.Out.Flush();
    }
}

Raylib.CloseWindow();

string AfterMain(long stamp) => Stopwatch.GetElapsedTime(main, stamp).TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture);
