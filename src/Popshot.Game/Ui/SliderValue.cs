using Popshot.Engine.Core;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>Shows a slider's value as a number beside it, built only when it changes.</summary>
public sealed class SliderValue : Behaviour
{
    public Slider slider = null!;
    public Label label = null!;

    protected override void OnFrame() => label.ShowNumber("", slider.Value);
}
