// The child process of the save crash test (tests/Popshot.Game.Tests/State/SaveCrashTests.cs).
//
//   Popshot.SaveCrashChild DATA_DIR MODE FIRST
//
// Removes leftover temporary files (as the game does at start), prints "ready", then saves the
// records CrashRecords.For(FIRST), For(FIRST + 1), ... one after the other until it is killed, and
// prints each value on its own line once its save has completed (the acknowledgement).
//
// MODE "safe" saves through SaveFile.Write (temporary file, flush to disk, move over the save).
// MODE "inplace" is the control: the plain in-place write, creating (truncating) the save file and
// writing the bytes in place. No extra widening of the window is needed: opening and truncating the
// file, then writing it, takes most of each turn of the loop, so about half of the random kills land
// while the file is empty (measured: 29 of 50 on the development machine), and the control sees a
// broken file within a few cycles.
using Popshot.Game.State;
using Popshot.SaveCrashChild;

if (args.Length != 3 || (args[1] != "safe" && args[1] != "inplace") || !int.TryParse(args[2], out int value))
{
    Console.Error.WriteLine("usage: Popshot.SaveCrashChild DATA_DIR safe|inplace FIRST");
    return 2;
}

var save = new SaveFile(args[0], line => Console.Error.WriteLine(line));
bool inPlace = args[1] == "inplace";
save.RemoveLeftovers();
var output = Console.Out;
output.WriteLine("ready");
output.Flush();

for (; ; value++)
{
    var record = CrashRecords.For(value);
    if (inPlace)
    {
        byte[] bytes = GameDataCodec.Encode(record);
        using var stream = new FileStream(save.FilePath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes, 0, bytes.Length);
    }
    else if (save.Write(record) != SaveWriteResult.Written)
    {
        Console.Error.WriteLine($"save of {value} failed");
        return 1;
    }
    output.WriteLine(value);
    output.Flush();
}
