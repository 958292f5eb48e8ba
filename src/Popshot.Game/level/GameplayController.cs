using Popshot.Engine.Core;

namespace Popshot.Game.Level;

/// <summary>The level controller of the loaded level scene.</summary>
public sealed class GameplayController : Behaviour
{
    public static GameplayController? instance;

    /// <summary>The lives video was watched to the end: two more lives.</summary>
    public void WatchVideoReward()
    {
    }
}
