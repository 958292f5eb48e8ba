/*
 * Plays small levels with two characters and checks what belongs to one player and what they
 * share. Keys, pad, harpoon slot, shield, weapon and score are each player's own; lives, coins and
 * the pause are common to the run. Most tests start a game through TwoPlay, fetch player two's
 * character with Second, place a ball or an item exactly where it is needed, and step until the
 * effect shows. A restart replaces the characters, so Second has to be called again after one.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Input;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Field;
using Popshot.Game.TwoPlayer;

namespace Popshot.Game.Tests.TwoPlayer;

/// <summary>Two players in one level: each character walks, shoots, takes items and dies as its own, the run's lives are shared.</summary>
public class TwoPlayerTests
{
    /// <summary>
    /// Sets up the party in the callback that runs before play. With second left null, player two
    /// gets the same character as player one.
    /// </summary>
    private static LevelScenario TwoPlay(LevelDesign design, int first = 0, int? second = null, int seed = 1) =>
        new(design, g =>
        {
            g.selectedPlayer = first;
            Party.Start(g.World, second);
        }, seed);

    /// <summary>
    /// Needs a party that has been started and a character that has been created. The result is the
    /// current character, not one that lasts through a restart.
    /// </summary>
    private static PlayerScript Second(LevelScenario game) => Party.Of(game.World)!.SecondPlayer!;

    [Fact]
    public void Both_characters_stand_on_the_floor_apart_player_one_on_the_left()
    {
        using var game = TwoPlay(Designs.OneBallAside(), first: 0, second: 3);
        var one = game.Player;
        var two = Second(game);

        Assert.Equal((0, 1), (one.Seat, two.Seat));
        Assert.Equal(("Player(Clone)", "Pirate(Clone)"), (one.Owner.Name, two.Owner.Name));
        // Both stand the same distance from the middle, player one on the negative side.
        Assert.Equal((-Party.StartApart, Party.StartApart), (one.Owner.Position.X, two.Owner.Position.X));
        Assert.Equal(FieldGeometry.FloorY + 1.27f, two.Owner.Position.Y, 4);
        // With two characters in the level, the static instance must still be player one's.
        Assert.Same(one, PlayerScript.instance);
    }

    [Fact]
    public void Player_two_fires_the_weapon_picked_for_them()
    {
        // Weapon 3 is given to player two alone; it shows as double sticky arrows fired in twos,
        // while player one keeps the single arrow.
        using var game = new LevelScenario(Designs.OneBallAside(), g => Party.Start(g.World, null).SecondWeapon = 3);
        Assert.True(Second(game).doubleStickyArrows && Second(game).shootTwice);
        Assert.True(game.Player.singleArrow);
    }

    [Fact]
    public void Both_characters_may_be_the_same_one()
    {
        using var game = TwoPlay(Designs.OneBallAside(), first: 2);
        Assert.Equal(game.Player.Owner.Name, Second(game).Owner.Name);
        // The same name must not mean a shared object: there are two separate scripts.
        Assert.NotSame(game.Player, Second(game));
    }

    /// <summary>
    /// Each player's keys and pad walk their own character only, and both sets work in the same frames.
    /// Player one started on the keyboard here, so the first pad is player two's and the second player one's.
    /// </summary>
    [Theory]
    [InlineData(new[] { InputKey.A }, -1, 0)]
    [InlineData(new[] { InputKey.Right }, 1, 0)]
    [InlineData(new[] { InputKey.J }, 0, -1)]
    [InlineData(new[] { InputKey.L }, 0, 1)]
    [InlineData(new[] { InputKey.D, InputKey.J }, 1, -1)]
    [InlineData(new[] { InputKey.Left, InputKey.L }, -1, 1)]
    [InlineData(new[] { InputKey.GamepadLeft }, 0, -1)]
    [InlineData(new[] { InputKey.Gamepad2Right, InputKey.GamepadLeft }, 1, -1)]
    public void Each_players_keys_walk_their_own_character_at_the_same_time(InputKey[] held, int firstWay, int secondWay)
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable();
        var two = Second(game);
        // Player two needs protection of their own, since a hit during the walk would restart the
        // level and spoil the distances.
        two.isInvincible = true;
        float oneStart = game.Player.Owner.Position.X, twoStart = two.Owner.Position.X;
        foreach (var key in held)
            game.Host.Hold(key);
        game.Host.StepSeconds(0.3);

        // Only the direction counts: a move of -1.2 gives -1. Rounding to three decimals first
        // turns a tiny drift into 0.
        Assert.Equal(firstWay, Math.Sign(MathF.Round(game.Player.Owner.Position.X - oneStart, 3)));
        Assert.Equal(secondWay, Math.Sign(MathF.Round(two.Owner.Position.X - twoStart, 3)));
    }

    [Fact]
    public void The_on_screen_controls_walk_player_one_only()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable();
        var two = Second(game);
        two.isInvincible = true;
        float twoStart = two.Owner.Position.X;
        game.Host.SetJoystick(1);
        game.Host.StepSeconds(0.3);

        Assert.True(game.Player.Owner.Position.X > -Party.StartApart + 1);
        // Compared exactly, as player two must not move at all.
        Assert.Equal(twoStart, two.Owner.Position.X);
    }

    [Fact]
    public void Player_twos_shoot_key_fires_their_harpoon_which_gives_their_slot_back_and_scores_for_them()
    {
        using var game = TwoPlay(Designs.OneBallAside(Tags.LargeBall)).Play().Untouchable();
        var two = Second(game);
        two.isInvincible = true;
        // Puts the ball right above player two's arrow position, so the harpoon is sure to meet
        // it.
        var ball = game.Hover(game.Ball(Tags.LargeBall), new Vector3(two.arrowpos.Position.X, 2, 0));

        game.Host.Tap(InputKey.I);
        // shootOnce is true while a shot is free. The tap uses up player two's and leaves player
        // one's alone; the hit gives it back below.
        Assert.False(two.shootOnce);
        Assert.True(game.Player.shootOnce);
        var harpoon = game.World.FindWithTag(Tags.FirstArrow)!;
        Assert.Same(two, harpoon.Require<ArrowScript>().Shooter);
        Assert.Equal(two.arrowpos.Position.X, harpoon.Position.X, 3);

        game.StepUntil(() => !ball.IsShown, 120, "the split");
        Assert.True(two.shootOnce);
        // The reward varies from 35 to 39. The points go to player two's score and player one's
        // stays 0, while the coins go to the level for both.
        Assert.InRange(Party.Of(game.World)!.SecondScore, 35, 39);
        Assert.Equal(0, game.Level.playerScore);
        Assert.InRange(game.Level.coins, 35, 39);
        Assert.Equal($"{PartyHud.SecondPrefix}{Party.Of(game.World)!.SecondScore}", game.Host.LabelText("SecondScoreText"));
    }

    [Fact]
    public void A_level_won_by_two_shows_both_scores_on_the_finished_panel()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable();
        var two = Second(game);
        two.isInvincible = true;
        // Set by hand so that the panel's text is known; the last shot leaves both numbers as they
        // are.
        Party.Of(game.World)!.SecondScore = 250;
        game.Level.playerScore = 120;
        game.Hover(game.Ball(Tags.SmallestBall), new Vector3(two.arrowpos.Position.X, 1, 0));
        game.Host.Tap(InputKey.I);
        game.StepUntil(() => game.Attempt.IsWon, 600, "the win");

        Assert.Equal("P1 120   P2 250", game.Host.LabelText("EndScoreText"));
    }

    [Fact]
    public void A_shield_belongs_to_the_player_who_touched_it()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().BallsStill();
        var two = Second(game);
        var shield = game.World.Instantiate(game.DropTemplate(Tags.Shield), two.Owner.Position);
        // The item disappearing is the sign that it was picked up.
        game.StepUntil(() => !shield.IsShown, 30, "player two picking up the shield");

        Assert.True(two.hasShield && two.shield.IsShown);
        Assert.False(game.Player.hasShield || game.Player.shield.IsShown);

        // A ball on the shielded character uses up the shield instead of a life: they survive,
        // turn invincible for now, and the two lives remain.
        game.Hover(game.Ball(Tags.SmallestBall), two.Owner.Position);
        game.StepUntil(() => !two.hasShield, 30, "the hit on player two's shield");
        Assert.True(two.Owner.IsAlive && two.isInvincible);
        Assert.False(game.Player.isInvincible);
        Assert.Equal(2, game.Level.playerLives);
    }

    [Fact]
    public void A_weapon_item_changes_the_weapon_of_the_player_who_touched_it()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        var two = Second(game);
        two.isInvincible = true;
        // Created right on player two, so player one, standing apart, cannot touch it.
        var item = game.World.Instantiate(game.DropTemplate(Tags.DoubleStickyArrow), two.Owner.Position);
        game.StepUntil(() => !item.IsShown, 30, "player two picking up the weapon");

        Assert.True(two.doubleStickyArrows);
        Assert.Equal(PlayerScript.StickyArrow, two.arrow);
        Assert.True(game.Player.singleArrow);
        Assert.Equal(PlayerScript.PlainArrow, game.Player.arrow);
    }

    /// <summary>The run's lives are shared: a ball on either character costs one and starts the level again for both.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_ball_on_either_character_costs_the_shared_life_and_restarts_the_level_for_both(int seat)
    {
        // No Untouchable here, because the hit has to cost a life.
        using var game = TwoPlay(Designs.OneBallAside()).Play();
        var hit = seat == 0 ? game.Player : Second(game);
        var spared = seat == 0 ? Second(game) : game.Player;
        game.Hover(game.Ball(Tags.SmallestBall), hit.Owner.Position);
        game.Host.Step(3);

        Assert.False(hit.Owner.IsAlive);
        Assert.True(spared.Owner.IsAlive);
        Assert.Equal(1, game.Level.playerLives);

        game.StepUntil(() => game.IsPlaying, 900, "the level starting again");
        Assert.True(game.Player.Owner.IsAlive && Second(game).Owner.IsAlive);
        // The restart builds new characters, so the one that was hit is a different object from
        // the one now in that seat.
        Assert.NotSame(hit, seat == 0 ? game.Player : Second(game));
        // Still one life after the restart: a single hit is charged once.
        Assert.Equal(1, game.Level.playerLives);
    }

    [Fact]
    public void With_player_one_on_the_keyboard_the_first_pad_fires_player_twos_harpoon()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable().BallsStill();
        var two = Second(game);
        game.Host.Tap(InputKey.GamepadA);
        // Player one's shot is still free and player two's is in use, so the pad button reached
        // player two only.
        Assert.Equal((true, false), (game.Player.shootOnce, two.shootOnce));
        game.Host.Input.StickX = 1;
        game.Host.StepSeconds(0.8);
        Assert.True(two.Owner.Position.X > Party.StartApart + 0.5f, "the first pad's stick did not walk player two");
        Assert.Equal(-Party.StartApart, game.Player.Owner.Position.X);
    }

    [Fact]
    public void Player_twos_pause_key_pauses_and_resumes()
    {
        using var game = TwoPlay(Designs.OneBallAside()).Play().Untouchable();
        game.Host.Tap(InputKey.O);
        Assert.True(game.Level.isGamePaused);
        game.Host.Tap(InputKey.O);
        Assert.False(game.Level.isGamePaused);
    }

    [Fact]
    public void Player_twos_score_starts_at_nothing_in_a_new_run_and_carries_through_a_restart()
    {
        // The 900 is set before the run begins, and starting it must clear the score.
        using var game = new LevelScenario(Designs.OneBallAside(), g => Party.Start(g.World, null).SecondScore = 900).Play();
        var party = Party.Of(game.World)!;
        Assert.Equal(0, party.SecondScore);

        party.SecondScore = 250;
        game.Hover(game.Ball(Tags.SmallestBall), game.Player.Owner.Position);
        // IsPlaying alone would hold at once, before the ball has struck; the life count makes the
        // wait last through the hit and the restart.
        game.StepUntil(() => game.IsPlaying && game.Level.playerLives == 1, 900, "the level starting again");
        Assert.Equal(250, party.SecondScore);
    }

    /// <summary>The first level's prompts and the pause panel show each player's keys, each under their mark.</summary>
    [Fact]
    public void The_prompts_and_the_pause_panel_show_both_sets_of_keys()
    {
        using var game = TwoPlay(Designs.OneBallAside());
        game.Host.Step(2);
        // Player one's first walk key and shoot key, then player two's left, right and shoot. The
        // same paths are read under the prompt and under the pause panel.
        var keys = new[] { "P1/Walk/key0", "P1/Shoot/key0", "P2/Walk/key0", "P2/Walk/key1", "P2/Shoot/key0" };
        Assert.Equal(["A", "Space", "J", "L", "I"], keys.Select(k => game.Host.LabelText($"ControlPrompt/{k}/caption")));

        game.Play().Untouchable();
        game.Host.Tap(InputKey.Escape);
        Assert.True(game.Level.isGamePaused);
        Assert.Equal(["A", "Space", "J", "L", "I"], keys.Select(k => game.Host.LabelText($"PauseControls/{k}/caption")));
    }

    [Fact]
    public void Without_two_players_the_level_has_one_character_and_the_one_score()
    {
        using var game = new LevelScenario(Designs.OneBallAside()).Play();
        Assert.Equal(1, game.CountShown(Tags.Player));
        // Find throws when there is no such object, so this shows that the second score label was
        // not created.
        Assert.Throws<InvalidOperationException>(() => game.Host.Find("SecondScoreText"));
        Assert.StartsWith("Score x", game.Host.LabelText("ScoreText"), StringComparison.Ordinal);
    }
}
