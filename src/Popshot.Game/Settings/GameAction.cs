namespace Popshot.Game.Settings;

/// <summary>What the player does in a level, each with the keys and gamepad button bound to it.</summary>
public enum GameAction
{
    WalkLeft,
    WalkRight,
    Shoot,
    Pause,
}
