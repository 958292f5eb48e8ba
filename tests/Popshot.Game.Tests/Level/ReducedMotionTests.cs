/*
 * Spawns the level's confetti with reduced motion off and on, counts the shown pieces, and
 * compares their rotations half a second apart.
 */
using Popshot.Engine.Graphics;
using Popshot.Game.Settings;

namespace Popshot.Game.Tests.Level;

public sealed class ReducedMotionTests
{
    [Theory]
    [InlineData(false, 80, true)]
    [InlineData(true, 20, false)]
    public void Reduced_motion_throws_a_quarter_of_the_confetti_and_none_of_it_spins(bool reduced, int pieces, bool spins)
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        SettingsController.Instance!.SetReducedMotion(reduced);

        var confetti = game.World.Instantiate(game.Level.confetiFx);
        var shown = confetti.Children.Where(p => p.IsShown).Select(p => p.Require<SpriteRenderer>()).ToList();
        // ToList takes the angles now; a lazy query would read them after the step and find no
        // piece turned.
        var turned = shown.Select(p => p.Rotation).ToList();
        game.Host.StepSeconds(0.5);

        Assert.Equal(pieces, shown.Count);
        Assert.Equal(spins, shown.Where((p, i) => p.Rotation != turned[i]).Any());
    }
}
