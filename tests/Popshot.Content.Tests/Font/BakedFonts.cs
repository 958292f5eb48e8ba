using Popshot.Content.Font;
using Popshot.Engine.Graphics;

namespace Popshot.Content.Tests.Font;

/// <summary>Both fonts registered once and their atlases baked, shared by the tests that look at pixels.</summary>
public sealed class BakedFonts
{
    public BakedFonts()
    {
        Fonts = GameFonts.Register(Pictures);
        foreach (var picture in Pictures.All)
            _ = picture.Pixels;
    }

    public PictureLibrary Pictures { get; } = new();

    public GameFonts Fonts { get; }

    public static IEnumerable<char> Characters => Enumerable.Range(32, 95).Select(c => (char)c).Append('\u2026');

    public IEnumerable<GlyphFont> Both => [Fonts.Regular, Fonts.Outlined];
}
