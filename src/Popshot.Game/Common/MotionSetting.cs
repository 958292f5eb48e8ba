namespace Popshot.Game.Common;

/// <summary>
/// The player's wish for less movement on the screen: with it, effects keep their meaning but drop the
/// flashing (no screen flash, no blinking) and the confetti thins out. The settings screen sets it.
/// </summary>
public static class MotionSetting
{
    public static bool Reduced { get; set; }
}
