using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Shows a slider's value as a number beside it, built only when it changes.</summary>
public sealed class SliderValue : Behaviour
{
    public required Slider Slider { get; init; }

    public required Label Label { get; init; }

    protected override void OnFrame() => Label.ShowNumber("", Slider.Value);
}
