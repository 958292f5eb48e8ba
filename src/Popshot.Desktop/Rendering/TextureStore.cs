using System.Runtime.InteropServices;
using Popshot.Desktop.Platform;
using Popshot.Engine.Graphics;
using Popshot.Engine.Platform;
using Raylib_cs;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// The GPU textures of the pictures on the screen. A picture is uploaded the first time a frame draws
/// it, sampled as it is drawn there: at about its own size or larger from its full-size pixels alone
/// (bilinear), and well below its size with its mipmap levels (trilinear), which only then are
/// uploaded; drawn smaller later on, it is uploaded again with them. A picture no frame has drawn for
/// a while (one of a screen left behind) gives its texture back, and is read back from the cache when
/// drawn again: a software renderer keeps every texture in the game's own memory.
/// </summary>
internal sealed unsafe class TextureStore(PictureBaker baker, Log log) : IDisposable
{
    /// <summary>Drawn at less than this many screen pixels to a picture pixel, a picture is sampled from its mipmaps.</summary>
    public const float MipmapsBelow = 0.45f;

    // Ten seconds at 60 frames a second: long enough that nothing on the screen now is let go, and
    // what a screen shows now and then (a panel, a pose) is read back at most that often.
    private const int UnusedFrames = 600;
    private const int SweepEveryFrames = 60;

    private readonly List<Entry> _entries = [];
    private readonly List<Picture> _missing = [];
    private readonly HashSet<Picture> _drawnSmall = new(ReferenceEqualityComparer.Instance);
    private long _frame;
    private bool _readyReported;

    /// <summary>How many pictures have a texture now.</summary>
    public int Count { get; private set; }

    /// <summary>True when the picture has a texture now, and false when it was never drawn or gave it back.</summary>
    public bool HasTexture(Picture picture) => IsUploaded(picture) && _entries[picture.DeviceHandle].Texture.Id != 0;

    /// <summary>True when the picture's texture holds its mipmap levels, for being drawn well below its size.</summary>
    public bool IsMipmapped(Picture picture) => HasTexture(picture) && _entries[picture.DeviceHandle].Mipmapped;

    /// <summary>
    /// Starts a frame: gives back the textures of pictures not drawn for a while, and says once when
    /// every picture is ready in the cache and the first frame's are uploaded, which ends start-up.
    /// </summary>
    public void BeginFrame()
    {
        _frame++;
        // Without a cache a picture given back would have to be painted again.
        if (_frame % SweepEveryFrames == 0 && baker.CanReadBack)
            GiveBackUnused();
        if (_readyReported || !baker.Finished || _frame == 1)
            return;
        _readyReported = true;
        log.Info($"pictures ready: {baker.Painted} painted, {ProcessAge.Milliseconds} ms after the process started");
        StartupMemory.GiveBack();
    }

    /// <summary>
    /// Paints at once, on every core, the pictures of this frame that have no texture yet and are not in
    /// the cache, and notes which of them the frame draws well below their size somewhere, so each is
    /// uploaded once, with its mipmaps if any command needs them. The first frame, which the player
    /// waits for with nothing on the screen yet, reads those in the cache at once too.
    /// </summary>
    public void Prepare(RenderList list, GlyphFont? defaultFont, Letterbox box)
    {
        _missing.Clear();
        _drawnSmall.Clear();
        foreach (ref readonly var command in list.Items)
        {
            var font = command.Kind == DrawKind.Text ? command.Font ?? defaultFont : null;
            var picture = command.Kind == DrawKind.Text ? font?.Atlas : command.Picture;
            if (picture is null || IsUploaded(picture))
                continue;
            if (!_missing.Contains(picture))
                _missing.Add(picture);
            if (PictureScale.Of(command, box, font) < MipmapsBelow)
                _drawnSmall.Add(picture);
        }

        if (_missing.Count > 0)
            baker.BakeNow(_missing, readToo: _frame == 1, _drawnSmall);
    }

    /// <summary>
    /// The picture's texture, for drawing it at <paramref name="drawnScale"/> screen pixels to a picture
    /// pixel; false when it cannot be baked, and it is then drawn as a plain rectangle.
    /// </summary>
    public bool TryGet(Picture picture, float drawnScale, out Texture2D texture)
    {
        bool minified = drawnScale < MipmapsBelow || _drawnSmall.Contains(picture);
        if (!IsUploaded(picture) || (minified && !_entries[picture.DeviceHandle].Mipmapped && _entries[picture.DeviceHandle].Texture.Id != 0))
            Upload(picture, minified);
        ref var entry = ref CollectionsMarshal.AsSpan(_entries)[picture.DeviceHandle];
        entry.LastDrawn = _frame;
        texture = entry.Texture;
        return texture.Id != 0;
    }

    /// <summary>
    /// Samples the picture's full-size pixels nearest-first while it is drawn exactly at its size on the
    /// pixel grid, where that gives what bilinear sampling would for less; bilinear again otherwise. A
    /// picture with mipmaps is left as it is.
    /// </summary>
    public void SamplePixelForPixel(Picture picture, bool exactly)
    {
        if (!HasTexture(picture))
            return;
        ref var entry = ref CollectionsMarshal.AsSpan(_entries)[picture.DeviceHandle];
        if (entry.Mipmapped || entry.PixelForPixel == exactly)
            return;
        entry.PixelForPixel = exactly;
        Raylib.SetTextureFilter(entry.Texture, exactly ? TextureFilter.Point : TextureFilter.Bilinear);
    }

    /// <summary>True when the picture's texture is uploaded and every pixel of it is opaque.</summary>
    public bool IsOpaque(Picture picture) => IsUploaded(picture) && _entries[picture.DeviceHandle].Opaque;

    public void Dispose()
    {
        foreach (var entry in _entries)
        {
            if (entry.Texture.Id != 0)
                Raylib.UnloadTexture(entry.Texture);
        }

        _entries.Clear();
        Count = 0;
    }

    /// <summary>True when the picture has an entry here that is its own: a texture, or the record that it cannot be baked.</summary>
    private bool IsUploaded(Picture picture)
    {
        int handle = picture.DeviceHandle;
        return handle >= 0 && handle < _entries.Count && ReferenceEquals(_entries[handle].Owner, picture) && _entries[handle].Present;
    }

    private void Upload(Picture picture, bool mipmapped)
    {
        int handle = picture.DeviceHandle;
        bool known = handle >= 0 && handle < _entries.Count && ReferenceEquals(_entries[handle].Owner, picture);
        if (!known)
        {
            handle = picture.DeviceHandle = _entries.Count;
            _entries.Add(new Entry { Owner = picture });
        }

        ref var entry = ref CollectionsMarshal.AsSpan(_entries)[handle];
        if (entry.Texture.Id != 0)
        {
            Raylib.UnloadTexture(entry.Texture);
            entry.Texture = default;
            Count--;
        }

        entry.Present = true;
        if (!baker.TryTakeNow(picture, out var baked))
            return;
        using (baked)
        {
            if (mipmapped)
                baked.MakeLevels();
            var image = new Image
            {
                Data = baked.Pixels,
                Width = baked.Width,
                Height = baked.Height,
                Mipmaps = mipmapped ? baked.Levels : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            entry.Texture = Raylib.LoadTextureFromImage(image);
            entry.Opaque = baked.Opaque;
        }

        entry.Mipmapped = mipmapped;
        entry.PixelForPixel = false;
        Raylib.SetTextureFilter(entry.Texture, mipmapped ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
        Count++;
    }

    private void GiveBackUnused()
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < entries.Length; i++)
        {
            ref var entry = ref entries[i];
            if (!entry.Present || _frame - entry.LastDrawn < UnusedFrames)
                continue;
            if (entry.Texture.Id != 0)
            {
                Raylib.UnloadTexture(entry.Texture);
                Count--;
            }

            entry.Texture = default;
            entry.Present = false;
        }
    }

    private struct Entry
    {
        public Picture Owner;
        public Texture2D Texture;
        public bool Present;
        public bool Opaque;
        public bool Mipmapped;
        public bool PixelForPixel;
        public long LastDrawn;
    }
}
