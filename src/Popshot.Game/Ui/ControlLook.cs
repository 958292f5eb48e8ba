using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// The one place a control's state is drawn. A control whose art has a picture for each state shows
/// it (hover and focus share the bright one, pressed sinks, disabled drains); one drawn from a single
/// picture, or without a picture for the state, is tinted instead: darker while pressed, grey and
/// faded while disabled.
/// </summary>
public sealed class ControlLook
{
    private static readonly Color32 PressedTint = new(200, 200, 200);
    private static readonly Color32 DisabledTint = new(150, 150, 150, 200);

    private readonly UiImage _image;
    private readonly StatePictures? _pictures;

    private ControlLook(UiImage image, StatePictures? pictures)
    {
        _image = image;
        _pictures = pictures;
    }

    /// <summary>Makes the control's picture follow its state from now on.</summary>
    public static ControlLook Follow(Button button, UiImage image, StatePictures? pictures = null)
    {
        var look = new ControlLook(image, pictures);
        button.StateChanged += look.Apply;
        look.Apply(button);
        return look;
    }

    private void Apply(Button button)
    {
        var state = button.State;
        if (_pictures is { } pictures)
        {
            _image.Picture = pictures.For(state);
            if (pictures.Has(state))
            {
                _image.StateTint = Color32.White;
                return;
            }
        }

        _image.StateTint = state switch
        {
            ControlState.Pressed => PressedTint,
            ControlState.Disabled => DisabledTint,
            _ => Color32.White,
        };
    }
}
