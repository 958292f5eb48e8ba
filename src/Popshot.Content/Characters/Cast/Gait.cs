namespace Popshot.Content.Characters.Cast;

/// <summary>How a character walks; all angles in degrees.</summary>
/// <param name="Stride">How far each leg swings from straight down.</param>
/// <param name="ArmSwing">How far the free arm swings.</param>
/// <param name="Lean">How far the body tips forward at each footfall.</param>
/// <param name="Nod">How far the head dips at each footfall.</param>
/// <param name="Bob">How far the body sinks on the hips at each footfall, in rig units.</param>
/// <param name="Wobble">A side-to-side rock of the head through the whole cycle, for the sillier walkers.</param>
internal sealed record Gait(float Stride = 24f, float ArmSwing = 30f, float Lean = 2f, float Nod = 3f, float Bob = 0.012f, float Wobble = 0f);
