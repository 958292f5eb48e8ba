using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Rendering;

/// <summary>A picture's pixels ready for the GPU: premultiplied alpha, so filtering and mipmaps never darken edges.</summary>
internal readonly record struct BakedPicture(Picture Picture, int Width, int Height, byte[] Premultiplied)
{
    public static BakedPicture Of(Picture picture)
    {
        var image = picture.Pixels;
        return new BakedPicture(picture, image.Width, image.Height, Premultiply(image.Rgba));
    }

    public static byte[] Premultiply(byte[] straight)
    {
        var result = new byte[straight.Length];
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            result[i] = (byte)((straight[i] * a + 127) / 255);
            result[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            result[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            result[i + 3] = (byte)a;
        }

        return result;
    }
}
