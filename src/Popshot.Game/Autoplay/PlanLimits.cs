namespace Popshot.Game.Autoplay;

/// <summary>What limits the plans this frame: when the character may walk and fire, and what protects it.</summary>
internal readonly record struct PlanLimits(int HoldSteps, int ReadyStep, bool CanFireNow, int ProtectedSteps);
