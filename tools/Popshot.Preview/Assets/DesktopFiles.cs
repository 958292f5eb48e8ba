using Popshot.Content.Art.Ui;

namespace Popshot.Preview.Assets;

/// <summary>
/// What a published build needs to sit on a desktop, made from the game's own icon art: a Linux
/// .desktop entry with the icon at the usual sizes in the hicolor layout, and a Windows .ico.
/// The publish step runs this into the publish folder, so no icon file is kept in the repository.
/// </summary>
internal static class DesktopFiles
{
    private static readonly int[] LinuxSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];

    private const string Entry = """
        [Desktop Entry]
        Type=Application
        Name=Popshot
        Comment=Walk the floor, fire harpoons up at bouncing balls, and pop them all
        Exec=popshot
        Icon=popshot
        Terminal=false
        Categories=Game;ArcadeGame;
        """;

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "popshot.desktop"), Entry + "\n");
        foreach (int size in LinuxSizes)
        {
            string apps = Path.Combine(folder, "icons", "hicolor", $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, "popshot.png"), AppIconArt.Png(size));
        }

        File.WriteAllBytes(Path.Combine(folder, "popshot.ico"), Ico(WindowsSizes));
    }

    /// <summary>An icon file whose images are PNGs, as Windows has read them since Vista.</summary>
    private static byte[] Ico(int[] sizes)
    {
        var images = sizes.Select(AppIconArt.Png).ToArray();
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Length);
        int offset = 6 + 16 * images.Length;
        for (int i = 0; i < images.Length; i++)
        {
            // 0 stands for 256 in a byte-sized field.
            w.Write((byte)(sizes[i] % 256));
            w.Write((byte)(sizes[i] % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(images[i].Length);
            w.Write(offset);
            offset += images[i].Length;
        }

        foreach (var image in images)
            w.Write(image);
        w.Flush();
        return ico.ToArray();
    }
}
