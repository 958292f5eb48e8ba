using System.Numerics;
using Popshot.Content.Art;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// A value from 0 to 100 on a groove: drag the knob or click anywhere on the groove, or, with the
/// focus on it, step it by 5 with Left and Right (held, it runs on). <see cref="Moved"/> hears every
/// change as it happens, so a volume can be heard while it is dragged; <see cref="Settled"/> hears the
/// value the player let go of, which is the one to keep. Its parts are "Name/track", "Name/fill" and
/// "Name/knob"; the control itself is a button, so it shows hover and focus as every control does.
/// </summary>
public sealed class Slider : Behaviour
{
    public const int Max = 100;
    public const int KeyStep = 5;

    private const float GrooveHeight = 22;
    private const float KnobSize = 40;

    private readonly KeyRepeat _keys = new();
    private readonly Button _button;
    private readonly UiImage _fill;
    private readonly GameObject _knob;
    private readonly float _width;
    private bool _dragging;

    private Slider(Button button, UiImage fill, GameObject knob, float width)
    {
        _button = button;
        _fill = fill;
        _knob = knob;
        _width = width;
    }

    public int Value { get; private set; }

    public Button Button => _button;

    public Action<int>? Moved { get; set; }

    public Action<int>? Settled { get; set; }

    /// <summary>A slider <paramref name="width"/> long, its groove centred at <paramref name="at"/>.</summary>
    public static Slider Create(UiLook look, string name, Vector2 at, float width, int value, int layer, GameObject parent)
    {
        var o = UiImages.Image(name, at, new Vector2(width + KnobSize, KnobSize + 12), null, new Color32(0, 0, 0, 0), layer, parent);
        var button = o.Add(new Button { TakesLeftRight = true });
        ControlLook.Follow(button, o.Require<UiImage>());
        UiImages.Image(UiNames.Part(name, "track"), Vector2.Zero, new Vector2(width, GrooveHeight), look.Picture(GameArt.SliderTrack), new Color32(42, 30, 88), layer + 1, o);
        var fill = UiImages.Image(UiNames.Part(name, "fill"), Vector2.Zero, new Vector2(width, GrooveHeight), look.Picture(GameArt.SliderFill), new Color32(76, 201, 74), layer + 2, o);
        var knob = UiImages.Image(UiNames.Part(name, "knob"), Vector2.Zero, new Vector2(KnobSize), look.Picture(GameArt.SliderKnob), new Color32(255, 244, 216), layer + 3, o);
        var slider = o.Add(new Slider(button, fill.Require<UiImage>(), knob, width));
        slider.Show(value);
        return slider;
    }

    /// <summary>Shows a value set from elsewhere, without telling anyone.</summary>
    public void Show(int value)
    {
        Value = Math.Clamp(value, 0, Max);
        float filled = _width * Value / Max;
        _knob.LocalPosition = new Vector3(-_width / 2 + filled, 0, 0);
        _fill.Owner.LocalPosition = new Vector3((filled - _width) / 2, 0, 0);
        _fill.Size = new Vector2(filled, GrooveHeight);
        _fill.Alpha = filled < GrooveHeight / 2 ? 0 : 1;
        _knob.LocalScale = Vector3.One * (_button.IsHeld || _button.HasFocus ? 1.15f : 1f);
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (_button.IsHeld)
        {
            _dragging = true;
            float x = input.PointerPosition.X - Owner.Position.X + _width / 2;
            Change((int)MathF.Round(x / _width * Max));
        }
        else if (_dragging)
        {
            _dragging = false;
            Settled?.Invoke(Value);
        }

        if (World.Ui.Focused == _button && _keys.Step(input, Time.UnscaledDelta) is not 0 and var step)
        {
            // A step lands on the next mark of 5 that way, from wherever a drag left it.
            Change(step > 0 ? (Value / KeyStep + 1) * KeyStep : ((Value + KeyStep - 1) / KeyStep - 1) * KeyStep);
            Settled?.Invoke(Value);
        }

        Show(Value);
    }

    private void Change(int value)
    {
        value = Math.Clamp(value, 0, Max);
        if (value == Value)
            return;
        Show(value);
        Moved?.Invoke(Value);
    }
}
