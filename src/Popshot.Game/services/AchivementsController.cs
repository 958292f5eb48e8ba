using Popshot.Engine.Core;

namespace Popshot.Game.Services;

/// <summary>Knows which achievement each level won and each character bought unlocks.</summary>
public sealed class AchivementsController : Behaviour
{
    public static AchivementsController? instance;

    public void UnlockLevelAchivements(int level)
    {
    }

    public void UnlockPlayerAchivements()
    {
    }

    public void ShowLeaderboard()
    {
    }

    public void ShowAchivements()
    {
    }
}
