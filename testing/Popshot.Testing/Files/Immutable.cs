using System.Diagnostics;

namespace Popshot.Testing.Files;

/// <summary>
/// The immutable attribute (chattr +i): nothing may change the file or the folder, root included.
/// Only root may set it, and only on a file system that keeps it.
/// </summary>
public static class Immutable
{
    private static readonly Lazy<string?> Refusal = new(Probe);

    /// <summary>
    /// Why this machine will not make a file immutable, or null when it will. Under CI, which runs as
    /// root, there is no reason: a refusal fails the tests instead.
    /// </summary>
    public static string? SkipReason => Ci.Running ? null : Refusal.Value;

    /// <summary>Sets or clears the attribute; false when chattr refused or is not there to ask.</summary>
    public static bool Set(string path, bool on)
    {
        try
        {
            return Path.Exists(path) && Chattr(path, on) is null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>What chattr said when it refused, or null when it did as asked.</summary>
    private static string? Chattr(string path, bool on)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [on ? "+i" : "-i", path]) { RedirectStandardError = true })!;
        string said = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        return chattr.ExitCode == 0 ? null : said.Trim();
    }

    private static string? Probe()
    {
        string file = Path.GetTempFileName();
        try
        {
            string? said = Chattr(file, on: true);
            if (said is null)
            {
                Chattr(file, on: false);
                return null;
            }

            return $"this machine refuses to make a file immutable (chattr +i said \"{said}\"): that takes root, on a file system that keeps the attribute";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"chattr cannot be run here ({e.Message})";
        }
        finally
        {
            File.Delete(file);
        }
    }
}
