/*
 * Checks how command line arguments become StartOptions, or an exit code with a message, without
 * starting the game. Every test goes through Parse, which runs a real StartCommand with a callback
 * where the launch would be and collects both text streams. A refused command line and a request
 * for help both leave the callback uncalled, so the options stay null; the exit code, 1 or 0,
 * tells them apart.
 */
using Popshot.Desktop.CommandLine;

namespace Popshot.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs arguments with a fragment of the expected message. A number too large for an
    /// int gets a different message from text that is no number, as "99999999999999" and "abc" show
    /// for --frames. The row with --replay and --seed expects the clash to be named even though the
    /// replay file does not exist either.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "abc" }, "--frames needs a whole number from 1 to 2147483647, not \"abc\"")]
    [InlineData(new[] { "--frames", "99999999999999" }, "--frames must be a whole number from 1 to 2147483647, not 99999999999999")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder name")]
    [InlineData(new[] { "--data-dir", "--headless" }, "--data-dir needs a value, not \"--headless\", which looks like an option")]
    [InlineData(new[] { "--scene", "--autoplay" }, "--scene needs a value, not \"--autoplay\"")]
    [InlineData(new[] { "--screenshot", "-x.png" }, "--screenshot needs a value, not \"-x.png\"")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be 1 or more")]
    [InlineData(new[] { "--frames" }, "Required argument missing for option: '--frames'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed must be a whole number from -2147483648 to 2147483647, not 99999999999")]
    [InlineData(new[] { "--bogus" }, "Unrecognized command or argument '--bogus'")]
    [InlineData(new[] { "Gallery" }, "Unrecognized command or argument 'Gallery'")]
    [InlineData(new[] { "--fullscreen", "--windowed" }, "--fullscreen and --windowed cannot be used together")]
    [InlineData(new[] { "--headless", "--screenshot", "out.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--headless", "--fullscreen" }, "--headless opens no window")]
    [InlineData(new[] { "--screenshot", "out.jpg" }, "--screenshot needs a file name ending in .png")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a scene name")]
    [InlineData(new[] { "--bake", "" }, "--bake needs a folder")]
    [InlineData(new[] { "--bake", "kept", "--headless" }, "--bake makes the pictures and sounds and quits: leave out the other options")]
    [InlineData(new[] { "--record", "a.jsonl", "--replay", "b.jsonl" }, "--record and --replay cannot be used together")]
    [InlineData(new[] { "--record", "no-such-folder/a.jsonl" }, "--record: there is no folder")]
    [InlineData(new[] { "--record", "." }, "--record needs a file name")]
    [InlineData(new[] { "--replay", "no-such-replay.jsonl" }, "there is no such replay file")]
    [InlineData(new[] { "--replay", "no-such-replay.jsonl", "--seed", "4" }, "--replay plays the recording's own seed, scene, services and input: leave out --seed")]
    [InlineData(new[] { "--replay", "no-such-replay.jsonl", "--autoplay" }, "leave out --autoplay")]
    public void Bad_options_and_values_are_refused_with_a_message_before_anything_starts(string[] args, string message)
    {
        var run = Parse(args);

        Assert.Equal(1, run.Code);
        Assert.Null(run.Options);
        // The rows give only part of each message, hence Contains. The pointer to the help text
        // must follow every refusal, whichever check or parser raised it.
        Assert.Contains(message, run.Error);
        Assert.Contains("popshot --help", run.Error);
    }

    [Fact]
    public void Values_reach_the_launcher_as_given_with_paths_made_absolute()
    {
        // The -42 shows that a leading dash does not by itself disqualify a value: --seed accepts
        // it as a number, while --screenshot refuses "-x.png" above.
        var run = Parse("--data-dir", "saves", "--screenshot", "shots/last.png", "--frames", "600", "--seed", "-42",
            "--scene", "Level7", "--autoplay", "--fullscreen");

        Assert.Equal(0, run.Code);
        var o = run.Options!;
        // A relative path is resolved against the working directory of the test process, so the
        // expected value is built from that too.
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), o.DataDirectory);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "shots", "last.png"), o.Screenshot);
        Assert.Equal(600, o.Frames);
        Assert.Equal(-42, o.Seed);
        Assert.Equal("Level7", o.Scene);
        Assert.True(o.Autoplay);
        Assert.True(o.Fullscreen);
        Assert.False(o.Headless);
    }

    [Fact]
    public void Without_options_the_game_decides_everything()
    {
        var o = Parse().Options!;

        // Compares against a freshly made StartOptions, so this relies on its equality being by
        // value. A new option whose parsed default differs from the default in StartOptions fails
        // here.
        Assert.Equal(new StartOptions(), o);
        Assert.False(Parse("--windowed").Options!.Fullscreen);
        Assert.True(Parse("--headless", "--frames", "1").Options!.Headless);
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "kept"), Parse("--bake", "kept").Options!.BakeInto);
    }

    [Fact]
    public void Help_lists_every_option_and_starts_nothing()
    {
        var run = Parse("--help");

        Assert.Equal(0, run.Code);
        Assert.Null(run.Options);
        // This list is kept by hand: an option added to the command is not checked until it is
        // added here as well.
        foreach (var option in new[] { "--data-dir", "--fullscreen", "--windowed", "--headless", "--frames", "--scene", "--screenshot", "--seed", "--autoplay", "--offline", "--record", "--replay", "--bake", "--help" })
            Assert.Contains(option, run.Output);
    }

    private static (int Code, StartOptions? Options, string Output, string Error) Parse(params string[] args)
    {
        StartOptions? seen = null;
        var output = new StringWriter();
        var error = new StringWriter();
        // The callback stands in for the launcher: it keeps the options and returns 0, which Run
        // passes back as the exit code. If parsing stops earlier, seen keeps its null.
        int code = new StartCommand(o =>
        {
            seen = o;
            return 0;
        }).Run(args, output, error);
        return (code, seen, output.ToString(), error.ToString());
    }
}
