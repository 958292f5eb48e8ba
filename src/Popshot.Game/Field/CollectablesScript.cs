using Popshot.Engine.Audio;
using Popshot.Engine.Core;
using Popshot.Engine.Timing;
using Popshot.Game.Common;
using Popshot.Game.Level;
using Popshot.Game.State;

namespace Popshot.Game.Field;

/// <summary>
/// An item on the field. A dropped item vanishes after a few seconds if nobody takes it; the level's
/// special item stays until the character takes it, and marks the level as collected.
/// </summary>
public sealed class CollectablesScript : Behaviour
{
    public IReadOnlyList<AudioClip> collectableSounds = [];

    // Made once for the item's whole life, reuses included: a dropped item's countdown allocates nothing.
    [KeptOnReuse]
    private readonly Action _vanish;

    public CollectablesScript() => _vanish = DeactivateGameobject;

    private bool IsSpecial => Owner.Tag == Tags.InGameCollectable;

    protected override void OnFirstFrame()
    {
        if (!IsSpecial)
            After(Wait.Seconds(World.Random.Range(2, 6)), _vanish);
    }

    protected override void OnSolidContact(GameObject other)
    {
        if (other.Tag != Tags.Player)
            return;
        if (IsSpecial)
            MarkCollected(other.Get<PlayerScript>());
        TakenItems.Of(World).Took(Owner.Tag);
        World.Audio.PlayAt(Pick.One(World.Random, collectableSounds), Owner.Position);
        Owner.Hide();
    }

    public void DeactivateGameobject() => Owner.Hide();

    private static void MarkCollected(PlayerScript? takenBy)
    {
        var game = GameController.instance!;
        if (Singleton.IsLive(GameplayController.instance) && GameplayController.instance!.PlayerRun is not null)
        {
            // A player's own level has no place among the forty: its item pays the first level's score and marks nothing.
            GameplayController.instance.playerScore += 100;
            return;
        }

        StoredValues.Set(ref game.collectedItems, game.currentLevel);
        game.Save();
        if (Singleton.IsLive(GameplayController.instance))
            GameplayController.instance!.AddScore(takenBy, game.currentLevel == 0 ? 100 : 100 * game.currentLevel);
    }
}
