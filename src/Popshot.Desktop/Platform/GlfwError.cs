using System.Globalization;

namespace Popshot.Desktop.Platform;

/// <summary>An error GLFW reported through raylib's log, as "GLFW: Error: 65543 Description: ...".</summary>
internal sealed record GlfwError(int Code, string Description)
{
    private const string Prefix = "GLFW: Error: ";
    private const string DescriptionMark = " Description: ";

    // GLFW's codes for a platform or an OpenGL context that cannot be had: raised while the window
    // opens, they mean it was not made.
    private const int ApiUnavailable = 0x00010006;
    private const int VersionUnavailable = 0x00010007;
    private const int FormatUnavailable = 0x00010009;
    private const int PlatformUnavailable = 0x0001000E;

    /// <summary>Whether raised while the window opens, this error means the window was not made.</summary>
    public bool EndsOpening => Code is ApiUnavailable or VersionUnavailable or FormatUnavailable or PlatformUnavailable;

    /// <summary>The error a raylib message reports, or null when it reports none.</summary>
    public static GlfwError? Parse(string message)
    {
        if (!message.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        var rest = message.AsSpan(Prefix.Length);
        int mark = rest.IndexOf(DescriptionMark, StringComparison.Ordinal);
        var number = mark < 0 ? rest : rest[..mark];
        return int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int code)
            ? new GlfwError(code, mark < 0 ? "" : rest[(mark + DescriptionMark.Length)..].ToString())
            : null;
    }
}
