namespace Popshot.Game.Autoplay;

/// <summary>
/// What limits the plans this frame: when the character may walk and fire, what protects it, how much
/// wider a berth than the least each ball needs, how much wider still a step further into the forecast,
/// and whether a plan may count on its own harpoon to clear a ball out of the character's way.
/// </summary>
internal readonly record struct PlanLimits(
    int HoldSteps, int ReadyStep, bool CanFireNow, int ProtectedSteps, float MarginGrowth = 0, float ExtraBerth = 0, bool CountsOnHits = true);
