using Raylib_cs;

// The least a Raylib-cs program does to show a window like the game's: the start-up benchmark's
// baseline. Given a number of frames ("300") it draws that many at raylib's own cap of 60 a second, the
// baseline for what a resting window costs.
int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Popshot");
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
        Console.Out.WriteLine("first-frame");
        Console.Out.Flush();
    }
}

Raylib.CloseWindow();
