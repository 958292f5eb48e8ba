using Popshot.AssetPreview;

// Writes previews of the generated assets for a developer to look at and listen to.
if (args.Length != 2 || args[0] is not ("font" or "sound"))
{
    Console.Error.WriteLine("usage: Popshot.AssetPreview font|sound <output folder>");
    return 2;
}
Directory.CreateDirectory(args[1]);
if (args[0] == "font")
    FontPreview.Write(args[1]);
else
    SoundPreview.Write(args[1]);
return 0;
