using Popshot.Engine.Core;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Settings;

namespace Popshot.Game.Level;

/// <summary>
/// Keeps the shoot button's shortcuts the keys the player bound to shooting, from the level's start
/// and whenever they rebind them, even in the middle of a level. Keys press the button through the
/// engine, so they keep working while the button is out of sight.
/// </summary>
public sealed class ShootKeys : Behaviour
{
    private readonly List<InputKey> _keys = [];
    private SettingsController? _settings;

    protected override void OnCreated()
    {
        if (Singleton.IsLive(SettingsController.Instance))
        {
            _settings = SettingsController.Instance;
            _settings!.Changed += Apply;
        }

        Apply();
    }

    protected override void OnDestroyed()
    {
        if (_settings is not null)
            _settings.Changed -= Apply;
    }

    private void Apply()
    {
        var button = Owner.Require<Button>();
        _keys.Clear();
        SettingsController.Current.Bindings.KeysOf(GameAction.Shoot, _keys);
        button.ClearShortcuts();
        foreach (var key in _keys)
            button.AddShortcut(key);
    }
}
