using Raylib_cs;

namespace Popshot.BareFrames;

/// <summary>One plain texture for each size the recording samples, with mipmaps and trilinear filtering as the game's.</summary>
public sealed class Textures : IDisposable
{
    private readonly Dictionary<(int, int), Texture2D> _bySize = [];

    public Texture2D Of(int width, int height)
    {
        if (_bySize.TryGetValue((width, height), out var texture))
            return texture;
        var image = Raylib.GenImageGradientLinear(Math.Max(1, width), Math.Max(1, height), 45, new Color(255, 200, 80, 255), new Color(40, 120, 220, 160));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        _bySize[(width, height)] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _bySize.Values)
            Raylib.UnloadTexture(texture);
        _bySize.Clear();
    }
}
