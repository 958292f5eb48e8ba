using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Shows a slider's value as a number beside it, built only when it changes.</summary>
public sealed class SliderValue : Behaviour
{
    public Slider Slider { get; init; } = null!;

    public Label Label { get; init; } = null!;

    protected override void OnFrame() => Label.ShowNumber("", Slider.Value);
}
