using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Popshot.Game.Tests.State;

/// <summary>
/// Runs a part of a test with the file access of an ordinary account. The tests run as root on CI,
/// where file modes deny nothing; there the part runs on a thread of its own whose file-system user
/// is "nobody" (Linux keeps that per thread), so a mode of 000 refuses the game as it would a player.
/// </summary>
internal static partial class OrdinaryUser
{
    private const uint Nobody = 65534;

    public static void Run(Action part)
    {
        if (!OperatingSystem.IsLinux() || geteuid() != 0)
        {
            part();
            return;
        }

        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            _ = setfsgid(Nobody);
            _ = setfsuid(Nobody);
            try
            {
                part();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        });
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    [LibraryImport("libc")]
    private static partial uint geteuid();

    [LibraryImport("libc")]
    private static partial int setfsuid(uint uid);

    [LibraryImport("libc")]
    private static partial int setfsgid(uint gid);
}
