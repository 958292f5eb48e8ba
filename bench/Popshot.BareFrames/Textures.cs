using Raylib_cs;

namespace Popshot.BareFrames;

/// <summary>
/// One plain texture for each size the recording samples, sampled as the game samples it: with
/// mipmaps and trilinear filtering where it is drawn well below its size, nearest where it is drawn
/// pixel for pixel, else bilinear from its full-size pixels.
/// </summary>
public sealed class Textures : IDisposable
{
    private readonly Dictionary<(int, int, Sampling), Texture2D> _bySize = [];

    public Texture2D Of(int width, int height, Sampling sampling)
    {
        if (_bySize.TryGetValue((width, height, sampling), out var texture))
            return texture;
        bool mipmapped = sampling == Sampling.Mipmapped;
        var image = Raylib.GenImageGradientLinear(Math.Max(1, width), Math.Max(1, height), 45, new Color(255, 200, 80, 255), new Color(40, 120, 220, 160));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (mipmapped)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, sampling switch
        {
            Sampling.Mipmapped => TextureFilter.Trilinear,
            Sampling.PixelForPixel => TextureFilter.Point,
            _ => TextureFilter.Bilinear,
        });
        _bySize[(width, height, sampling)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _bySize.Values)
            Raylib.UnloadTexture(texture);
        _bySize.Clear();
    }
}
