using System.Numerics;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;

namespace Popshot.Game.Ui;

/// <summary>
/// The one place a control's state is drawn. A control whose art has a picture for each state shows
/// it (hover and focus share the bright one, pressed sinks, disabled drains); one drawn from a single
/// picture, or without a picture for the state, is tinted instead: darker while pressed, grey and
/// faded while disabled, and ringed faintly while the pointer is over it. While the keyboard or a pad
/// is used, the control with the focus wears the focus ring, "Name/focus", whatever else its state
/// shows, so the player always sees where Enter will land.
/// </summary>
public sealed class ControlLook
{
    private static readonly Color32 PressedTint = new(200, 200, 200);
    private static readonly Color32 DisabledTint = new(150, 150, 150, 200);
    private const float HoverRing = 0.5f;

    private readonly UiImage _image;
    private readonly StatePictures? _pictures;
    private UiImage? _ring;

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

    /// <summary>Whether the focus ring shows now, and how strongly (the faint one is the pointer's).</summary>
    public float RingAlpha => _ring is { } ring && ring.Owner.IsShownSelf ? ring.Alpha : 0;

    private void Apply(Button button)
    {
        var state = button.State;
        ShowRing(button, state);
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

    private void ShowRing(Button button, ControlState state)
    {
        bool enabled = state != ControlState.Disabled;
        bool hoverOnly = state == ControlState.Hovered && _pictures?.Hover is null;
        float alpha = button.ShowsFocus && enabled ? 1 : hoverOnly ? HoverRing : 0;
        if (alpha <= 0)
        {
            _ring?.Owner.Hide();
            return;
        }

        // Made at the first focus, when the control is in the world and its pictures can be found.
        if ((_ring ??= MakeRing(button)) is not { } ring)
            return;
        ring.Alpha = alpha;
        ring.Owner.Show();
    }

    private UiImage? MakeRing(Button button)
    {
        if (!button.Owner.IsInWorld)
            return null;
        var size = _image.Size;
        bool round = MathF.Abs(size.X - size.Y) < size.Y * 0.15f;
        if (!button.Owner.World.Pictures.TryGet(round ? GameArt.FocusRingRound : GameArt.FocusRing, out var picture))
            return null;
        var reach = new Vector2(FocusArt.Reach * 2);
        var ring = UiImages.Image(UiNames.Part(button.Owner.Name, UiNames.Focus), Vector2.Zero, size + reach, picture, _image.Layer + 3, button.Owner);
        return ring.Require<UiImage>();
    }
}
