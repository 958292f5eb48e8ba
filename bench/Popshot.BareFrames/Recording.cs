using System.Globalization;

namespace Popshot.BareFrames;

/// <summary>
/// Recorded frames, one command a line: shape, x, y, width, height, origin x, origin y, rotation,
/// texture width, texture height, margin, font size, sampling (0 full size, 1 mipmapped, 2 pixel for
/// pixel), then the text to the end of the line; a blank line ends a frame.
/// </summary>
public sealed class Recording
{
    private Recording(List<List<Command>> frames) => Frames = frames;

    public IReadOnlyList<IReadOnlyList<Command>> Frames { get; }

    public static Recording Read(string path)
    {
        var frames = new List<List<Command>> { new() };
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0)
            {
                frames.Add([]);
                continue;
            }

            var f = line.Split(' ', 14);
            float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
            frames[^1].Add(new Command(Enum.Parse<Shape>(f[0]), F(1), F(2), F(3), F(4), F(5), F(6), F(7), (int)F(8), (int)F(9), F(10), F(11), (Sampling)(int)F(12), f.Length > 13 ? f[13] : ""));
        }

        frames.RemoveAll(f => f.Count == 0);
        return new Recording(frames);
    }
}
