/*
 * Checks how SettingsStore reads and writes the settings file, working on real files in a
 * temporary directory. A test either saves through one store or plants a file by hand, then opens
 * another store on the same directory, which stands for the next start of the game. It then
 * compares the values read, the names left in the directory and the log lines. Together the tests
 * separate three kinds of bad input: a damaged file is set aside, an oversized file or a folder is
 * left where it is, and single bad values are corrected within an otherwise good file.
 */
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Platform;
using Popshot.Game.Settings;
using Popshot.Game.Tests.State;

namespace Popshot.Game.Tests.Settings;

/// <summary>
/// xUnit creates a new instance for every test case, so each one begins with its own empty
/// directory and log and removes the directory through Dispose.
/// </summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    /// <summary>
    /// The sink is attached before a test opens a store, so lines logged while opening are caught
    /// too.
    /// </summary>
    public SettingsFileTests() => _log.AddSink(_lines);

    /// <summary>
    /// The values set here differ from the defaults (100, 100, false, false), so a setting that is
    /// not written or not read back shows up as a difference.
    /// </summary>
    [Fact]
    public void Every_setting_comes_back_at_the_next_start()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        var saved = store.Current;
        saved.MusicVolume = 35;
        saved.EffectsVolume = 0;
        saved.Fullscreen = true;
        saved.Window = new WindowPlacement(900, 560, 120, 80);
        saved.OnScreenControls = OnScreenControls.Never;
        saved.ReducedMotion = true;
        Assert.True(saved.Bindings.TryBind(BindingSlot.Key(GameAction.Shoot, 0), InputKey.J).IsBound);
        Assert.True(saved.Bindings.TryBind(BindingSlot.Pad(GameAction.Pause), InputKey.GamepadBack).IsBound);
        Assert.True(store.Save());

        // A second Open has to go to the disk; checking the first store's Current would prove
        // nothing about the file.
        var read = SettingsStore.Open(_dir.Path, _log).Current;

        Assert.Equal((35, 0, true, true), (read.MusicVolume, read.EffectsVolume, read.Fullscreen, read.ReducedMotion));
        Assert.Equal(new WindowPlacement(900, 560, 120, 80), read.Window);
        Assert.Equal(OnScreenControls.Never, read.OnScreenControls);
        Assert.True(read.Bindings.SameAs(saved.Bindings));
        // Just the settings file may remain, so a save must also clear away whatever temporary
        // file it used.
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    /// <summary>
    /// The cases cover broken syntax, a root that is an array or null, a value of the wrong type
    /// and an empty file. A text where a number belongs condemns the whole file, unlike a number
    /// out of range, which is corrected.
    /// </summary>
    [Theory]
    [InlineData("not json at all {")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{\"musicVolume\": \"loud\"}")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_the_defaults_are_used(string text)
    {
        File.WriteAllText(_dir.File(SettingsStore.FileName), text);

        var store = SettingsStore.Open(_dir.Path, _log);

        AssertDefaults(store.Current);
        // The damaged file is renamed, not copied: its old name is gone from the directory, and
        // the next assertion shows its text unchanged.
        Assert.Equal([SettingsStore.FileName + SettingsStore.DamagedSuffix], _dir.Names());
        Assert.Equal(text, File.ReadAllText(_dir.File(SettingsStore.FileName + SettingsStore.DamagedSuffix)));
        Assert.Contains(_lines.Lines, l => l.Line.Contains("settings.json was damaged", StringComparison.Ordinal));

        // The next save writes a good file beside the one set aside.
        Assert.True(store.Save());
        Assert.Equal(GameSettings.MaxVolume, SettingsStore.Open(_dir.Path, _log).Current.MusicVolume);
    }

    /// <summary>
    /// Neither an oversized file nor a folder is treated as a damaged settings file, so nothing is
    /// renamed or deleted. The defaults serve for the session.
    /// </summary>
    [Fact]
    public void What_is_not_a_small_regular_file_is_left_alone()
    {
        // The padding alone is MaxBytes long, so the braces and the setting push the file over the
        // limit. A volume of 5 would betray that it had been read.
        File.WriteAllText(_dir.File(SettingsStore.FileName), "{\"musicVolume\": 5," + new string(' ', (int)SettingsStore.MaxBytes) + "}");
        AssertDefaults(SettingsStore.Open(_dir.Path, _log).Current);
        Assert.True(File.Exists(_dir.File(SettingsStore.FileName)), "an oversized file was moved or deleted");

        File.Delete(_dir.File(SettingsStore.FileName));
        // A folder with the settings file's name can be neither read nor replaced by a save, so
        // Save must return false and log the failure without throwing.
        Directory.CreateDirectory(_dir.File(SettingsStore.FileName));
        var store = SettingsStore.Open(_dir.Path, _log);
        AssertDefaults(store.Current);
        Assert.False(store.Save(), "a save over a folder reported success");
        Assert.True(Directory.Exists(_dir.File(SettingsStore.FileName)));
        Assert.Contains(_lines.Lines, l => l.Line.Contains("writing", StringComparison.Ordinal) && l.Line.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// One file mixes several kinds of bad value with good ones, to show that a correction touches
    /// just its own setting.
    /// </summary>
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

        // Volumes go to the nearest end of 0 to 100: 250 becomes 100 and -4 becomes 0.
        Assert.Equal((100, 0), (read.MusicVolume, read.EffectsVolume));
        // Width 5 rises to the minimum and height 99999 drops to the maximum, while a negative x
        // is kept as given.
        Assert.Equal(new WindowPlacement(WindowPlacement.MinWidth, WindowPlacement.MaxSide, -30, 10), read.Window);
        // An unknown word falls back to the default choice.
        Assert.Equal(OnScreenControls.WhilePointer, read.OnScreenControls);
        var b = read.Bindings;

        // Escape keeps its own job, J cannot do two, a keyboard key cannot be the pad's, and a slot the file leaves out keeps its default.
        Assert.Equal([InputKey.J, InputKey.None], [b[BindingSlot.Key(GameAction.WalkLeft, 0)], b[BindingSlot.Key(GameAction.WalkLeft, 1)]]);
        // WalkLeft claimed J first, so Shoot loses it, and "Banana" names no key. Both slots end
        // up empty and do not return to their defaults.
        Assert.Equal([InputKey.None, InputKey.None], [b[BindingSlot.Key(GameAction.Shoot, 0)], b[BindingSlot.Key(GameAction.Shoot, 1)]]);
        Assert.Equal(InputKey.None, b[BindingSlot.Pad(GameAction.Shoot)]);
        // The bare number "7" is not accepted as a key. A slot listed with a bad value becomes
        // empty; the default is for slots the file does not mention, as the next two lines show.
        Assert.Equal(InputKey.None, b[BindingSlot.Key(GameAction.Pause, 0)]);
        Assert.Equal(InputKey.D, b[BindingSlot.Key(GameAction.WalkRight, 0)]);
        Assert.Equal(InputKey.GamepadStart, b[BindingSlot.Pad(GameAction.Pause)]);
        // The file was readable, so it keeps its name and is not set aside.
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    [Fact]
    public void A_save_cut_short_leaves_the_last_file_and_its_litter_goes_at_the_next_start()
    {
        var store = SettingsStore.Open(_dir.Path, _log);
        store.Current.MusicVolume = 40;
        store.Save();
        // Imitates a save that stopped halfway: an unfinished temporary file beside the complete
        // one. Opening must read the complete file, giving 40 and not 1, and delete the leftover.
        File.WriteAllText(_dir.File(SettingsStore.FileName + ".0123.tmp"), "{\"musicVolume\": 1");

        Assert.Equal(40, SettingsStore.Open(_dir.Path, _log).Current.MusicVolume);
        Assert.Equal([SettingsStore.FileName], _dir.Names());
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Bindings are compared by content with a fresh default set, as the store holds its own
    /// object.
    /// </summary>
    private static void AssertDefaults(GameSettings settings)
    {
        Assert.Equal((100, 100, false, false), (settings.MusicVolume, settings.EffectsVolume, settings.Fullscreen, settings.ReducedMotion));
        Assert.Equal(OnScreenControls.WhilePointer, settings.OnScreenControls);
        Assert.True(settings.Bindings.SameAs(ControlBindings.Defaults()));
    }
}
