using System.Runtime.InteropServices;

namespace Popshot.Desktop.Tests.Support;

/// <summary>
/// Environment variables that native libraries see: .NET keeps its own copy of the environment, and
/// GLFW and ALSA read the C library's.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (setenv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv {name} failed");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
