using Popshot.Engine.Core;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Shop;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// The level select: best score and coins, a button per level with its lock, a Play button that
/// continues at the highest unlocked level, and the coin shop panel.
/// </summary>
public sealed class LevelController : Behaviour
{
    /// <summary>The scene names of the levels, which are also the object names of their buttons.</summary>
    public static readonly IReadOnlyList<string> LevelNames = [.. Enumerable.Range(0, 40).Select(i => "Level" + i)];

    public Label? scoreText;
    public Label? coinText;
    public bool[] levels = [];
    public Button[] levelButtons = [];
    public Label[] levelText = [];
    public UiImage[] lockIcons = [];

    /// <summary>The mark on each level won, by level: a level counts as won once the next one is unlocked.</summary>
    public GameObject[] ClearedMarks = [];
    public GameObject? coinShopPanel;
    public int lastLevel = -1;

    protected override void OnFirstFrame()
    {
        lastLevel = -1;
        InitializeLevelMenu();
    }

    public void InitializeLevelMenu()
    {
        var game = GameController.instance!;
        scoreText?.ShowNumber("Score: ", game.highScore);
        coinText?.ShowNumber("", game.coins);
        levels = game.levels;

        // A save may hold a longer levels array than the screen has buttons; the extra entries have nothing to show.
        int shown = Math.Min(levels.Length - 1, Math.Min(levelButtons.Length, Math.Min(levelText.Length, lockIcons.Length)));
        for (int i = 1; i <= shown; i++)
        {
            if (levels[i])
            {
                lockIcons[i - 1].Owner.Hide();
            }
            else
            {
                levelButtons[i - 1].Interactable = false;
                levelText[i - 1].Owner.Hide();
            }
        }

        // Winning a level unlocks the next, and the save keeps nothing else per level: the last level,
        // which unlocks nothing, shows no mark.
        int marked = Math.Min(levels.Length - 1, ClearedMarks.Length);
        for (int i = 0; i < marked; i++)
            ClearedMarks[i].SetShown(levels[i + 1]);
    }

    /// <summary>Starts the level of the button just pressed.</summary>
    public void LoadLevel()
    {
        var game = GameController.instance!;
        if (game.isMusicOn)
            MusicController.instance?.GameIsLoadedTurnOffMusic();
        string name = World.Ui.Selected?.Name ?? "";
        int number = IndexOf(name);
        if (number >= 0)
            game.currentLevel = number;
        MusicController.instance?.PlayClickClip();
        LoadingScreen.instance?.PlayLoadingScreen();
        game.isGameStartedFromLevelMenu = true;
        LoadScene(name);
    }

    /// <summary>Continues at the highest unlocked level; the music plays on into it.</summary>
    public void PlayButton()
    {
        var game = GameController.instance!;
        MusicController.instance?.PlayClickClip();
        LoadingScreen.instance?.PlayLoadingScreen();
        game.isGameStartedFromLevelMenu = true;

        // Levels unlock strictly in order, so counting the unlocked ones finds the highest. Every entry
        // counts: with the whole game unlocked, Play starts the last level.
        foreach (bool unlocked in game.levels)
        {
            if (unlocked)
                lastLevel++;
        }

        // A damaged save can unlock nothing or more levels than exist; Play still starts a real level.
        int highest = Math.Clamp(lastLevel, 0, LevelNames.Count - 1);
        lastLevel = -1;
        game.currentLevel = highest;
        LoadScene(LevelNames[highest]);
    }

    public void GoBackButton()
    {
        MusicController.instance?.PlayClickClip();
        LoadScene(SceneNames.PlayerMenu);
    }

    public void GoToMainMenu()
    {
        MusicController.instance?.PlayClickClip();
        LoadScene(SceneNames.MainMenu);
    }

    /// <summary>The player's own levels, and New level for the editor.</summary>
    public void GoToYourLevels()
    {
        MusicController.instance?.PlayClickClip();
        LoadScene(SceneNames.YourLevels);
    }

    public void OpenCoinShopPanel() => coinShopPanel?.Show();

    public void CloseCoinShopPanel() => coinShopPanel?.Hide();

    /// <summary>The coin shop's way on to the shop's earn coins tab.</summary>
    public void OpenShopEarnCoins() => ShopMenuController.Visit(World, ShopTab.EarnCoins);

    private static int IndexOf(string name)
    {
        for (int i = 0; i < LevelNames.Count; i++)
        {
            if (string.Equals(LevelNames[i], name, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    private void LoadScene(string name)
    {
        if (World.Scenes.Exists(name))
            World.Scenes.Load(name);
        else
            World.Log.Warning($"level select: there is no scene \"{name}\" to load");
    }
}
