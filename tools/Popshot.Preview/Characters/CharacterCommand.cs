/*
 * Builds a contact sheet with one row per character: a cell for each pose, then the portrait at
 * the right edge. Run reads the options, registers the character art and sizes the canvas from the
 * zoom, the pose count and the name count. For each pose, EngineFrame captures the draw commands
 * and a shared Compositor paints them into the cell. The sheet is encoded last, after the separate
 * portrait files have been written.
 */
using System.Globalization;
using Popshot.Content;
using Popshot.Content.Characters;
using Popshot.Engine.Graphics;
using SkiaSharp;

namespace Popshot.Preview.Characters;

/// <summary>
/// The cast drawn through the engine's skeleton player, so the characters can be looked at while they
/// are made: each row is one character walking, shooting, facing left and its portrait. Each portrait
/// is also written at full size beside the sheet, as portrait-{template}.png.
///   characters [template-name ...] [--zoom PIXELS-PER-UNIT] [--poses 0,6,8] [--out FILE]
/// </summary>
internal static class CharacterCommand
{
    public static int Run(string[] args)
    {
        // An argument is a name only if neither it nor the one before it starts with "--", so in
        // "a --zoom 80 b" the names are a and b. The i == 0 test keeps the lookup behind from
        // leaving the array.
        var names = args.Where((a, i) => !a.StartsWith("--", StringComparison.Ordinal) && (i == 0 || !args[i - 1].StartsWith("--", StringComparison.Ordinal))).ToList();
        if (names.Count == 0)
            names = [.. CharacterLooks.TemplateNames];
        // A missing or unreadable zoom falls back to 110. The invariant culture keeps the point as
        // decimal separator on any machine.
        var zoom = float.TryParse(Option(args, "--zoom"), CultureInfo.InvariantCulture, out var z) ? z : 110f;
        var output = Option(args, "--out") ?? "/tmp/cast.png";

        var library = new PictureLibrary();
        CharacterArt.Register(library);
        Parallel.ForEach(library.All, p => _ = p.Pixels);

        (string Clip, float Time, bool Left)[] poses =
        [
            ("walk", 0f, false), ("walk", 0.0625f, false), ("walk", 0.125f, false), ("walk", 0.1875f, false),
            ("walk", 0.25f, false), ("walk", 0.375f, false), ("shot", 0.06f, false), ("shot", 0.1f, false),
            ("shot", 0.3f, false), ("walk", 0.125f, true),
        ];
        // Indices refer to the ten poses above, 0 to 9, and set the order of the columns; "0,6,8"
        // gives one walk and two shot poses. Anything else throws.
        if (Option(args, "--poses") is { } picked)
            poses = [.. picked.Split(',').Select(i => poses[int.Parse(i, CultureInfo.InvariantCulture)])];
        // Cells grow with the zoom: 110 gives 209 by 286 pixels.
        var cellWidth = (int)(zoom * 1.9f);
        var cellHeight = (int)(zoom * 2.6f);
        var portrait = Math.Min(CharacterArt.PortraitSize, cellHeight);
        var width = cellWidth * poses.Length + portrait + 20;
        var height = cellHeight * names.Count;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(92, 148, 196));
        using var compositor = new Compositor();
        using var floorPaint = new SKPaint { Color = new SKColor(70, 110, 60), IsAntialias = true };
        using var linePaint = new SKPaint { Color = new SKColor(255, 60, 60), StrokeWidth = 1, IsAntialias = false };
        for (var row = 0; row < names.Count; row++)
        {
            var name = names[row];
            var skeleton = CharacterLooks.Skeleton(name, library);
            var feet = FieldGeometry.FeetBelowOrigin(CharacterLooks.SpawnOffset(name));
            // The origin sits 52% down the cell, so the floor, drawn from the feet down, fills
            // what remains of the other 48% and ends at the next row.
            var originY = row * cellHeight + cellHeight * 0.52f;
            var floorY = originY + feet * zoom;
            canvas.DrawRect(0, floorY, cellWidth * poses.Length, cellHeight * 0.48f - feet * zoom, floorPaint);
            canvas.DrawLine(0, floorY, cellWidth * poses.Length, floorY, linePaint);
            for (var i = 0; i < poses.Length; i++)
            {
                var (clip, time, left) = poses[i];
                var commands = EngineFrame.Capture(skeleton, clip, time, left, zoom);
                compositor.Draw(canvas, commands, cellWidth * (i + 0.5f), originY);
            }

            var image = compositor.Image(library.Get(CharacterArt.Portrait(name)));
            // GetFullPath comes first so that a bare file name for --out still yields a directory.
            using (var portraitPng = image.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(output))!, $"portrait-{name}.png"), portraitPng.ToArray());
            canvas.DrawImage(image, new SKRect(width - portrait - 10, row * cellHeight + (cellHeight - portrait) / 2f,
                width - 10, row * cellHeight + (cellHeight + portrait) / 2f), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(output, png.ToArray());
        Console.WriteLine(output);
        return 0;
    }

    private static string? Option(string[] args, string name)
    {
        // Gives null when the option is absent or is the last argument, which lets callers apply
        // their default.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
