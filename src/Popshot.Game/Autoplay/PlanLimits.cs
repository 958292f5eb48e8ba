namespace Popshot.Game.Autoplay;

/// <summary>
/// What limits the plans this frame: when the character may walk and fire, what protects it, and how
/// much wider a berth each ball needs a step further into the forecast.
/// </summary>
internal readonly record struct PlanLimits(int HoldSteps, int ReadyStep, bool CanFireNow, int ProtectedSteps, float MarginGrowth = 0);
