/*
 * Checks that a second loading overlay added to a running game removes itself, while the first
 * remains the shared instance and still finishes its loading sequence.
 */
using Popshot.Engine.Animation;
using Popshot.Engine.Core;
using Popshot.Game.Menus;

namespace Popshot.Game.Tests.Menus;

public class LoadingScreenTests
{
    [Fact]
    public void A_later_copy_destroys_itself_and_the_first_keeps_its_sequences()
    {
        using var game = new LevelScenario(Designs.OneBallAside());
        var first = LoadingScreen.instance!;
        Assert.True(first.bgImage.IsShown);

        var copy = new GameObject("LoadingScreen copy");
        var parts = new GameObject[4];
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i] = new GameObject("part" + i);
            copy.AddChild(parts[i]);
        }

        // Given a full set of parts of its own, so that the check on parts[0] shows the copy hid
        // its own background and not the first overlay's.
        copy.Add(new LoadingScreen { bgImage = parts[0], logoImage = parts[1], text = parts[2], fadePanel = parts[3], fadeAnim = parts[3].Add(new Animator()) });
        game.World.Add(copy);
        Assert.False(copy.IsAlive);
        Assert.False(parts[0].IsShown);
        Assert.Same(first, LoadingScreen.instance);

        game.StepUntil(() => game.Level.hasLevelBegan, 70, "the first overlay's signal");
        Assert.False(first.bgImage.IsShown);
    }
}
