using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// The GPU textures of the game's pictures, each uploaded once with its mipmaps and trilinear filtering. A picture finds its texture by its device
/// handle; one that was never uploaded (made after start-up) is baked on first use.
/// </summary>
internal sealed unsafe class TextureStore(Log log) : IDisposable
{
    private readonly List<Texture2D> _textures = [];
    private readonly List<Picture> _owners = [];

    public int Count => _textures.Count;

    public void Upload(in BakedPicture baked)
    {
        Texture2D texture;
        fixed (byte* pixels = baked.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = baked.Width,
                Height = baked.Height,
                Mipmaps = baked.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Register(baked.Picture, texture);
    }

    /// <summary>The picture's texture; false when it cannot be baked, and it is then drawn as a plain rectangle.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        int handle = picture.DeviceHandle;
        if (handle < 0 || handle >= _owners.Count || !ReferenceEquals(_owners[handle], picture))
        {
            UploadLate(picture);
            handle = picture.DeviceHandle;
        }

        texture = _textures[handle];
        return texture.Id != 0;
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        }

        _textures.Clear();
        _owners.Clear();
    }

    private void UploadLate(Picture picture)
    {
        try
        {
            Upload(BakedPicture.Of(picture));
        }
        catch (Exception e)
        {
            log.Error($"picture \"{picture.Name}\" could not be baked: {e}");
            Register(picture, default);
        }
    }

    private void Register(Picture picture, Texture2D texture)
    {
        picture.DeviceHandle = _textures.Count;
        _textures.Add(texture);
        _owners.Add(picture);
    }
}
