namespace Popshot.Engine.Input;

/// <summary>Pointer buttons: the mouse, or a touch as the primary one.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
}
