namespace Popshot.Engine.Ui;

/// <summary>How a button should look this moment; the game draws each state its own way.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Focused,
    Pressed,
    Disabled,
}
