namespace Popshot.Game.Settings;

/// <summary>When the level's on-screen stick, hold arrows and shoot button are shown.</summary>
public enum OnScreenControls
{
    /// <summary>While the mouse or a touch is what the player uses; hidden once they press a key or a pad button.</summary>
    WhilePointer,
    Always,
    Never,
}
