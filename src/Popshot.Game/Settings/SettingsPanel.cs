using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Menus;
using Popshot.Game.Ui;

namespace Popshot.Game.Settings;

/// <summary>
/// The settings screen's logic: it shows the settings as they are when it opens, passes every change
/// to the settings controller, and rebinds a control by the next key or button pressed. While it
/// waits for that key everything else on the screen is held; Escape or a click gives up, a key that
/// already does something else is refused with a message and changes nothing.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>How often dragging the effects volume plays a sample of it, in real seconds.</summary>
    private const double SampleEvery = 0.12;

    public required Dialog Dialog { get; init; }
    public required Slider Music { get; init; }
    public required Choice MusicOn { get; init; }
    public required Slider Effects { get; init; }
    public required Choice Fullscreen { get; init; }
    public required Choice OnScreenControls { get; init; }
    public required Choice ReducedMotion { get; init; }
    public required Choice FrameRate { get; init; }
    public required Label Message { get; init; }
    public required IReadOnlyDictionary<BindingSlot, BindingButton> BindingButtons { get; init; }

    /// <summary>Whose controls the binding buttons show and change: player one's, or player two's.</summary>
    public Choice? Seat { get; init; }

    private int ShownSeat => Seat?.Index ?? 0;

    private BindingSlot? _capturing;
    private bool _armed;
    private InputHold? _hold;
    private double _sampledAt = double.NegativeInfinity;

    /// <summary>The text the message line shows when nothing is going on.</summary>
    public const string Hint = "Click a key to change it, then press the new one.";

    public bool IsOpen => Dialog.Root.IsShownSelf;

    public bool IsWaitingForKey => _capturing is not null;

    private static SettingsController? Controller => Singleton.IsLive(SettingsController.Instance) ? SettingsController.Instance : null;

    public void Open()
    {
        if (Singleton.IsLive(MusicController.instance))
            MusicController.instance!.PlayClickClip();
        Refresh();
        Message.Text = Hint;
        Dialog.Show();
    }

    public void Close()
    {
        EndRebind();
        if (Singleton.IsLive(MusicController.instance))
            MusicController.instance!.PlayClickClip();
        Dialog.Hide();
    }

    /// <summary>Starts waiting for the key that <paramref name="slot"/> is to take; a press while waiting changes nothing.</summary>
    public void BeginRebind(BindingSlot slot)
    {
        if (_capturing is not null || !BindingButtons.TryGetValue(slot, out var button))
            return;
        _capturing = slot;
        _armed = false;
        _hold = InputHold.Begin(World, button.Button.Owner);
        button.ShowWaiting();
        string what = slot.IsPad ? "a gamepad button" : "a key";
        Message.Text = $"Press {what} for {Whose()}{KeyNames.Of(slot.Action)}  (Esc gives up)";
    }

    public void ResetBindings()
    {
        Controller?.ResetBindings();
        Refresh();
        Message.Text = "The controls are back as the game came.";
    }

    protected override void OnFrame()
    {
        FollowWindow();
        if (_capturing is not { } slot)
            return;
        var input = World.Input;

        // The press that opened the wait must not be taken as the new key.
        if (!_armed)
        {
            _armed = !input.AnyHeld && !input.PointerHeld;
            return;
        }

        if (input.WasPressed(InputKey.Escape) || input.PointerReleased)
        {
            Message.Text = "Nothing changed.";
            EndRebind();
            return;
        }

        // A button of the second pad binds as the button at its place, whichever pad plays it.
        var key = InputKeys.AtFirstPadPlace(input.FirstPressed());
        if (key == InputKey.None || Controller is not { } controller)
            return;
        var outcome = ShownSeat == 0 ? controller.Rebind(slot, key) : controller.RebindSecond(slot, key);
        switch (outcome.Refusal)
        {
            case BindRefusal.None:
                Message.Text = $"{Whose()}{KeyNames.Of(slot.Action)}: {KeyNames.Of(key)}";
                EndRebind();
                break;
            case BindRefusal.Taken:
                Message.Text = $"{KeyNames.Of(key)} is already used for {KeyNames.Of(outcome.TakenBy!.Value)}: nothing changed.";
                EndRebind();
                break;
            case BindRefusal.TakenByOtherPlayer:
                Message.Text = $"{KeyNames.Of(key)} is player 1's {KeyNames.Of(outcome.TakenBy!.Value)}: nothing changed.";
                EndRebind();
                break;
            case BindRefusal.WrongDevice:
                Message.Text = slot.IsPad ? "That is a key: press a gamepad button  (Esc gives up)" : "That is a gamepad button: press a key  (Esc gives up)";
                break;
            default:
                Message.Text = $"{KeyNames.Of(key)} keeps its own job: press another  (Esc gives up)";
                break;
        }
    }

    protected override void OnHidden() => EndRebind();

    /// <summary>Shows the other player's controls; a wait for a key gives up first.</summary>
    public void SeatPicked(int index)
    {
        EndRebind();
        Message.Text = index == 0 ? Hint : "Player 2's keys and their pad's buttons.";
    }

    private string Whose() => ShownSeat == 0 ? "" : "player 2's ";

    public void MusicSwitched(int index) => MusicSwitch.Set(World, index == 1);

    public static void MusicMoved(int volume) => Controller?.TryMusicVolume(volume);

    public static void MusicSettled(int volume) => Controller?.SetMusicVolume(volume);

    public void EffectsMoved(int volume)
    {
        Controller?.TryEffectsVolume(volume);
        double now = Time.RealTimeSinceStart;
        if (now - _sampledAt < SampleEvery || !Singleton.IsLive(MusicController.instance))
            return;
        _sampledAt = now;
        MusicController.instance!.PlayClickClip();
    }

    public static void EffectsSettled(int volume) => Controller?.SetEffectsVolume(volume);

    public static void FullscreenPicked(int index) => Controller?.SetFullscreen(index == 1);

    public static void OnScreenControlsPicked(int index) => Controller?.SetOnScreenControls((OnScreenControls)index);

    public static void ReducedMotionPicked(int index) => Controller?.SetReducedMotion(index == 1);

    public static void FrameRatePicked(int index) => Controller?.SetFrameRate(FrameRates.All[index]);

    /// <summary>F11 and the window manager change the window behind the screen's back: the choice shows what the window is now.</summary>
    private void FollowWindow()
    {
        int shown = World.Window.IsFullscreen ? 1 : 0;
        if (Fullscreen.Index != shown)
            Fullscreen.Show(shown);
    }

    private void EndRebind()
    {
        _capturing = null;
        _hold?.End();
        _hold = null;
        RefreshBindings();
    }

    private void Refresh()
    {
        var settings = SettingsController.Current;
        Music.Show(settings.MusicVolume);
        MusicOn.Show(MusicSwitch.IsOn ? 1 : 0);
        Effects.Show(settings.EffectsVolume);
        Fullscreen.Show(World.Window.IsFullscreen ? 1 : 0);
        OnScreenControls.Show((int)settings.OnScreenControls);
        ReducedMotion.Show(settings.ReducedMotion ? 1 : 0);
        FrameRate.Show((int)settings.FrameRate);
        RefreshBindings();
    }

    private void RefreshBindings()
    {
        var bindings = SettingsController.Current.BindingsOf(ShownSeat);
        foreach (var (slot, button) in BindingButtons)
            button.Show(bindings[slot]);
    }
}
