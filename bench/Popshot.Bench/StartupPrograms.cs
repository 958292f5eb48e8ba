using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Popshot.Bench;

/// <summary>
/// The two programs the start-up benchmark times, published as a player gets them: self-contained for
/// this machine, compiled ahead of time into one native executable each, each into a folder of its own.
/// </summary>
internal sealed class StartupPrograms
{
    /// <summary>
    /// Only composes paths. The file names must match the executables that publishing produces.
    /// </summary>
    private StartupPrograms(string root)
    {
        string output = Path.Combine(root, "bench", "Popshot.Bench", "bin", "startup");
        Popshot = Path.Combine(output, "popshot", "popshot");
        BareRaylib = Path.Combine(output, "bare", "Popshot.BareRaylib");
        DataDirectory = Path.Combine(output, "data");
    }

    public string Popshot { get; }

    public string BareRaylib { get; }

    public string DataDirectory { get; }

    public static StartupPrograms Build()
    {
        string root = RepositoryRoot();
        var programs = new StartupPrograms(root);
        // The output folder is taken from the executable's own path, so the two cannot drift
        // apart.
        PublishInto(root, "src/Popshot.Desktop/Popshot.Desktop.csproj", Path.GetDirectoryName(programs.Popshot)!);
        PublishInto(root, "bench/Popshot.BareRaylib/Popshot.BareRaylib.csproj", Path.GetDirectoryName(programs.BareRaylib)!);
        return programs;
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the folder of the running assembly, not the working directory, until a
        // folder holds the solution file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Popshot.sln")))
                return dir.FullName;
        }

        throw new InvalidOperationException("run the benchmark from inside the repository");
    }

    /// <param name="properties">MSBuild properties for this publish ("PublishAot=false"), beside the project's own.</param>
    internal static void PublishInto(string root, string project, string output, params string[] properties)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "publish", Path.Combine(root, project), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "-o", output, "-v", "q", "-nologo" },
            UseShellExecute = false,
        };
        foreach (string property in properties)
            start.ArgumentList.Add("-p:" + property);
        var build = Process.Start(start)!;
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new InvalidOperationException($"publishing {project} failed");
    }
}
