/*
 * Distinguishes the four looks ButtonArt bakes for each button tone.
 */
namespace Popshot.Content.Art.Ui;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
