/*
 * Assembles the level select in Build, then hands it over to a LevelController. The controller
 * exists before the widgets do, so buttons can take its methods as callbacks, while its widget
 * fields are filled at the end of Build, just before it joins the world. ThemeRow fills four lists
 * as it makes the tiles, and a widget's position in its list is what ties it to a level. The
 * controller applies the save to the tiles on its first frame; the backdrop and the progress count
 * are worked out here from the unlocked levels.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Content.Font;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.State;
using Popshot.Game.Ui;

namespace Popshot.Game.Menus;

/// <summary>
/// Builds the level select: the backdrop of the theme the player has reached, a top bar (back, main
/// menu, title, coins with the coin shop button), one row of eight level buttons per theme, and a
/// bottom bar (best score, Play, levels unlocked). The coin shop panel is a dialog over a veil.
/// </summary>
public sealed class LevelMenuScene(World world, GameAssets assets, GameFonts fonts) : MenuSceneBuilder(world, assets, new UiLook(assets, fonts.Regular, fonts.Outlined))
{
    private const int Columns = 8;
    private const float TopBarY = 52;
    private const float BottomBarY = 596;
    private const float FirstRowY = 146;
    private const float RowPitch = 86;
    private const float FirstColumnX = 360;
    private const float ColumnPitch = 110;
    private const float TileSize = 84;

    private const float TileNumberSize = 32;
    private const float ClearedMarkSize = 36;
    private static readonly Color32 ClearedStand = Color32.FromHex(0xFFD23A);
    private static readonly Color32 Caption = new(255, 255, 255, 210);

    /// <summary>
    /// One row per entry, top to bottom. Five entries of eight columns use exactly the 40 names in
    /// LevelController.LevelNames; a sixth row would index past the end of that list.
    /// </summary>
    private static readonly (string Name, Color32 Accent)[] Themes =
    [
        ("Meadow", Color32.FromHex(0x8BE37A)),
        ("Canyon", Color32.FromHex(0xFFAE5A)),
        ("Glacier", Color32.FromHex(0x9FE4FF)),
        ("Neon City", Color32.FromHex(0xFF72E2)),
        ("Volcano", Color32.FromHex(0xFF7A52)),
    ];

    private readonly LevelController _controller = new();

    /// <summary>
    /// Registers a factory, so each scene it makes has its own controller and starts with empty
    /// lists.
    /// </summary>
    public static void Register(World world, GameAssets assets, GameFonts fonts) =>
        Register(world, SceneNames.LevelMenu, w => new LevelMenuScene(w, assets, fonts));

    protected override void Build()
    {
        int unlocked = CountUnlocked(GameController.instance?.levels ?? []);
        // Levels unlock in order, so the count less one is the highest unlocked level: 9 unlocked
        // gives level 8. With nothing unlocked, or no GameController, Math.Max keeps it at level
        // 0.
        var theme = GameArt.ThemeOfLevel(Math.Max(unlocked - 1, 0));
        AddBackdrop((int)theme, 100);

        var buttons = new List<Button>();
        var numbers = new List<Label>();
        var locks = new List<UiImage>();
        var cleared = new List<GameObject>();
        for (int row = 0; row < Themes.Length; row++)
            Add(ThemeRow(row, buttons, numbers, locks, cleared));

        var back = AddWayOut("BackButton", new Vector2(70, TopBarY), 88, ButtonTone.Secondary, "back", "<", _controller.GoBackButton);
        // LevelController.LoadScene only logs a warning for a scene that does not exist, so the
        // button is disabled instead of doing nothing when pressed.
        back.Interactable = World.Scenes.Exists(SceneNames.PlayerMenu);
        var home = Add(UiButtons.Round(Look, "MainMenuButton", new Vector2(170, TopBarY), 88, ButtonTone.Secondary, "home", "H", _controller.GoToMainMenu));
        home.Interactable = World.Scenes.Exists(SceneNames.MainMenu);
        Add(MenuBars.Title(Look, "Choose a Level", new Vector2(ScreenCentre.X, TopBarY + 4)));
        var coinShop = MenuBars.Coins(Look, new Vector2(1148, TopBarY), _controller.OpenCoinShopPanel);
        Add(coinShop.Root);

        var score = MenuBars.Counter(Look, "ScoreStrip", "ScoreText", new Vector2(210, BottomBarY), Assets.Ui("icon/trophy"), "Score: 0");
        Add(score.Root);
        Add(MenuBars.Counter(Look, "ProgressStrip", "ProgressText", new Vector2(1070, BottomBarY), Assets.Ui("counter/star"), $"{unlocked} / {LevelController.LevelNames.Count}").Root);
        World.Ui.Focus(Add(PlayButton()));
        // In the top bar, between the way back and the title: the strip along the bottom belongs to the banner.
        var yours = Add(UiButtons.Wide(Look, "YourLevelsButton", new Vector2(318, TopBarY), new Vector2(186, 64), ButtonTone.Secondary, "Your levels", _controller.GoToYourLevels));
        yours.Interactable = World.Scenes.Exists(SceneNames.YourLevels);

        var panel = CoinShopPanel.Create(Look, _controller.CloseCoinShopPanel, _controller.OpenShopEarnCoins, World.Scenes.Exists(SceneNames.ShopMenu));
        Add(panel.Root);

        // InitializeLevelMenu reads these fields on the controller's first frame, so they must be
        // set before then. It skips a null label, and a list left empty would leave its tiles
        // without their locked or cleared state.
        _controller.scoreText = score.Text;
        _controller.coinText = coinShop.Count;
        _controller.levelButtons = [.. buttons];
        _controller.levelText = [.. numbers];
        _controller.lockIcons = [.. locks];
        _controller.ClearedMarks = [.. cleared];
        _controller.coinShopPanel = panel.Root;
        AddController("LevelController", _controller);
    }

    private static int CountUnlocked(bool[] levels)
    {
        int count = 0;
        foreach (bool unlocked in levels)
        {
            if (unlocked)
                count++;
        }

        // A save can hold more entries than there are levels; the cap keeps the progress text at
        // 40 / 40 and the backdrop's level at 39 or below.
        return Math.Min(count, LevelController.LevelNames.Count);
    }

    /// <summary>A strip for one group of eight levels: its theme's name and level range, then its level buttons.</summary>
    private GameObject ThemeRow(int row, List<Button> buttons, List<Label> numbers, List<UiImage> locks, List<GameObject> cleared)
    {
        var (name, accent) = Themes[row];
        // Rows sit 86 apart from 146 down to 490, which leaves 4 units between strips 82 high.
        var centre = new Vector2(ScreenCentre.X, FirstRowY + row * RowPitch);
        var strip = UiImages.Image($"Theme{row}", centre, new Vector2(1100, 82), Assets.Ui("hud-strip"));
        UiTexts.Text(UiNames.Part(strip.Name, "name"), new Vector2(-445, -12), new Vector2(190, 34), name, Look.Title, 30, accent, parent: strip, align: TextAlign.Left);
        // Counts from one, like the tile numbers: row 1 gives 1 * 8 + 1 = 9 and reads "Levels
        // 9-16".
        int first = row * Columns + 1;
        UiTexts.Text(UiNames.Part(strip.Name, "range"), new Vector2(-445, 17), new Vector2(190, 24), $"Levels {first}-{first + Columns - 1}", Look.Text, 22, Caption, parent: strip, align: TextAlign.Left);

        for (int column = 0; column < Columns; column++)
        {
            int level = row * Columns + column;
            // The column constants are screen positions, but the tile is a child of the strip, so
            // the strip's centre is taken off.
            var place = new Vector2(FirstColumnX + column * ColumnPitch - centre.X, 0);
            // The tiles share one callback, and LoadLevel tells them apart by the selected
            // object's name, which it also loads as the scene. The name must therefore stay the
            // exact scene name.
            var tile = UiButtons.Picture(LevelController.LevelNames[level], place, new Vector2(TileSize), Assets.Ui("level/unlocked"), Color32.White, _controller.LoadLevel, parent: strip);

            // Players count levels from one; the object names keep the scene names, which count from zero.
            var number = UiTexts.Text(UiNames.Part(tile.Owner.Name, "number"), UiButtons.FaceCentre(new Vector2(TileSize)), new Vector2(TileSize), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Look.Title, TileNumberSize, Color32.White, parent: tile.Owner);
            // Level 0 has no lock and stays out of these three lists, so entry 0 belongs to level
            // 1. The controller relies on that shift when it pairs levels[i] with index i - 1.
            if (level > 0)
            {
                var padlock = UiImages.Image(UiNames.Part(tile.Owner.Name, "lock"), Vector2.Zero, new Vector2(TileSize), Assets.Ui("level/locked"), parent: tile.Owner);
                buttons.Add(tile);
                numbers.Add(number);
                locks.Add(padlock.Require<UiImage>());
            }

            var star = UiImages.Image(UiNames.Part(tile.Owner.Name, "cleared"), new Vector2(TileSize / 2 - 10, -TileSize / 2 + 10), new Vector2(ClearedMarkSize), Assets.Ui("counter/star"), ClearedStand, parent: tile.Owner);
            // The controller shows the star once the next level is unlocked. It never reaches the
            // last level's star when the save has 40 entries, so that one stays hidden because of
            // this call.
            star.Hide();
            // Unlike the other lists, this one includes level 0, so its index is the level itself.
            cleared.Add(star);
        }

        return strip;
    }

    private Button PlayButton()
    {
        var play = UiButtons.Wide(Look, "PlayButton", new Vector2(ScreenCentre.X, BottomBarY), new Vector2(300, 96), ButtonTone.Primary, _controller.PlayButton);
        UiButtons.Icon(play, Assets.Ui("icon/play"), 52, new Vector2(-62, 0));
        UiButtons.Caption(play, "Play", Look.Title, 48, new Vector2(22, -2), new Vector2(140, 56));
        return play;
    }

    private GameObject Add(GameObject root) => World.Add(root);

    private Button Add(Button button)
    {
        World.Add(button.Owner);
        return button;
    }
}
