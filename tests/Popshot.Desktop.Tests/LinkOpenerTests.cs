/*
 * Runs LinkOpener against a shell script that records its arguments in a temporary folder, so the
 * files found there tell whether an opener process ran and what it was given. RecordingOpener
 * writes the script, each test passes its path to a new LinkOpener, and Dispose removes the folder
 * with whatever the script left in it.
 */
using System.Runtime.Versioning;
using Popshot.Desktop.Platform;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Headless;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

// The stand-in opener is a shell script.
[UnsupportedOSPlatform("windows")]
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("popshot-link-").FullName;
    private readonly Log _log = new();

    [Fact]
    public void The_link_reaches_the_opener_as_one_argument_exactly_as_given()
    {
        // If a shell parsed this link again, the substitution would create the "ran" file, and the
        // space and the ampersand would split it into more than one argument.
        string url = "https://example.org/a b?x=1&y=$(touch " + Path.Combine(_dir, "ran") + ");'q'";
        var opener = new LinkOpener(RecordingOpener());
        using var watch = new FolderWatch(_dir);

        Assert.True(opener.Open(url, _log));

        // The opener writes its file aside and renames it into place whole.
        Assert.True(watch.Until(() => File.Exists(Path.Combine(_dir, "args"))), "the opener never ran");
        Assert.Equal(["1", url], File.ReadAllLines(Path.Combine(_dir, "args")));
        Assert.False(File.Exists(Path.Combine(_dir, "ran")));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("not a link")]
    public void Only_web_and_mail_links_are_opened(string url)
    {
        Assert.False(new LinkOpener(RecordingOpener()).Open(url, _log));
        Assert.False(File.Exists(Path.Combine(_dir, "args")));
    }

    [Fact]
    public void A_missing_opener_is_reported_not_thrown()
    {
        var sink = new MemoryLogSink();
        _log.AddSink(sink);

        Assert.False(new LinkOpener(Path.Combine(_dir, "no-such-opener")).Open("https://example.org", _log));
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("could not start", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A stand-in opener that writes how many arguments it got, then each on its own line.</summary>
    private string RecordingOpener()
    {
        string script = Path.Combine(_dir, "opener.sh");
        // printf repeats its format for each value, so a single link gives two lines: "1" for the
        // count, then the link itself.
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$@\" > '{_dir}/args.tmp' && /bin/mv '{_dir}/args.tmp' '{_dir}/args'\n");
        // A file from WriteAllText has no execute permission, and without it the script could not
        // be started as a program.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }
}
