namespace Popshot.Engine.Graphics;

/// <summary>
/// A named picture the game draws. Its pixels are produced by code, by whichever device needs them;
/// the headless host never bakes.
/// </summary>
public sealed class Picture
{
    private readonly Func<PixelImage> _bake;
    private readonly Lazy<PixelImage> _kept;
    private int _bakes;

    public Picture(string name, int width, int height, Func<PixelImage> bake)
    {
        Name = name;
        Width = width;
        Height = height;
        _bake = bake;
        _kept = new Lazy<PixelImage>(Bake, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Size in pixels of the baked image.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>How many times the pixels were made, by <see cref="Bake"/> or the first read of <see cref="Pixels"/>.</summary>
    public int TimesBaked => Volatile.Read(ref _bakes);

    /// <summary>
    /// The pixels kept with the picture: the first call bakes them, later calls return the same image.
    /// For tools and checks that read pixels more than once.
    /// </summary>
    public PixelImage Pixels => _kept.Value;

    /// <summary>Set by the device that uploaded the picture, so it can find its texture again without a lookup.</summary>
    public int DeviceHandle { get; set; } = -1;

    /// <summary>
    /// Makes the pixels afresh and keeps no copy: a device that hands them to the GPU once holds them
    /// only while it converts and uploads them.
    /// </summary>
    public PixelImage Bake()
    {
        Interlocked.Increment(ref _bakes);
        return _bake();
    }

    public override string ToString() => Name;
}
