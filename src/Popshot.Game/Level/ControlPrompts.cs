using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Settings;
using Popshot.Game.TwoPlayer;
using Popshot.Game.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// Shows how to walk, shoot and pause across the top of the first levels' field: at a level's first
/// start in a run, and on its retries until the player has walked and shot there. It stays until the
/// player has walked and shot (or a while has passed), then it fades.
/// The keys are those bound, drawn for the device the player used last (a gamepad's buttons once they
/// take up the pad), and follow a rebinding at once. While two play, each player's keys stand on a line
/// of their own under their mark.
/// </summary>
public sealed class ControlPrompts : Behaviour
{
    public const float Height = 46;
    private const float LineGap = 44;
    private const float Margin = 26;
    private const float LingerSeconds = 1.5f;
    private const float LongestSeconds = 14f;
    private const float FadeSeconds = 0.6f;
    private const float PartyHeight = 38;
    private const float PartyRowGap = 8;
    private const float MarkWidth = 52;
    private static readonly GuideLine[] Lines = [GuideLine.Walk, GuideLine.Shoot, GuideLine.Pause];

    public required UiLook Look { get; init; }

    /// <summary>The level the prompts are shown in, to show them at its first start in a run and on retries until they are used.</summary>
    public required int LevelNumber { get; init; }

    public required UiImage Strip { get; init; }

    /// <summary>The object the prompt lines are made under, centred on the strip.</summary>
    public required GameObject LineRow { get; init; }

    private InputDevice _device;
    private bool _walked;
    private bool _shot;
    private float _played;
    private float _doneFor;

    /// <summary>Whether the prompts are being shown (or fading) now.</summary>
    public bool IsShowing => Owner.IsShownSelf && Strip.Alpha > 0;

    /// <summary>The device the prompts are drawn for: the pad's buttons, or the keys.</summary>
    public InputDevice DrawnFor => _device;

    protected override void OnFirstFrame()
    {
        if (!ShownPrompts.Of(World).ShowsAt(LevelNumber))
        {
            Owner.Hide();
            return;
        }

        _device = DeviceNow();
        Build();
    }

    protected override void OnFrame()
    {
        var device = DeviceNow();
        if (device != _device)
        {
            _device = device;
            Build();
        }

        if (GameplayController.instance is not { levelInProgress: true })
            return;
        var input = World.Input;
        float dt = Time.UnscaledDelta;
        _played += dt;
        _walked |= input.Horizontal != 0;
        _shot |= SettingsController.Current.Bindings.WasPressed(GameAction.Shoot, input) || World.Ui.Selected?.Tag == Common.Tags.ShootButton;
        if (_walked && _shot)
        {
            if (_doneFor == 0)
                ShownPrompts.Of(World).WalkedAndShot(LevelNumber);
            _doneFor += dt;
        }
        if (_doneFor < LingerSeconds && _played < LongestSeconds)
            return;
        float step = SettingsController.Current.ReducedMotion ? 1 : dt / FadeSeconds;
        Strip.Alpha = MathF.Max(0, Strip.Alpha - step);
        if (Strip.Alpha == 0)
            Owner.Hide();
    }

    protected override void OnCreated()
    {
        if (Common.Singleton.IsLive(SettingsController.Instance))
            SettingsController.Instance!.Changed += Build;
    }

    protected override void OnDestroyed()
    {
        if (SettingsController.Instance is { } settings)
            settings.Changed -= Build;
    }

    private InputDevice DeviceNow() => World.Input.LastDevice == InputDevice.Gamepad ? InputDevice.Gamepad : InputDevice.Keyboard;

    private void Build()
    {
        if (!Owner.IsAlive || !Owner.IsShownSelf)
            return;
        for (int i = LineRow.Children.Count - 1; i >= 0; i--)
            LineRow.Children[i].Destroy();
        if (Party.IsOn(World))
        {
            BuildForTwo();
            return;
        }

        float x = 0;
        var bindings = SettingsController.Current.Bindings;
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = UiNames.Place($"ControlPrompt/{Lines[i]}", Vector2.Zero, LineRow);
            x += ControlsGuide.Add(Look, line.Name, new Vector2(x, 0), Lines[i], bindings, _device, every: false, Height, Color32.White, Strip.Layer + 1, line);
            if (i < Lines.Length - 1)
                x += LineGap;
        }

        LineRow.LocalPosition = new Vector3(-x / 2, 0, 0);
        Strip.Size = new Vector2(x + 2 * Margin, Height + 22);
    }

    /// <summary>Player one's line above player two's; player two's keys are always the keyboard's.</summary>
    private void BuildForTwo()
    {
        var settings = SettingsController.Current;
        float widest = 0;
        for (int seat = 0; seat < 2; seat++)
        {
            var row = UiNames.Place($"ControlPrompt/P{seat + 1}", new Vector2(0, (seat - 0.5f) * (PartyHeight + PartyRowGap)), LineRow);
            UiTexts.Text(row.Name + "/mark", new Vector2(MarkWidth / 2 - 4, 0), new Vector2(MarkWidth, PartyHeight), $"P{seat + 1}", Look.Title, 30, seat == 0 ? PartyColours.First : PartyColours.Second, Strip.Layer + 1, row);
            float x = MarkWidth;
            for (int i = 0; i < Lines.Length; i++)
            {
                var line = UiNames.Place($"{row.Name}/{Lines[i]}", Vector2.Zero, row);
                x += ControlsGuide.Add(Look, line.Name, new Vector2(x, 0), Lines[i], settings.BindingsOf(seat), seat == 0 ? _device : InputDevice.Keyboard, every: false, PartyHeight, Color32.White, Strip.Layer + 1, line);
                if (i < Lines.Length - 1)
                    x += LineGap;
            }

            widest = MathF.Max(widest, x);
        }

        LineRow.LocalPosition = new Vector3(-widest / 2, 0, 0);
        Strip.Size = new Vector2(widest + 2 * Margin, 2 * PartyHeight + PartyRowGap + 22);
    }
}
