/*
 * Drives the level editor through the game's own window, from the menus to playing the saved
 * level. WindowPointer sends the clicks, drags and keys, and each call carries a condition that
 * shows the step has taken effect. The steps build on each other: the ball and brick placed first
 * are what is later moved, saved, listed and played.
 */
using System.Numerics;
using Popshot.Desktop.Tests.Support;
using Popshot.Game.Common;
using Popshot.Game.Editor;
using Popshot.Game.Level;

namespace Popshot.Desktop.Tests;

/// <summary>The level editor in the game's window: a small level made with real clicks, saved, found under "Your levels" and played.</summary>
[Collection(DesktopCollection.Name)]
public sealed class EditorWindowTests(PlayWindow window)
{
    [DisplayFact]
    public void A_player_makes_a_level_with_the_mouse_saves_it_finds_it_under_your_levels_and_plays_it() => window.Run(session =>
    {
        using var pointer = new WindowPointer(session);
        var world = session.World;
        var scenes = world.Scenes;
        // The session may be on any scene when the test starts, so it is first brought to a known
        // one.
        scenes.Load(SceneNames.MainMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu), $"the game opened on {scenes.Current}");
        scenes.Load(SceneNames.LevelMenu);
        Assert.True(pointer.StepUntil(() => scenes.Current == SceneNames.LevelMenu), "the level select never opened");
        string levels = Path.Combine(world.System.DataDirectory, PlayerLevelStore.FolderName);
        // Levels left from earlier would also be listed, and the test later relies on its own
        // level being in row 0.
        if (Directory.Exists(levels))
            Directory.Delete(levels, recursive: true);

        pointer.Click("YourLevelsButton", () => scenes.Current == SceneNames.YourLevels);
        pointer.Click("NewLevelButton", () => scenes.Current == SceneNames.Editor);
        var level = EditorBench.Of(world).Level!;
        // A new level already holds one ball, so the click below makes two.
        Assert.Single(level.Design.Balls);

        // A ball on the right, then a brick on the left: each palette button, then a click on the field.
        pointer.Click("PaletteBall", () => world.FindByName("EditorController")!.Get<EditorController>()!.Placing == PaletteItem.Ball);
        pointer.ClickAt(new Vector2(1100, 150), () => level.Design.Balls.Count == 2);
        pointer.Click("PaletteBrick", () => world.FindByName("EditorController")!.Get<EditorController>()!.Placing == PaletteItem.Brick);
        pointer.ClickAt(new Vector2(420, 300), () => level.Design.Bricks.Count == 1);
        float placed = level.Design.Bricks[0].X;

        // Dragged one unit (72 pixels) to the right, snapped to the grid; then Ctrl+Z takes the move back.
        var brickAt = world.Camera.WorldToScreen(new Vector3(level.Design.Bricks[0].X, level.Design.Bricks[0].Y, 0));
        // The position can change while the button is still down, so the wait also requires the
        // gesture to have ended; only then is the move one finished step to undo.
        pointer.Drag(brickAt, brickAt + new Vector2(72, 0), () => !level.InGesture && level.Design.Bricks[0].X != placed);
        Assert.Equal(placed + 1, level.Design.Bricks[0].X, 3);
        // The comparison is exact: undo has to bring back the very same value, not one near it.
        pointer.Chord(XKeys.LeftControl, XKeys.Z, () => level.Design.Bricks[0].X == placed);
        Assert.True(level.Check.IsSound, string.Join("; ", level.Check.Problems.Select(p => p.Line)));

        // Stem is null until the level has been saved, and then gives the file its name.
        pointer.Click("SaveButton", () => level.Stem is not null);
        Assert.True(File.Exists(Path.Combine(levels, level.Stem + ".json")));
        pointer.Click("BackButton", () => scenes.Current == SceneNames.YourLevels);
        Assert.Equal(level.Design.Name, world.FindByName("LevelRow0/name")!.Get<Popshot.Engine.Ui.Label>()!.Text);

        pointer.Click("PlayLevel0", () => scenes.Current == SceneNames.PlayerLevel);
        // The controller may not exist yet while the scene loads, so it is tested for being live
        // before it is read.
        Assert.True(pointer.StepUntil(() => Singleton.IsLive(GameplayController.instance) && GameplayController.instance!.levelInProgress), "the level never began");
        // Two balls, the one it began with and the one added, show that the edited level is being
        // played.
        Assert.Equal(2, world.FindByName("GameplayController")!.Get<GameplayController>()!.PlayerRun!.Design.Balls.Count);

        // Leaves the session on the main menu rather than in a running level.
        scenes.Load(SceneNames.MainMenu);
        pointer.StepUntil(() => scenes.Current == SceneNames.MainMenu);
    });
}
