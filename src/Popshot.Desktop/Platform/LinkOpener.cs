using System.ComponentModel;
using System.Diagnostics;

namespace Popshot.Desktop.Platform;

/// <summary>
/// Opens web links with the system's opener. The link is handed over as one argument, never through a
/// shell, so nothing in it can run as a command; only web and mail links are opened at all.
/// </summary>
internal sealed class LinkOpener(string opener)
{
    public static LinkOpener ForThisSystem() => new(
        OperatingSystem.IsWindows() ? "explorer"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open");

    public string Opener { get; } = opener;

    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>Starts the opener; false when the link is not a web link or the opener could not start.</summary>
    public bool Open(string url, Engine.Platform.Log log)
    {
        if (!IsOpenable(url))
        {
            log.Warning($"not opening \"{url}\": only web and mail links are opened");
            return false;
        }

        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Win32Exception e)
        {
            log.Warning($"could not start {Opener} to open a link: {e.Message}");
            return false;
        }
    }
}
