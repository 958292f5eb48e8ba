namespace Popshot.Game.Settings;

/// <summary>
/// The player's settings, kept in "settings.json" apart from the save: the two volumes (0 to 100),
/// the window, the frame rate, when the on-screen controls show, reduced motion and the control bindings.
/// </summary>
public sealed class GameSettings
{
    public const int MaxVolume = 100;

    private int _music = MaxVolume;
    private int _effects = MaxVolume;

    public int MusicVolume
    {
        get => _music;
        set => _music = Math.Clamp(value, 0, MaxVolume);
    }

    public int EffectsVolume
    {
        get => _effects;
        set => _effects = Math.Clamp(value, 0, MaxVolume);
    }

    public bool Fullscreen { get; set; }

    /// <summary>The window's size and place when it is not filling the screen.</summary>
    public WindowPlacement Window { get; set; } = new();

    public OnScreenControls OnScreenControls { get; set; }

    /// <summary>How many pictures a second the window draws at most.</summary>
    public FrameRate FrameRate { get; set; }

    /// <summary>Less confetti and no flashing or pulsing, for players whom motion bothers.</summary>
    public bool ReducedMotion { get; set; }

    public ControlBindings Bindings { get; set; } = ControlBindings.Defaults();

    /// <summary>Player two's keys and their pad's buttons, used while two play; none of its keys is one of <see cref="Bindings"/>.</summary>
    public ControlBindings SecondBindings { get; set; } = ControlBindings.SecondPlayerDefaults();

    /// <summary>Player one's bindings, or player two's for seat 1.</summary>
    public ControlBindings BindingsOf(int seat) => seat == 0 ? Bindings : SecondBindings;
}
