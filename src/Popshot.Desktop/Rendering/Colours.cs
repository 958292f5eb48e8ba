using Popshot.Engine.Graphics;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>Colours as the premultiplied-alpha blend wants them: each channel already scaled by alpha.</summary>
internal static class Colours
{
    public static Color Premultiplied(Color32 c) => new(
        (byte)((c.R * c.A + 127) / 255),
        (byte)((c.G * c.A + 127) / 255),
        (byte)((c.B * c.A + 127) / 255),
        c.A);
}
