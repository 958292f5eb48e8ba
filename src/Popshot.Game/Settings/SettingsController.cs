using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Game.Common;

namespace Popshot.Game.Settings;

/// <summary>
/// The player's settings for the whole run: it puts them into effect (the volumes, the walking keys)
/// when it is created and at every change, saves each change at once, and tells the screens that show
/// or follow them. Every change goes through here.
/// </summary>
public sealed class SettingsController : Behaviour
{
    private static SettingsController? _instance;

    private readonly List<InputKey> _left = [];
    private readonly List<InputKey> _right = [];

    /// <summary>Where the settings are kept; given by the desktop, or read from the data folder when not.</summary>
    public SettingsStore? Store { get; set; }

    /// <summary>The live settings controller of the run.</summary>
    public static SettingsController? Instance => _instance;

    /// <summary>Raised after every change, once it is in effect and saved.</summary>
    public event Action? Changed;

    public GameSettings Settings => Store!.Current;

    public ControlBindings Bindings => Settings.Bindings;

    /// <summary>The live settings controller's settings, or the defaults while there is none (a scene built alone).</summary>
    public static GameSettings Current => Singleton.IsLive(_instance) ? _instance!.Settings : Fallback;

    private static readonly GameSettings Fallback = new();

    protected override void OnCreated()
    {
        if (!Singleton.Claim(static () => ref _instance, this))
            return;
        Store ??= SettingsStore.Open(World.System.DataDirectory, World.Log);
        Apply();
    }

    public void SetMusicVolume(int volume) => Change(s => s.MusicVolume = volume);

    public void SetEffectsVolume(int volume) => Change(s => s.EffectsVolume = volume);

    /// <summary>Plays the music at this volume while the player drags it; it is kept once they let go.</summary>
    public void TryMusicVolume(int volume) => Change(s => s.MusicVolume = volume, save: false);

    /// <summary>Plays the effects at this volume while the player drags it; it is kept once they let go.</summary>
    public void TryEffectsVolume(int volume) => Change(s => s.EffectsVolume = volume, save: false);

    public void SetOnScreenControls(OnScreenControls controls) => Change(s => s.OnScreenControls = controls);

    /// <summary>The window's frame rate; the desktop reads it every frame, so it holds from the next one.</summary>
    public void SetFrameRate(FrameRate rate) => Change(s => s.FrameRate = rate);

    public void SetReducedMotion(bool reduced) => Change(s => s.ReducedMotion = reduced);

    /// <summary>Fills the screen or goes back to the window, and remembers it for the next start.</summary>
    public void SetFullscreen(bool fullscreen)
    {
        World.Window.SetFullscreen(fullscreen);
        Change(s => s.Fullscreen = World.Window.IsFullscreen);
    }

    /// <summary>Binds the key to the slot unless the bindings refuse it; a refused key changes nothing.</summary>
    public BindOutcome Rebind(BindingSlot slot, InputKey key)
    {
        var outcome = Bindings.TryBind(slot, key);
        if (outcome.IsBound)
            Change(static s => s.SecondBindings.FreeKeysOf(s.Bindings));
        return outcome;
    }

    /// <summary>
    /// Binds the key to player two's slot unless their bindings refuse it or it is one of player one's
    /// keys: player one's keys are theirs, and a key player one takes leaves player two's set.
    /// </summary>
    public BindOutcome RebindSecond(BindingSlot slot, InputKey key)
    {
        if (!slot.IsPad && Bindings.ActionOf(key) is { } firstPlayers)
            return BindOutcome.Refused(BindRefusal.TakenByOtherPlayer, firstPlayers);
        var outcome = Settings.SecondBindings.TryBind(slot, key);
        if (outcome.IsBound)
            Change(static _ => { });
        return outcome;
    }

    public void ResetBindings() => Change(static s =>
    {
        s.Bindings = ControlBindings.Defaults();
        s.SecondBindings = ControlBindings.SecondPlayerDefaults();
    });

    private void Change(Action<GameSettings> change, bool save = true)
    {
        change(Settings);
        Apply();
        if (save)
            Store!.Save();
        Changed?.Invoke();
    }

    private void Apply()
    {
        var settings = Settings;
        World.Audio.MusicVolume = settings.MusicVolume / (float)GameSettings.MaxVolume;
        World.Audio.EffectsVolume = settings.EffectsVolume / (float)GameSettings.MaxVolume;
        _left.Clear();
        _right.Clear();
        settings.Bindings.KeysOf(GameAction.WalkLeft, _left);
        settings.Bindings.KeysOf(GameAction.WalkRight, _right);
        World.Input.BindHorizontal(_left, _right);
    }
}
