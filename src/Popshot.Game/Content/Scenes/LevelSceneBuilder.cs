using System.Numerics;
using Popshot.Content;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;
using Popshot.Game.Field;
using Popshot.Game.Level;
using Popshot.Game.Settings;
using Popshot.Game.TwoPlayer;
using Popshot.Game.Ui;

namespace Popshot.Game.Content.Scenes;

/// <summary>
/// Builds one level scene from its design. The order matters: the controls and the floor must exist
/// before the level controller creates the character, which finds them, and bricks that follow the
/// character get it as their target once it exists.
/// </summary>
internal static class LevelSceneBuilder
{
    /// <summary>The levels that show the player the controls when they start.</summary>
    public const int PromptedLevels = 3;

    /// <summary>
    /// Builds the player level the world holds, as a level past the hints and prompts; with none held
    /// (a file that went away) the scene is left empty and the log says so.
    /// </summary>
    public static void BuildPlayerLevel(World world, GameLook look, GameTemplates templates)
    {
        if (PlayerLevelPlay.Of(world).Run is not { } run)
        {
            world.Log.Error("the player level scene was opened with no level to build");
            return;
        }

        Build(world, SceneNames.LevelCount, run.Design, look, templates, run);
    }

    public static void Build(World world, int index, LevelDesign design, GameLook look, GameTemplates templates, PlayerLevelRun? playerRun = null)
    {
        var assets = look.Assets;
        FieldBuilder.Build(world, design, assets);

        var followers = new List<BrickScript>();
        foreach (var brick in design.Bricks)
        {
            if (BrickBuilder.Build(world, brick, assets) is { } follower)
                followers.Add(follower);
        }

        foreach (var ball in design.Balls)
            PlaceBall(world, ball, templates.Balls);
        PlaceSpecialItem(world, design, templates.Items);

        var hud = LevelHudBuilder.Build(world, look);
        var panels = LevelPanelsBuilder.Build(world, look);
        var level = CreateController(world, design, assets, templates, hud, panels);
        if (Party.IsOn(world))
            level.secondScoreText = PartyHud.Build(world, look, hud.Score);
        level.PlayerRun = playerRun;
        Bind(level, hud, panels);

        // A following brick keeps over the gun's mouth, where the harpoons rise, so that it stops them.
        if (PlayerScript.instance is { } player)
        {
            foreach (var follower in followers)
                follower.target = player.arrowpos;
        }

        var shortcuts = new GameObject("PauseShortcuts");
        shortcuts.Add(new PauseShortcuts { Level = level, PauseButton = hud.Pause, ResumeButton = panels.Resume });
        world.Add(shortcuts);

        var settings = SettingsScreen.Build(world, look.Ui, UiLayers.Panel + 20);
        panels.PauseSettings.Bind(settings.Open);
        var prompts = index < PromptedLevels ? ControlPromptsBuilder.Build(world, look, index) : null;
        if (index < LevelHintsBuilder.ItemLevels)
            LevelHintsBuilder.Build(world, look, index, prompts);
    }

    private static void PlaceBall(World world, BallDesign design, BallTemplates balls)
    {
        var template = balls.For(design.Class, new BallVariant(design.Heavy, design.Fast, design.Ultrafast));
        var ball = world.Instantiate(template, new Vector3(design.X, design.Y, 0));
        ball.Require<BallScript>().SetMoveLeft(design.MoveLeft);
    }

    /// <summary>The special item lies in its level at every start, whether it was taken on an earlier visit or not.</summary>
    private static void PlaceSpecialItem(World world, LevelDesign design, ItemTemplates items)
    {
        if (design.SpecialItem is { } special)
            world.Instantiate(items.Special, new Vector3(special.X, special.Y, 0));
    }

    private static GameplayController CreateController(World world, LevelDesign design, GameAssets assets, GameTemplates templates, HudParts hud, PanelParts panels)
    {
        var o = new GameObject("GameplayController");
        var level = o.Add(new GameplayController
        {
            confetiFx = templates.Confetti,
            winsounds = assets.Win,
            losesounds = assets.Lose,
            panelBG = panels.Backdrop,
            levelFinishedPanel = panels.Finished,
            playerDiedPanel = panels.Died,
            pausePanel = panels.Pause,
            players = templates.Characters,
            levelTime = design.Time,
            liveText = hud.Lives,
            scoreText = hud.Score,
            levelTimerText = hud.Timer,
            showScoreAtTheEndOfLevelText = panels.EndScore,
            countDownAndBeginLevelText = hud.Countdown,
            watchVideoText = panels.WatchVideo,
            endOfLevelRewards = templates.Rewards,
            pauseBtn = hud.Pause,
            CountdownClip = assets.Sounds.Countdown,
            Feedback = o.Add(new LevelFeedback
            {
                TimeUpBanner = hud.TimeUp,
                EarnedText = panels.EarnedCoins,
                BestText = panels.BestScore,
                NoVideoNotice = panels.NoVideo,
            }),
        });
        world.Add(o);
        return level;
    }

    private static void Bind(GameplayController level, HudParts hud, PanelParts panels)
    {
        hud.Pause.Bind(level.PauseGame);
        panels.Resume.Bind(level.ResumeGame);
        panels.PauseRestart.Bind(level.RestartCurrentLevelButton);
        panels.PauseMap.Bind(level.GoToMapButton);
        panels.Next.Bind(level.NextLevel);
        panels.FinishedRestart.Bind(level.RestartCurrentLevelButton);
        panels.FinishedMap.Bind(level.GoToMapButton);
        panels.Watch.Bind(level.WatchVideoBtn);
        panels.Quit.Bind(level.DontWatchVideoInsteadQuit);
    }
}
