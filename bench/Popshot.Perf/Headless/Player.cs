namespace Popshot.Perf.Headless;

/// <summary>Who plays a measured run.</summary>
internal enum Player
{
    /// <summary>The game's own built-in player, thinking as a person would at every frame.</summary>
    BuiltIn,

    /// <summary>A script that walks wall to wall and fires whenever it can, and cannot be hit: the game with no thinking.</summary>
    Script,
}
