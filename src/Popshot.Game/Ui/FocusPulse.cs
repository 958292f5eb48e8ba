using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Game.Settings;

namespace Popshot.Game.Ui;

/// <summary>Makes the control with the keyboard and gamepad focus stand out a little larger and breathe, so it can be found at a glance.</summary>
public sealed class FocusPulse : Behaviour
{
    private const float Swell = 0.08f;
    private const float Beat = 0.04f;
    private const float BeatsPerSecond = 0.9f;

    private GameObject? _pulsing;
    private Vector3 _restScale;
    private float _phase;

    protected override void OnFrame()
    {
        var focused = World.Ui.Focused?.Owner;
        if (focused != _pulsing)
        {
            if (_pulsing is not null)
                _pulsing.LocalScale = _restScale;
            _pulsing = focused;
            _phase = 0;
            if (focused is not null)
                _restScale = focused.LocalScale;
        }

        if (_pulsing is null)
            return;

        // Real time, so the pulse keeps its beat whatever the game's time scale was left at; with
        // reduced motion the control only stands out, still.
        if (!SettingsController.Current.ReducedMotion)
            _phase = (_phase + Time.UnscaledDelta * BeatsPerSecond) % 1f;
        float grow = 1 + Swell + Beat * MathF.Sin(_phase * MathF.Tau);
        _pulsing.LocalScale = _restScale * grow;
    }
}
