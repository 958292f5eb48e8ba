using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Popshot.Engine.Graphics;

namespace Popshot.Desktop.Rendering;

/// <summary>
/// A picture's pixels ready for the GPU: premultiplied alpha, so filtering never darkens edges, with
/// room for every mipmap level after the full-size one, so a picture drawn smaller than it was baked
/// stays smooth. The levels are made here rather than by the GPU: a software GL (Mesa on a CI machine)
/// spends a tenth of a second compiling its own mipmap generator for each new texture shape. A painted
/// picture has them at once; one read back makes them only when it is uploaded to be drawn small, so a
/// picture drawn at its size (a backdrop) never spends the time or touches the memory.
/// </summary>
/// <remarks>
/// The pixels live outside the managed heap and are freed the moment they are uploaded: left to the
/// collector, the whole game's pictures would pile up as garbage during start-up.
/// </remarks>
internal sealed unsafe class BakedPicture : IDisposable
{
    private byte* _pixels;
    private bool _levelsMade;

    private BakedPicture(Picture picture, int width, int height, int levels, int size)
    {
        Picture = picture;
        Width = width;
        Height = height;
        Levels = levels;
        Size = size;
        _pixels = (byte*)NativeMemory.Alloc((nuint)size);
    }

    ~BakedPicture() => Free();

    public Picture Picture { get; }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    /// <summary>Bytes of all levels together.</summary>
    public int Size { get; }

    /// <summary>Every pixel fully covers what is under it, so drawing it needs no blending.</summary>
    public bool Opaque { get; private set; }

    public byte* Pixels => _pixels != null ? _pixels : throw new ObjectDisposedException(nameof(BakedPicture));

    /// <summary>All levels' bytes, the full-size level first.</summary>
    public Span<byte> Bytes => new(Pixels, Size);

    public static BakedPicture Of(Picture picture)
    {
        var image = picture.Bake();
        int levels = LevelCount(image.Width, image.Height);
        var baked = new BakedPicture(picture, image.Width, image.Height, levels, LevelsSize(image.Width, image.Height, levels));
        var pixels = new Span<byte>(baked._pixels, baked.Size);
        baked.Opaque = Premultiply(image.Rgba, pixels);
        baked.MakeLevels();
        return baked;
    }

    /// <summary>Writes the smaller levels from the full-size one, unless they are written already.</summary>
    public void MakeLevels()
    {
        if (_levelsMade)
            return;
        MakeLevels(Bytes, Width, Height);
        _levelsMade = true;
    }

    /// <summary>Writes every level after the full-size one, which <paramref name="pixels"/> starts with, each halved from the one before.</summary>
    public static void MakeLevels(Span<byte> pixels, int width, int height)
    {
        int levels = LevelCount(width, height);
        int at = 0;
        for (int level = 1; level < levels; level++)
        {
            int next = at + width * height * 4;
            HalveInto(pixels, at, width, height, next);
            at = next;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
    }

    /// <summary>Room for a picture of this size with all its levels, for a full-size level that comes from elsewhere (a cache); the smaller levels are left to <see cref="MakeLevels()"/>.</summary>
    public static BakedPicture Blank(Picture picture, int width, int height, bool opaque)
    {
        int levels = LevelCount(width, height);
        return new BakedPicture(picture, width, height, levels, LevelsSize(width, height, levels)) { Opaque = opaque };
    }

    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }

        return levels;
    }

    /// <summary>Writes the premultiplied pixels; true when every one of them is opaque.</summary>
    public static bool Premultiply(ReadOnlySpan<byte> straight, Span<byte> into)
    {
        int allAlpha = 255;
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            allAlpha &= a;
            into[i] = (byte)((straight[i] * a + 127) / 255);
            into[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            into[i + 3] = (byte)a;
        }

        return allAlpha == 255;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_pixels == null)
            return;
        NativeMemory.Free(_pixels);
        _pixels = null;
    }

    public static int LevelsSize(int width, int height, int levels)
    {
        int size = 0;
        for (int level = 0; level < levels; level++)
        {
            size += width * height * 4;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }

        return size;
    }

    /// <summary>Writes the level below: each pixel the average of a 2x2 block (an odd last row or column folds in).</summary>
    private static void HalveInto(Span<byte> pixels, int from, int width, int height, int to)
    {
        int w = Math.Max(1, width / 2);
        int h = Math.Max(1, height / 2);
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1);
            int y1 = Math.Min(2 * y + 1, height - 1);
            int x = width >= 2 && height >= 2 ? HalveRowInPairs(pixels, from + y0 * width * 4, from + y1 * width * 4, w, to + y * w * 4) : 0;
            for (; x < w; x++)
            {
                int x0 = Math.Min(2 * x, width - 1);
                int x1 = Math.Min(2 * x + 1, width - 1);
                int a = from + (y0 * width + x0) * 4;
                int b = from + (y0 * width + x1) * 4;
                int c = from + (y1 * width + x0) * 4;
                int d = from + (y1 * width + x1) * 4;
                int o = to + (y * w + x) * 4;
                for (int k = 0; k < 4; k++)
                    pixels[o + k] = (byte)((pixels[a + k] + pixels[b + k] + pixels[c + k] + pixels[d + k] + 2) / 4);
            }
        }
    }

    /// <summary>
    /// Halves two output pixels at a time from two whole rows, with the same rounding as one at a time,
    /// so a picture's smaller levels made at reading are the very bytes made at painting; answers how
    /// many output pixels are written. Pictures are read on the main thread as a frame first draws them,
    /// where the scalar halving of a full-screen backdrop cost more than unpacking it.
    /// </summary>
    private static int HalveRowInPairs(Span<byte> pixels, int row0, int row1, int outputs, int to)
    {
        if (!Sse2.IsSupported)
            return 0;
        ref byte start = ref MemoryMarshal.GetReference(pixels);
        var two = Vector128.Create((ushort)2);
        int x = 0;
        for (; x + 2 <= outputs; x += 2)
        {
            var (topLeft, topRight) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)(row0 + x * 8)));
            var (bottomLeft, bottomRight) = Vector128.Widen(Vector128.LoadUnsafe(ref start, (nuint)(row1 + x * 8)));
            var left = (topLeft + bottomLeft).AsUInt64();
            var right = (topRight + bottomRight).AsUInt64();
            var sums = Sse2.UnpackLow(left, right).AsUInt16() + Sse2.UnpackHigh(left, right).AsUInt16() + two;
            var averaged = Vector128.Narrow(Vector128.ShiftRightLogical(sums, 2), sums);
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref start, to + x * 4), averaged.AsUInt64().ToScalar());
        }

        return x;
    }
}
