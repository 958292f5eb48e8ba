/*
 * Exercises SettingsStore against real files, links and folders in a DataFolder, and checks both
 * the settings it gives back and what is left on disk. A test usually prepares the folder, opens a
 * store, changes or saves its Current settings, then opens a second store on the same folder,
 * which stands for the next start of the game. Log lines are gathered in a memory sink, so a
 * refusal or a damaged file can be checked by its message too. xUnit builds a new instance for
 * each test case, so the folder, the log and the lines are not shared between cases.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;

namespace Popshot.Game.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly DataFolder _dir = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    /// <summary>
    /// The sink must be attached before a store is opened, because Open itself writes some of the
    /// lines the tests look for.
    /// </summary>
    public SettingsFileTests() => _log.AddSink(_lines);

    [Fact]
    public void Every_setting_comes_back_at_the_next_start()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        var saved = store.Current;
        saved.MusicVolume = 35;
        // Zero is a legal volume and differs from the default of 100, so a reader that took 0 for
        // "not set" would fail here.
        saved.EffectsVolume = 0;
        saved.Fullscreen = true;
        saved.Window = new WindowPlacement(1000, 600, 120, 80);
        saved.OnScreenControls = OnScreenControls.Never;
        saved.ReducedMotion = true;
        // Both binds have to succeed, or the SameAs check further down would only compare one set
        // of defaults with another.
        Assert.True(saved.Bindings.TryBind(BindingSlot.Key(GameAction.Shoot, 0), InputKey.J).IsBound);
        Assert.True(saved.Bindings.TryBind(BindingSlot.Pad(GameAction.Pause), InputKey.GamepadBack).IsBound);
        Assert.True(store.Save());

        var read = SettingsStore.Open(_dir.Path, _log).Current;

        Assert.Equal((35, 0, true, true), (read.MusicVolume, read.EffectsVolume, read.Fullscreen, read.ReducedMotion));
        Assert.Equal(new WindowPlacement(1000, 600, 120, 80), read.Window);
        Assert.Equal(OnScreenControls.Never, read.OnScreenControls);
        Assert.True(read.Bindings.SameAs(saved.Bindings));
        // The exact list of names also proves that the save left no temporary file and that the
        // second Open set nothing aside.
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    /// <summary>
    /// Damage is more than broken syntax: an array, null or a bare string is valid JSON but not an
    /// object. In the case with a second brace the leading object is whole, yet its volume of 5 is
    /// not salvaged, since text after the object condemns the file.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\"musicVolume\"")]
    [InlineData("{\"musicVolume\": 5} {")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(_dir.File(SettingsStore.FileName), text);

        var store = SettingsStore.Open(_dir.Path, _log);

        AssertDefaults(store.Current);
        // Open moves the damaged file and writes no replacement, so until Save runs the copy set
        // aside is the only file there.
        Assert.Equal([SettingsStore.FileName + SettingsStore.DamagedSuffix], _dir.Names());
        Assert.Equal(text, File.ReadAllText(_dir.File(SettingsStore.FileName + SettingsStore.DamagedSuffix)));
        Assert.Contains(_lines.Lines, l => l.Line.Contains("settings.json was damaged", StringComparison.Ordinal));

        // The next save writes a good file beside the one set aside.
        Assert.True(store.Save());
        Assert.Equal(GameSettings.MaxVolume, SettingsStore.Open(_dir.Path, _log).Current.MusicVolume);
    }

    [Fact]
    public void Damaged_files_are_kept_a_few_deep_and_none_replaces_another()
    {
        // Something else stands where the second copy would go: it is stepped over, never replaced.
        Directory.CreateDirectory(_dir.File(SettingsStore.FileName + SettingsStore.DamagedSuffix + ".2"));
        // The first copy has a bare suffix and later ones count from 2. The folder made above
        // occupies ".2", so the second damaged file lands on ".3" and the fourth on ".5", the last
        // place there is.
        string[] kept = [SettingsStore.DamagedSuffix, SettingsStore.DamagedSuffix + ".3", SettingsStore.DamagedSuffix + ".4", SettingsStore.DamagedSuffix + ".5"];
        // Each round overwrites the good file of the round before with new damage, Open moves that
        // to the next free place, and Save must then succeed because the settings path is free
        // again.
        for (int i = 0; i < kept.Length; i++)
        {
            File.WriteAllText(_dir.File(SettingsStore.FileName), $"damaged {i} {{");
            var store = SettingsStore.Open(_dir.Path, _log);
            Assert.True(store.Save(), $"no good file was written after damage {i}");
        }

        for (int i = 0; i < kept.Length; i++)
            Assert.Equal($"damaged {i} {{", File.ReadAllText(_dir.File(SettingsStore.FileName + kept[i])));

        // With every place taken the newest damage stays where it is, and nothing is written over it.
        File.WriteAllText(_dir.File(SettingsStore.FileName), "the last straw {");
        var full = SettingsStore.Open(_dir.Path, _log);
        full.Current.MusicVolume = 10;
        // Open could not move the file, so it is the only copy of that damage. Save has to report
        // false and leave it, while the volume of 10 lives on in memory.
        Assert.False(full.Save(), "a save went over a damaged file that could not be kept");
        Assert.Equal("the last straw {", File.ReadAllText(_dir.File(SettingsStore.FileName)));
        Assert.Equal(10, full.Current.MusicVolume);
        Assert.Equal(kept.Length + 1, _dir.Names().Length);
        Assert.Contains(_lines.Lines, l => l.Line.Contains(SettingsStore.FileName + SettingsStore.DamagedSuffix + ".5", StringComparison.Ordinal) && l.Line.Contains("not saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each name picks a case in the switch below. A name without a case of its own falls to the
    /// default branch, which makes the link into a missing folder.
    /// </summary>
    public static TheoryData<string> LeftAlone => ["over the size limit", "a folder", "a named pipe", "a link to a device", "a link to a folder", "a link in a circle", "a link into a missing folder"];

    [Theory]
    [MemberData(nameof(LeftAlone))]
    public void What_the_game_leaves_alone_it_never_writes_and_the_changes_hold_for_the_run(string kind)
    {
        string path = _dir.File(SettingsStore.FileName);
        switch (kind)
        {
            case "over the size limit":
                // The braces, the name and the value take 19 bytes on top of MaxBytes spaces, so
                // the file is just 19 bytes over the limit. The 5 would show up in place of the
                // default 100 if the file were read after all.
                File.WriteAllText(path, "{\"musicVolume\": 5," + new string(' ', (int)SettingsStore.MaxBytes) + "}");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a named pipe":
                // Opening a pipe for reading waits for a writer, and none comes here, so the store
                // must recognise the pipe without opening it or the test hangs.
                Assert.True(_dir.MakeNamedPipe(SettingsStore.FileName), "mkfifo failed");
                break;
            case "a link to a device":
                // Reads from this device never reach an end, so a store that followed the link and
                // read to the end would not come back.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to a folder":
                Directory.CreateDirectory(_dir.File("elsewhere"));
                File.CreateSymbolicLink(path, _dir.File("elsewhere"));
                break;
            case "a link in a circle":
                // The target is the link's own name, resolved in the link's own folder, so
                // following it leads back to itself.
                File.CreateSymbolicLink(path, SettingsStore.FileName);
                break;
            default:
                // Here the folder of the target is missing, so the save fails. When the folder
                // exists and only the file is missing, as in the link test below, the save creates
                // the file and succeeds.
                File.CreateSymbolicLink(path, _dir.File("missing/settings.json"));
                break;
        }

        // Taken before Open, so a change made by opening counts as much as one made by saving.
        string before = Snapshot(path);

        var store = SettingsStore.Open(_dir.Path, _log);
        AssertDefaults(store.Current);
        store.Current.MusicVolume = 20;
        store.Current.ReducedMotion = true;
        bool saved = store.Save();
        bool savedAgain = store.Save();

        Assert.False(saved || savedAgain, "a save reported success");
        Assert.Equal(before, Snapshot(path));
        Assert.Equal((20, true), (store.Current.MusicVolume, store.Current.ReducedMotion));
        // Opening and two failed saves together may log "not saved" once only, so a player who
        // keeps changing settings does not fill the log.
        Assert.Single(_lines.Lines, l => l.Line.Contains("not saved", StringComparison.Ordinal));
        Assert.DoesNotContain(_lines.Lines, l => l.Line.Contains("writing", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*.tmp"));
    }

    /// <summary>
    /// The second value is the path the link is given. The relative one is stored as it is and
    /// resolves from the data folder, hence the leading "..", while the others are first made
    /// absolute through the DataFolder.
    /// </summary>
    public static TheoryData<string, string> Links => new()
    {
        { "a file elsewhere", "elsewhere/mine.json" },
        { "a relative link", "../elsewhere/mine.json" },
        { "a link to a link", "elsewhere/hop" },
        { "a file not made yet", "elsewhere/later.json" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_link_is_read_and_written_through_and_stays_a_link(string kind, string to)
    {
        string data = _dir.File("data");
        string elsewhere = _dir.File("elsewhere");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(elsewhere);
        // True for the one case where the target does not exist at first and the save has to make
        // it. That case expects the defaults, 100 and Space, where the others expect 35 and K from
        // the file.
        bool made = kind == "a file not made yet";
        string final = Path.Combine(elsewhere, made ? "later.json" : "mine.json");
        if (!made)
            File.WriteAllText(final, "{\"musicVolume\": 35, \"keys\": {\"shoot\": [\"K\", \"\"]}}");
        if (kind == "a link to a link")
            File.CreateSymbolicLink(Path.Combine(elsewhere, "hop"), final);
        string link = Path.Combine(data, SettingsStore.FileName);
        File.CreateSymbolicLink(link, kind == "a relative link" ? to : _dir.File(to));
        // LinkTarget is the text stored in the link, not the file finally reached, so comparing it
        // after the save shows that the link was neither replaced nor rewritten.
        string leadsTo = new FileInfo(link).LinkTarget!;

        var store = SettingsStore.Open(data, _log);
        Assert.Equal(made ? 100 : 35, store.Current.MusicVolume);
        Assert.Equal(made ? InputKey.Space : InputKey.K, store.Current.Bindings[BindingSlot.Key(GameAction.Shoot, 0)]);
        store.Current.EffectsVolume = 7;
        Assert.True(store.Save());

        Assert.Equal(leadsTo, new FileInfo(link).LinkTarget);
        Assert.Equal([SettingsStore.FileName], Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
        var read = SettingsStore.Open(data, _log).Current;
        Assert.Equal((made ? 100 : 35, 7), (read.MusicVolume, read.EffectsVolume));
        // Reading the final file directly proves that the save went through the link, or through
        // both links in the "hop" case, rather than to some other place.
        Assert.Contains("\"effectsVolume\": 7", File.ReadAllText(final), StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(elsewhere, "*.tmp"));
    }

    [Fact]
    public void A_damaged_file_behind_a_link_is_kept_beside_it_and_the_link_stays()
    {
        string data = _dir.File("data");
        string elsewhere = _dir.File("elsewhere");
        Directory.CreateDirectory(data);
        Directory.CreateDirectory(elsewhere);
        string final = Path.Combine(elsewhere, "mine.json");
        File.WriteAllText(final, "damaged {");
        string link = Path.Combine(data, SettingsStore.FileName);
        File.CreateSymbolicLink(link, final);

        // Moving the target aside leaves the link pointing at nothing until Save writes a new file
        // in the same place.
        var store = SettingsStore.Open(data, _log);
        Assert.True(store.Save());

        // The copy takes its name from the target and stays in the target's folder, not in the
        // folder that holds the link.
        Assert.Equal("damaged {", File.ReadAllText(final + SettingsStore.DamagedSuffix));
        Assert.Equal(final, new FileInfo(link).LinkTarget);
        Assert.Equal(GameSettings.MaxVolume, SettingsStore.Open(data, _log).Current.MusicVolume);
    }

    [Fact]
    public void Values_out_of_range_or_unknown_are_brought_back_and_the_rest_is_kept()
    {
        File.WriteAllText(_dir.File(SettingsStore.FileName), """
            {
              "musicVolume": 250,
              "effectsVolume": -4,
              "window": { "width": 5, "height": 99999, "x": -30, "y": 10 },
              "onScreenControls": "sometimes",
              "keys": { "walkLeft": ["J", "Escape"], "shoot": ["J", "Banana"], "pause": ["7"] },
              "gamepad": { "shoot": "A" },
              "somethingNew": true
            }
            """);

        var read = SettingsStore.Open(_dir.Path, _log).Current;

        Assert.Equal((100, 0), (read.MusicVolume, read.EffectsVolume));
        Assert.Equal(new WindowPlacement(WindowPlacement.MinWidth, WindowPlacement.MaxSide, -30, 10), read.Window);
        Assert.Equal(OnScreenControls.WhilePointer, read.OnScreenControls);
        var b = read.Bindings;

        // Escape keeps its own job, J cannot do two, a keyboard key cannot be the pad's, and a slot the file leaves out keeps its default.
        Assert.Equal([InputKey.J, InputKey.None], [b[BindingSlot.Key(GameAction.WalkLeft, 0)], b[BindingSlot.Key(GameAction.WalkLeft, 1)]]);
        Assert.Equal([InputKey.None, InputKey.None], [b[BindingSlot.Key(GameAction.Shoot, 0)], b[BindingSlot.Key(GameAction.Shoot, 1)]]);
        Assert.Equal(InputKey.None, b[BindingSlot.Pad(GameAction.Shoot)]);
        Assert.Equal(InputKey.None, b[BindingSlot.Key(GameAction.Pause, 0)]);
        Assert.Equal(InputKey.D, b[BindingSlot.Key(GameAction.WalkRight, 0)]);
        Assert.Equal(InputKey.GamepadStart, b[BindingSlot.Pad(GameAction.Pause)]);
        // Bad values inside a readable object do not count as damage, so nothing is set aside.
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    [Fact]
    public void A_save_cut_short_leaves_the_last_file_and_its_litter_goes_at_the_next_start()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        store.Current.MusicVolume = 40;
        store.Save();
        // This stands for a save that died before its temporary file took the real name. The 1 in
        // it must not win over the saved 40, and the Open below must delete it.
        File.WriteAllText(_dir.File(SettingsStore.FileName + ".0123.tmp"), "{\"musicVolume\": 1");

        Assert.Equal(40, SettingsStore.Open(_dir.Path, _log).Current.MusicVolume);
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>What is at a path, told apart enough to see it unchanged: a link's target, a folder, a pipe, or a file's bytes.</summary>
    private static string Snapshot(string path)
    {
        // The order matters. The link test comes first because Directory.Exists and a read would
        // both follow a link, perhaps to an endless device. KindOf comes before the read because a
        // pipe would block it, and it gives null for an ordinary file, which is then compared byte
        // by byte.
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            return "link to " + target;
        if (Directory.Exists(path))
            return "folder";
        if (RegularFile.KindOf(path) is { } kind)
            return kind;
        return Convert.ToHexString(File.ReadAllBytes(path));
    }

    private static void AssertDefaults(GameSettings settings)
    {
        Assert.Equal((100, 100, false, false), (settings.MusicVolume, settings.EffectsVolume, settings.Fullscreen, settings.ReducedMotion));
        Assert.Equal(OnScreenControls.WhilePointer, settings.OnScreenControls);
        Assert.True(settings.Bindings.SameAs(ControlBindings.Defaults()));
    }
}
