/*
 * Checks the desktop log file in a temporary folder: how it is put aside between runs and when it
 * grows, how lines look, and where they go when the file cannot be written. Most tests dispose the
 * sink before reading, so the file is closed by then. The two fallback tests only prepare a
 * different obstacle and share FallsBackToStandardError for the checks.
 */
using Popshot.Desktop.Platform;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Platform;

namespace Popshot.Desktop.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly DataFolder _folder = new("popshot-log-");

    [Fact]
    public void Each_run_starts_a_new_file_and_keeps_only_the_previous_one_aside()
    {
        // Each call opens and disposes its own sink, which makes it one run; by the third, the
        // first run's text has to be gone.
        Write("first run");
        Write("second run");
        Write("third run");

        Assert.Contains("third run", File.ReadAllText(Path.Combine(_folder.Path, FileLogSink.FileName)));
        Assert.Contains("second run", File.ReadAllText(Path.Combine(_folder.Path, FileLogSink.AsideFileName)));
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    [Fact]
    public void A_file_that_grows_too_large_is_put_aside_during_the_run()
    {
        // Each message alone is 21 characters, so twenty come to 420, over twice the limit, and
        // the file must be put aside while the sink is open.
        using (var sink = new FileLogSink(_folder.Path, maxBytes: 200))
        {
            for (int i = 0; i < 20; i++)
                sink.Write(LogLevel.Info, $"line {i:00} of a long run");
        }

        var current = File.ReadAllText(Path.Combine(_folder.Path, FileLogSink.FileName));
        Assert.Contains("line 19", current);
        Assert.DoesNotContain("line 00", current);
        // The limit is 200 bytes; the allowance up to 300 leaves room for a line that crosses it.
        Assert.True(new FileInfo(Path.Combine(_folder.Path, FileLogSink.AsideFileName)).Length <= 300);
    }

    [Fact]
    public void Lines_carry_their_level_and_come_from_any_thread()
    {
        using (var sink = new FileLogSink(_folder.Path))
            Parallel.For(0, 100, i => sink.Write(i % 2 == 0 ? LogLevel.Warning : LogLevel.Error, $"message {i}"));

        var lines = File.ReadAllLines(Path.Combine(_folder.Path, FileLogSink.FileName));
        // A lost line, or two run together by competing threads, would change this count.
        Assert.Equal(100, lines.Length);
        Assert.Contains(lines, l => l.Contains(" WARN  message 0", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" ERROR message 1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_log_that_is_a_directory_goes_to_standard_error_after_one_line_saying_why()
    {
        string log = Path.Combine(_folder.Path, FileLogSink.FileName);
        // A directory under the log's name blocks opening the file without needing chattr, so this
        // case is a plain Fact.
        Directory.CreateDirectory(log);

        FallsBackToStandardError(log);
    }

    [ImmutableTheory]
    [InlineData("an immutable log")]
    [InlineData("a folder that takes nothing")]
    public void A_log_that_cannot_be_written_goes_to_standard_error_after_one_line_saying_why(string cause)
    {
        string log = Path.Combine(_folder.Path, FileLogSink.FileName);
        if (cause == "an immutable log")
        {
            // An immutable file can be neither written nor renamed, so the earlier log can't be
            // put aside either.
            File.WriteAllText(log, "the last run\n");
            Assert.True(_folder.MakeImmutable(log), "chattr +i failed");
        }
        else
        {
            // An immutable folder accepts no new entries, so here the log can't even be created.
            Assert.True(_folder.MakeImmutable(_folder.Path), "chattr +i failed");
        }

        FallsBackToStandardError(log);
    }

    public void Dispose() => _folder.Dispose();

    private void FallsBackToStandardError(string log)
    {
        var error = new StringWriter();
        using (var sink = new FileLogSink(_folder.Path, fallback: error))
        {
            sink.Write(LogLevel.Info, "first line");
            sink.Write(LogLevel.Warning, "second line");
            Assert.True(sink.FellBack);
        }

        var said = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line of explanation and the two messages: a reason repeated for each write would
        // make four.
        Assert.Equal(3, said.Length);
        Assert.StartsWith("popshot: the log file " + log + " cannot be written", said[0], StringComparison.Ordinal);
        Assert.EndsWith("info  first line", said[1], StringComparison.Ordinal);
        Assert.EndsWith("WARN  second line", said[2], StringComparison.Ordinal);
    }

    private void Write(string line)
    {
        using var sink = new FileLogSink(_folder.Path);
        sink.Write(LogLevel.Info, line);
    }
}
