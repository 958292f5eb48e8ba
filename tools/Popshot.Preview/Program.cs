/*
 * Dispatches the first argument to a command and returns its exit code: a command's own result, 0
 * after a folder command, or 2 with the usage text on the error stream.
 */
using Popshot.Preview.Art;
using Popshot.Preview.Assets;
using Popshot.Preview.Characters;

// Previews of the game's generated pictures, characters, font and sounds, for a developer to look at
// and listen to while making them.
const string usage = """
    usage: Popshot.Preview COMMAND [options]
      art [name-prefix] [--cell PIXELS] [--columns N] [--repeat N] [--out FILE] [--light] [--body]
      art --scene | --time
      characters [template-name ...] [--zoom PIXELS-PER-UNIT] [--poses 0,6,8] [--out FILE]
      font FOLDER
      sound FOLDER
      desktop FOLDER   the .desktop entry, the icons and the .ico of a published build
    """;

// With no arguments this stays empty and the switch sees null, which lands in the default case.
string[] rest = args.Length > 0 ? args[1..] : [];
switch (args.FirstOrDefault())
{
    case "art":
        return ArtCommand.Run(rest);
    case "characters":
        return CharacterCommand.Run(rest);
    case "desktop" when rest.Length == 1:
        DesktopFiles.Write(rest[0]);
        return 0;
    // The guard covers both names, so a missing or extra folder argument falls through to the
    // usage text.
    case "font" or "sound" when rest.Length == 1:
        Directory.CreateDirectory(rest[0]);
        if (args[0] == "font")
            FontPreview.Write(rest[0]);
        else
            SoundPreview.Write(rest[0]);
        return 0;
    default:
        Console.Error.WriteLine(usage);
        return 2;
}
