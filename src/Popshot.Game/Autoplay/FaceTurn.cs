namespace Popshot.Game.Autoplay;

/// <summary>What touching a brick face or a pushing wall does to a ball.</summary>
internal enum FaceTurn
{
    Up,
    Down,
    Left,
    Right,
    Push,
}
