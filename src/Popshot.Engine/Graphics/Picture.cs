namespace Popshot.Engine.Graphics;

/// <summary>
/// A named picture the game draws. Its pixels are produced by code and baked once, on first use,
/// by whichever device needs them; the headless host never bakes.
/// </summary>
public sealed class Picture
{
    private readonly Lazy<PixelImage> _pixels;

    public Picture(string name, int width, int height, Func<PixelImage> bake)
    {
        Name = name;
        Width = width;
        Height = height;
        _pixels = new Lazy<PixelImage>(bake, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Size in pixels of the baked image.</summary>
    public int Width { get; }

    public int Height { get; }

    public bool IsBaked => _pixels.IsValueCreated;

    /// <summary>The baked pixels; the first call bakes them, later calls return the same image.</summary>
    public PixelImage Pixels => _pixels.Value;

    /// <summary>Set by the device that uploaded the picture, so it can find its texture again without a lookup.</summary>
    public int DeviceHandle { get; set; } = -1;

    public override string ToString() => Name;
}
