using System.Diagnostics;
using Popshot.Desktop.Platform;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// The GPU textures of the game's pictures, each uploaded once with its mipmaps and trilinear filtering,
/// as the baker finishes them. A picture finds its texture by its device handle; one a frame needs
/// before the baker got to it is baked on the spot.
/// </summary>
internal sealed unsafe class TextureStore(PictureBaker baker, Log log) : IDisposable
{
    private readonly List<Texture2D> _textures = [];
    private readonly List<Picture> _owners = [];
    private readonly List<bool> _opaque = [];
    private readonly HashSet<uint> _unmipped = [];
    private readonly List<Picture> _missing = [];
    private bool _allReported;

    public int Count => _textures.Count;

    /// <summary>Uploads what the baker has ready, for at most <paramref name="budget"/>, so a frame never waits long for it.</summary>
    public void UploadReady(TimeSpan budget)
    {
        if (_allReported)
            return;
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget && baker.TryTakeReady(out var baked))
            Upload(baked);
        if (baker.Finished)
        {
            _allReported = true;
            log.Info($"{Count} pictures uploaded, {ProcessAge.Milliseconds} ms after the process started");
            StartupMemory.GiveBack();
        }
    }

    /// <summary>Bakes at once, on every core, the pictures of this frame that are not on the GPU yet.</summary>
    public void Prepare(RenderList list, GlyphFont? defaultFont)
    {
        if (_allReported)
            return;
        _missing.Clear();
        foreach (ref readonly var command in list.Items)
        {
            var picture = command.Kind == DrawKind.Text ? (command.Font ?? defaultFont)?.Atlas : command.Picture;
            if (picture is not null && !IsUploaded(picture) && !_missing.Contains(picture))
                _missing.Add(picture);
        }

        if (_missing.Count > 0)
            baker.BakeNow(_missing);
    }

    /// <summary>The picture's texture; false when it cannot be baked, and it is then drawn as a plain rectangle.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (!IsUploaded(picture))
        {
            if (baker.TryTakeNow(picture, out var baked))
                Upload(baked);
            else
                Register(picture, default, false);
        }

        texture = _textures[picture.DeviceHandle];
        return texture.Id != 0;
    }

    /// <summary>True when the picture's texture is uploaded and every pixel of it is opaque.</summary>
    public bool IsOpaque(Picture picture) => IsUploaded(picture) && _opaque[picture.DeviceHandle];

    /// <summary>
    /// Samples the texture from its full-size level only: for a picture drawn at about its own size,
    /// where blending two mipmap levels only costs time.
    /// </summary>
    public void SampleFullSize(Texture2D texture)
    {
        if (_unmipped.Add(texture.Id))
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
        _opaque.Clear();
    }

    private bool IsUploaded(Picture picture)
    {
        int handle = picture.DeviceHandle;
        return handle >= 0 && handle < _owners.Count && ReferenceEquals(_owners[handle], picture);
    }

    private void Upload(BakedPicture baked)
    {
        Texture2D texture;
        using (baked)
        {
            var image = new Image
            {
                Data = baked.Pixels,
                Width = baked.Width,
                Height = baked.Height,
                Mipmaps = baked.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Register(baked.Picture, texture, baked.Opaque);
    }

    private void Register(Picture picture, Texture2D texture, bool opaque)
    {
        picture.DeviceHandle = _textures.Count;
        _textures.Add(texture);
        _owners.Add(picture);
        _opaque.Add(opaque);
    }
}
