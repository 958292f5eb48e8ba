using Raylib_cs;

// The least a Raylib-cs program does to show a window like the game's: the start-up benchmark's baseline.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
Raylib.InitWindow(1280, 720, "Popshot");
Raylib.SetExitKey(KeyboardKey.Null);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.Black);
Raylib.EndDrawing();
Console.Out.WriteLine("first-frame");
Console.Out.Flush();
Raylib.CloseWindow();
