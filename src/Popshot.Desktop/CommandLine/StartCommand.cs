/*
 * Turns the command-line arguments into a StartOptions and hands it to the launch delegate, whose
 * return value becomes the exit code. Run parses the arguments against Root. Custom parsers
 * convert the numbers, validators on single options look at one value each, and Check compares
 * options with one another and with the files on disk. All of them report by adding errors to the
 * parse result, and one error is enough to keep Read and launch from running. That lets Read
 * convert values without checking them again.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Popshot.Desktop.Replay;
using Popshot.Game.Settings;
using Popshot.Game.State;

namespace Popshot.Desktop.CommandLine;

/// <summary>
/// The command line: its options, their checks, and the help text. A bad option or value prints what is
/// wrong and exits with 1 before anything opens.
/// </summary>
internal sealed class StartCommand
{
    /// <summary>
    /// The option objects are also the keys: the instance added to Root is the one passed to
    /// GetValue and GetResult later, so an option must be in Root's list before Read or Check can
    /// see it.
    /// </summary>
    private readonly Option<string> _dataDir = new("--data-dir") { Description = "Keep the save file, the log and the kept pictures and sounds in DIR instead of the per-user data folder", HelpName = "DIR" };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start full screen (F11 switches)" };
    private readonly Option<bool> _windowed = new("--windowed") { Description = "Start in a window (the default)" };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run with no window and no sound, 60 frames a second as fast as the machine goes" };
    private readonly Option<int> _frames = new("--frames") { Description = "Quit cleanly after N frames", HelpName = "N", CustomParser = PositiveWholeNumber };
    private readonly Option<string> _scene = new("--scene") { Description = "Start in the scene NAME", HelpName = "NAME" };
    private readonly Option<string> _screenshot = new("--screenshot") { Description = "Save the last frame drawn to FILE (.png) before quitting", HelpName = "FILE" };
    /// <summary>
    /// Takes the whole int range, negative numbers and 0 included, so 0 is a real seed and cannot
    /// double as "not given".
    /// </summary>
    private readonly Option<int> _seed = new("--seed") { Description = "Seed the game's random source with N, to repeat a run", HelpName = "N", CustomParser = WholeNumber };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "Let the built-in player play" };
    private readonly Option<int> _players = new("--players") { Description = "Play with N players at the one screen, 1 or 2 (with --autoplay, a built-in player for each)", HelpName = "N", CustomParser = PlayerCount };
    private readonly Option<bool> _offline = new("--offline") { Description = "Play as with no network: no advert ever loads and the social network cannot be reached" };
    private readonly Option<string> _bake = new("--bake") { Description = "Make the game's pictures and sounds into DIR, to ship beside the executable (the build does this), and quit", HelpName = "DIR" };
    private readonly Option<string> _record = new("--record") { Description = "Write the session's seed, start and input, game frame by game frame, to FILE (a replay, JSON lines)", HelpName = "FILE" };
    private readonly Option<string> _replay = new("--replay") { Description = "Play back the session recorded in FILE, frame for frame, from its own seed and save; in a new data folder unless --data-dir names an empty one", HelpName = "FILE" };

    private readonly Option<string> _level = new("--level") { Description = "Play the level file FILE", HelpName = "FILE" };
    private readonly Option<string> _checkLevel = new("--check-level") { Description = "Check the level file FILE and prove it headless: exit 0 winnable, 4 not proven, 1 not a level", HelpName = "FILE" };
    /// <summary>
    /// The 5 in this text sets nothing here: Read leaves Seeds null when the option is absent.
    /// </summary>
    private readonly Option<int> _seeds = new("--seeds") { Description = "Prove levels with N seeds of the built-in player (and four times as many of each person); 5 unless given", HelpName = "N", CustomParser = PositiveWholeNumber };

    public StartCommand(Func<StartOptions, int> launch)
    {
        // A new option has to be added to Root and copied in Read. Check's rules for --bake and
        // --check-level refuse it by themselves, but the list in CheckReplay names its options one
        // by one and would let it through.
        Root = new RootCommand("Popshot: walk the floor, fire harpoons up at bouncing balls, and pop them all.")
        {
            _dataDir, _fullscreen, _windowed, _headless, _frames, _scene, _screenshot, _seed, _autoplay, _offline, _record, _replay, _bake, _players,
        };
        Root.Options.Add(_level);
        Root.Options.Add(_checkLevel);
        Root.Options.Add(_seeds);
        _level.Validators.Add(NoOptionAsValue);
        _checkLevel.Validators.Add(NoOptionAsValue);
        _screenshot.Validators.Add(result =>
        {
            // The case is ignored, so shot.PNG passes, while shot and shot.jpg are refused.
            if (!string.Equals(Path.GetExtension(result.GetValueOrDefault<string>()), ".png", StringComparison.OrdinalIgnoreCase))
                result.AddError("--screenshot needs a file name ending in .png");
        });
        _scene.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--scene needs a scene name");
        });
        _bake.Validators.Add(result =>
        {
            // Read passes this value to Path.GetFullPath, which throws on an empty string;
            // refusing a blank one here gives the user a message instead.
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--bake needs a folder");
        });
        _dataDir.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--data-dir needs a folder name");
        });
        foreach (var option in new[] { _dataDir, _scene, _screenshot })
            option.Validators.Add(NoOptionAsValue);
        // Checked on the root command because these rules need several options at once, which a
        // validator on one option is not handed.
        Root.Validators.Add(Check);
        Root.SetAction(result => launch(Read(result)));
    }

    public RootCommand Root { get; }

    /// <summary>
    /// Gives back the exit code. A clean command line ends in launch, and --help ends in the
    /// library's own help action; both go through the last Invoke. Output and errors go to the
    /// writers passed in, so a caller can capture them.
    /// </summary>
    public int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var parsed = Root.Parse(args);

        // The errors alone, and where to look: the whole help text would bury them.
        if (parsed.Action is ParseErrorAction errors)
        {
            errors.ShowHelp = false;
            int code = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            error.WriteLine("Run popshot --help to see the options.");
            return code;
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
    }

    /// <summary>A value that is itself an option ("--data-dir --headless") means the value was left out.</summary>
    private static void NoOptionAsValue(OptionResult result)
    {
        // A lone "-" is let through by the length test. A name such as -shots is refused, but
        // ./-shots starts with a dot and passes.
        if (result.Tokens.Count > 0 && result.Tokens[0].Value is { Length: > 1 } value && value[0] == '-')
            result.AddError($"{result.Option.Name} needs a value, not \"{value}\", which looks like an option (write ./{value} for a file or folder of that name)");
    }

    private static int WholeNumber(ArgumentResult result) => WholeNumber(result, int.MinValue);

    private static int PositiveWholeNumber(ArgumentResult result) => WholeNumber(result, 1);

    /// <summary>
    /// Shared by the number options, with least as the lowest value allowed. The 0 returned after
    /// an error is never used as a setting, since the error stops the launch.
    /// </summary>
    private static int WholeNumber(ArgumentResult result, int least)
    {
        // With no token the text is empty, which fails to parse below and is reported like any
        // other bad number.
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        string range = FormattableString.Invariant($"from {least} to {int.MaxValue}");
        // Parsed as a long so that a number too big for an int is still recognised: 3000000000
        // parses here and is then refused by the range test. Only a leading sign is allowed, so
        // "1.5", "1,000" and " 7" fail at this point, in any locale.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
        {
            result.AddError($"{OptionName(result)} needs a whole number {range}, not \"{text}\"");
            return 0;
        }

        if (value < least || value > int.MaxValue)
        {
            // For --frames, 0 gets the short "must be 1 or more" and 3000000000 gets the full
            // range, from 1 to 2147483647.
            result.AddError(least == 1 && value < 1
                ? $"{OptionName(result)} must be 1 or more, not {value}"
                : $"{OptionName(result)} must be a whole number {range}, not {value}");
            return 0;
        }

        return (int)value;
    }

    private static int PlayerCount(ArgumentResult result)
    {
        // Compared as text, so "02" and "+1" are refused although they are numbers. The one
        // character left becomes its value by subtraction: '2' - '0' is 2.
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (text is "1" or "2")
            return text[0] - '0';
        result.AddError($"--players needs 1 or 2, not \"{text}\"");
        return 1;
    }

    private static string OptionName(ArgumentResult result) => result.Parent is OptionResult option ? option.Option.Name : "the value";

    /// <summary>
    /// Tells an option left out from one given its type's default: GetValue yields 0 for a missing
    /// --seed and for --seed 0 alike.
    /// </summary>
    private static bool Given(CommandResult result, Option option) => result.GetResult(option) is not null;

    /// <summary>
    /// The tests are independent, so one run can report several conflicts. Flags are read by value
    /// rather than by presence: --headless false counts as not headless and may go with
    /// --screenshot.
    /// </summary>
    private void Check(CommandResult result)
    {
        if (result.GetValue(_fullscreen) && result.GetValue(_windowed))
            result.AddError("--fullscreen and --windowed cannot be used together");
        if (result.GetValue(_headless) && Given(result, _screenshot))
            result.AddError("--screenshot needs a window: it cannot be used with --headless");
        if (result.GetValue(_headless) && (result.GetValue(_fullscreen) || result.GetValue(_windowed)))
            result.AddError("--headless opens no window: leave out --fullscreen and --windowed");
        // Compares against whatever else was parsed, so this rule needs no list of options to keep
        // up to date.
        if (Given(result, _bake) && result.Children.OfType<OptionResult>().Any(o => o.Option != _bake))
            result.AddError("--bake makes the pictures and sounds and quits: leave out the other options");
        if (Given(result, _checkLevel) && result.Children.OfType<OptionResult>().Any(o => o.Option != _checkLevel && o.Option != _seeds))
            result.AddError("--check-level proves the level and quits: leave out the options other than --seeds");
        if (Given(result, _level) && (Given(result, _scene) || Given(result, _replay) || Given(result, _record)))
            result.AddError("--level plays the level file: leave out --scene, --record and --replay (a recording keeps no level file)");
        if (result.GetValue(_record) is { } record)
            CheckRecord(result, record);
        if (result.GetValue(_replay) is { } replay)
            CheckReplay(result, replay);
    }

    /// <summary>
    /// Reports the first problem only. The folder must exist already, as nothing here creates it; a
    /// file already at that path is not refused.
    /// </summary>
    private void CheckRecord(CommandResult result, string record)
    {
        string path = Path.GetFullPath(record);
        if (Given(result, _replay))
            result.AddError("--record and --replay cannot be used together");
        else if (Directory.Exists(path))
            result.AddError($"--record needs a file name, and {record} is a folder");
        else if (!Directory.Exists(Path.GetDirectoryName(path)))
            result.AddError($"--record: there is no folder {Path.GetDirectoryName(path)} to write {Path.GetFileName(path)} in");
    }

    private void CheckReplay(CommandResult result, string replay)
    {
        // The recording holds the seed, the scene, the services and the player: nothing may override them.
        foreach (var option in new Option[] { _seed, _scene, _offline, _autoplay, _players })
        {
            if (Given(result, option))
                result.AddError($"--replay plays the recording's own seed, scene, services and input: leave out {option.Name}");
        }

        try
        {
            // Read only to find out whether it can be read: the result is dropped, and a
            // ReplayFileException becomes a parse error, so a bad recording is reported before
            // launch.
            ReplayFile.Read(Path.GetFullPath(replay));
        }
        catch (ReplayFileException e)
        {
            result.AddError($"--replay: {e.Message}");
        }

        // What counts is the save file and the settings file. A folder that does not exist yet
        // passes, and so does one holding only other files.
        if (result.GetValue(_dataDir) is { } dir
            && (File.Exists(Path.Combine(Path.GetFullPath(dir), SaveFile.FileName)) || File.Exists(Path.Combine(Path.GetFullPath(dir), SettingsStore.FileName))))
            result.AddError($"--replay starts from the recording's save and settings and would overwrite those in {dir}: give --data-dir an empty or new folder, or leave it out");
    }

    /// <summary>
    /// Runs after the checks have passed. Paths are made absolute against the current folder at
    /// this moment, so a later change of folder does not move them. Null means "not given" for
    /// Frames, Seed and Seeds, and for Fullscreen it means neither flag was set, which is different
    /// from false, set by --windowed. Players falls back to 1.
    /// </summary>
    private StartOptions Read(ParseResult result) => new()
    {
        DataDirectory = result.GetValue(_dataDir) is { } dir ? Path.GetFullPath(dir) : null,
        Fullscreen = result.GetValue(_fullscreen) ? true : result.GetValue(_windowed) ? false : null,
        Headless = result.GetValue(_headless),
        Frames = Given(result.RootCommandResult, _frames) ? result.GetValue(_frames) : null,
        Scene = result.GetValue(_scene),
        Screenshot = result.GetValue(_screenshot) is { } shot ? Path.GetFullPath(shot) : null,
        Seed = Given(result.RootCommandResult, _seed) ? result.GetValue(_seed) : null,
        Autoplay = result.GetValue(_autoplay),
        Players = Given(result.RootCommandResult, _players) ? result.GetValue(_players) : 1,
        Offline = result.GetValue(_offline),
        BakeInto = result.GetValue(_bake) is { } bake ? Path.GetFullPath(bake) : null,
        Record = result.GetValue(_record) is { } record ? Path.GetFullPath(record) : null,
        Replay = result.GetValue(_replay) is { } replay ? Path.GetFullPath(replay) : null,
        Level = result.GetValue(_level) is { } level ? Path.GetFullPath(level) : null,
        CheckLevel = result.GetValue(_checkLevel) is { } check ? Path.GetFullPath(check) : null,
        Seeds = Given(result.RootCommandResult, _seeds) ? result.GetValue(_seeds) : null,
    };
}
