using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Game.Common;
using Popshot.Game.Settings;
using Popshot.Game.Ui;

namespace Popshot.Game.Level;

/// <summary>
/// The pause panel's list of the controls: every key bound to walking, shooting and pausing, or the
/// gamepad's buttons when the pad is what the player used last. Made again each time the panel opens
/// and when the bindings change while it is open.
/// </summary>
public sealed class PauseControlsList : Behaviour
{
    private const float LineHeight = 40;
    private const float Pitch = 58;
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
        for (int i = 0; i < Lines.Length; i++)
        {
            var row = UiNames.Place($"PauseControls/{Lines[i]}", new Vector2(0, (i - 1) * Pitch), Owner);
            ControlsGuide.Add(Look, row.Name, new Vector2(-170, 0), Lines[i], SettingsController.Current.Bindings, World.Input.LastDevice, every: true, LineHeight, Color32.White, line + 3, row);
        }
    }
}
