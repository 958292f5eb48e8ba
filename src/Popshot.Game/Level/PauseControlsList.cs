using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Settings;
using Popshot.Game.TwoPlayer;
using Popshot.Game.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// The pause panel's list of the controls: every key bound to walking, shooting and pausing, or the
/// gamepad's buttons when the pad is what the player used last; while two play, each player's first keys
/// side by side under their mark. Made again each time the panel opens and when the bindings change while it is open.
/// </summary>
public sealed class PauseControlsList : Behaviour
{
    private const float LineHeight = 40;
    private const float Pitch = 58;
    private const float PartyLineHeight = 32;
    private const float PartyPitch = 44;
    private const float PartyColumn = 190;
    private static readonly GuideLine[] Lines = [GuideLine.Walk, GuideLine.Shoot, GuideLine.Pause];

    public required UiLook Look { get; init; }

    private SettingsController? _settings;

    protected override void OnCreated()
    {
        if (!Singleton.IsLive(SettingsController.Instance))
            return;
        _settings = SettingsController.Instance;
        _settings!.Changed += Rebuild;
    }

    protected override void OnShown() => Rebuild();

    protected override void OnDestroyed()
    {
        if (_settings is not null)
            _settings.Changed -= Rebuild;
    }

    private void Rebuild()
    {
        if (!Owner.IsShown)
            return;
        for (int i = Owner.Children.Count - 1; i >= 0; i--)
            Owner.Children[i].Destroy();
        var line = Owner.Parent?.Get<Engine.Ui.UiElement>()?.Layer ?? 1200;
        if (Party.IsOn(World))
        {
            RebuildForTwo(line + 3);
            return;
        }

        for (int i = 0; i < Lines.Length; i++)
        {
            var row = UiNames.Place($"PauseControls/{Lines[i]}", new Vector2(0, (i - 1) * Pitch), Owner);
            ControlsGuide.Add(Look, row.Name, new Vector2(-170, 0), Lines[i], SettingsController.Current.Bindings, World.Input.LastDevice, every: true, LineHeight, Color32.White, line + 3, row);
        }
    }

    /// <summary>Player one's keys on the left, player two's on the right, each column under the player's mark.</summary>
    private void RebuildForTwo(int layer)
    {
        var settings = SettingsController.Current;
        for (int seat = 0; seat < 2; seat++)
        {
            float left = -180 + seat * PartyColumn;
            var colour = seat == 0 ? PartyColours.First : PartyColours.Second;
            UiTexts.Text($"PauseControls/P{seat + 1}", new Vector2(left + 24, -1.5f * PartyPitch), new Vector2(48, PartyLineHeight), $"P{seat + 1}", Look.Title, 28, colour, layer, Owner);
            var device = seat == 0 ? World.Input.LastDevice : InputDevice.Keyboard;
            for (int i = 0; i < Lines.Length; i++)
            {
                var row = UiNames.Place($"PauseControls/P{seat + 1}/{Lines[i]}", new Vector2(0, (i - 0.5f) * PartyPitch), Owner);
                ControlsGuide.Add(Look, row.Name, new Vector2(left, 0), Lines[i], settings.BindingsOf(seat), device, every: false, PartyLineHeight, Color32.White, layer, row);
            }
        }
    }
}
