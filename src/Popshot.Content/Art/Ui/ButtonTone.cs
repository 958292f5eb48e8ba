namespace Popshot.Content.Art.Ui;

/// <summary>What a button is for, which sets its colour: green to go on, blue for the rest, red-orange to leave or spend.</summary>
public enum ButtonTone
{
    Primary,
    Secondary,
    Danger,
}
