using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Art;
using Popshot.Game.Content.Font;
using Popshot.Game.State;

namespace Popshot.Game.Menus;

/// <summary>
/// Builds the level select: the backdrop of the theme the player has reached, a top bar (back, main
/// menu, title, coins with the coin shop button), one row of eight level buttons per theme, and a
/// bottom bar (best score, Play, levels unlocked). The coin shop panel opens over a veil.
/// </summary>
public sealed class LevelMenuScene
{

    private const int Columns = 8;
    private const float TopBarY = 52;
    private const float BottomBarY = 596;
    private const float FirstRowY = 146;
    private const float RowPitch = 86;
    private const float FirstColumnX = 360;
    private const float ColumnPitch = 110;
    private const float TileSize = 84;

    private static readonly Vector2 ScreenCentre = new(640, 360);
    private static readonly Vector2 ScreenSize = new(1280, 720);
    private static readonly Color32 Ink = Color32.FromHex(0x3E2484);
    private static readonly Color32 SoftInk = Color32.FromHex(0x6A5A8A);
    private static readonly Color32 Caption = new(255, 255, 255, 210);

    private static readonly (string Name, Color32 Accent)[] Themes =
    [
        ("Meadow", Color32.FromHex(0x8BE37A)),
        ("Canyon", Color32.FromHex(0xFFAE5A)),
        ("Glacier", Color32.FromHex(0x9FE4FF)),
        ("Neon City", Color32.FromHex(0xFF72E2)),
        ("Volcano", Color32.FromHex(0xFF7A52)),
    ];

    private readonly World _world;
    private readonly GameAssets _assets;
    private readonly GameFonts _fonts;
    private readonly LevelController _controller = new();

    private LevelMenuScene(World world, GameAssets assets, GameFonts fonts)
    {
        _world = world;
        _assets = assets;
        _fonts = fonts;
    }

    public static void Register(World world, GameAssets assets, GameFonts fonts) =>
        world.Scenes.Register(SceneNames.LevelMenu, w => new LevelMenuScene(w, assets, fonts).Build());

    private void Build()
    {
        int unlocked = CountUnlocked(GameController.instance?.levels ?? []);
        var theme = GameArt.ThemeOfLevel(Math.Max(unlocked - 1, 0));
        Add(MenuParts.Image("Backdrop", ScreenCentre, ScreenSize, _assets.Background((int)theme)));
        Add(MenuParts.Image("Dim", ScreenCentre, ScreenSize, null, new Color32(10, 6, 30, 100)));

        var buttons = new List<Button>();
        var numbers = new List<Label>();
        var locks = new List<UiImage>();
        for (int row = 0; row < Themes.Length; row++)
            Add(ThemeRow(row, buttons, numbers, locks));

        var back = Add(RoundButton("BackButton", new Vector2(70, TopBarY), 88, "secondary", "back", _controller.GoBackButton));
        back.AddShortcut(InputKey.Escape);
        back.AddShortcut(InputKey.GamepadB);
        back.Interactable = _world.Scenes.Exists(SceneNames.PlayerMenu);
        var home = Add(RoundButton("MainMenuButton", new Vector2(170, TopBarY), 88, "secondary", "home", _controller.GoToMainMenu));
        home.Interactable = _world.Scenes.Exists(SceneNames.MainMenu);
        Add(Title());
        var coinShop = CoinCounter();
        Add(coinShop.Root);

        var score = Counter("ScoreStrip", "ScoreText", new Vector2(210, BottomBarY), _assets.Ui("icon/trophy"), "Score: 0");
        Add(score.Root);
        Add(Counter("ProgressStrip", "ProgressText", new Vector2(1070, BottomBarY), _assets.Ui("counter/star"), $"{unlocked} / {LevelController.LevelNames.Count}").Root);
        _world.Ui.Focus(Add(PlayButton()).Require<Button>());

        var veil = Veil();
        Add(veil);
        var panel = CoinShopPanel(veil, [back, home]);
        Add(panel);

        _controller.scoreText = score.Text;
        _controller.coinText = coinShop.Count;
        _controller.levelButtons = [.. buttons];
        _controller.levelText = [.. numbers];
        _controller.lockIcons = [.. locks];
        _controller.coinShopPanel = panel;
        var screen = new GameObject("LevelController");
        screen.Add(_controller);
        screen.Add(new FocusPulse());
        Add(screen);
    }

    private static int CountUnlocked(bool[] levels)
    {
        int count = 0;
        foreach (bool unlocked in levels)
        {
            if (unlocked)
                count++;
        }

        return Math.Min(count, LevelController.LevelNames.Count);
    }

    /// <summary>A strip for one group of eight levels: its theme's name and level range, then its level buttons.</summary>
    private GameObject ThemeRow(int row, List<Button> buttons, List<Label> numbers, List<UiImage> locks)
    {
        var (name, accent) = Themes[row];
        var centre = new Vector2(ScreenCentre.X, FirstRowY + row * RowPitch);
        var strip = MenuParts.Image($"Theme{row}", centre, new Vector2(1100, 82), _assets.Ui("hud-strip"));
        strip.AddChild(MenuParts.Text($"Theme{row}/name", new Vector2(-445, -12), new Vector2(190, 34), name, _fonts.Outlined, 30, accent, TextAlign.Left));
        int first = row * Columns + 1;
        strip.AddChild(MenuParts.Text($"Theme{row}/range", new Vector2(-445, 17), new Vector2(190, 24), $"Levels {first}-{first + Columns - 1}", _fonts.Regular, 22, Caption, TextAlign.Left));

        for (int column = 0; column < Columns; column++)
        {
            int level = row * Columns + column;
            var place = new Vector2(FirstColumnX + column * ColumnPitch - centre.X, 0);
            var tile = MenuParts.Button(LevelController.LevelNames[level], place, new Vector2(TileSize), _assets.Ui("level/unlocked"), _controller.LoadLevel);

            // Players count levels from one; the object names keep the scene names, which count from zero.
            var number = MenuParts.Text(tile.Name + "/number", MenuParts.FaceCentre(new Vector2(TileSize)), new Vector2(TileSize), (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), _fonts.Outlined, 32, Color32.White);
            tile.AddChild(number);
            if (level > 0)
            {
                var padlock = MenuParts.Image(tile.Name + "/lock", Vector2.Zero, new Vector2(TileSize), _assets.Ui("level/locked"));
                tile.AddChild(padlock);
                buttons.Add(tile.Require<Button>());
                numbers.Add(number.Require<Label>());
                locks.Add(padlock.Require<UiImage>());
            }

            strip.AddChild(tile);
        }

        return strip;
    }

    private GameObject Title()
    {
        var size = new Vector2(440, 92);
        var ribbon = MenuParts.Image("Title", new Vector2(ScreenCentre.X, TopBarY + 4), size, _assets.Ui("title-ribbon"));
        ribbon.AddChild(MenuParts.Text("Title/text", new Vector2(0, -size.Y * 0.065f), new Vector2(380, 50), "Choose a Level", _fonts.Outlined, 40, Color32.White));
        return ribbon;
    }

    /// <summary>The coin count with its coin and the button that opens the coin shop panel.</summary>
    private (GameObject Root, Label Count) CoinCounter()
    {
        var strip = MenuParts.Image("CoinStrip", new Vector2(1148, TopBarY), new Vector2(220, 60), _assets.Ui("hud-strip"));
        strip.AddChild(MenuParts.Image("CoinStrip/icon", new Vector2(-80, -2), new Vector2(46), _assets.Ui("counter/coin")));
        var count = MenuParts.Text("CoinText", new Vector2(-6, -3), new Vector2(96, 40), "0", _fonts.Outlined, 30, Color32.White, TextAlign.Left);
        strip.AddChild(count);
        var open = MenuParts.Button("CoinShopButton", new Vector2(82, 0), new Vector2(58), _assets.Ui("round-button/primary/normal"), _controller.OpenCoinShopPanel);
        open.AddChild(MenuParts.Text("CoinShopButton/plus", MenuParts.FaceCentre(new Vector2(58)), new Vector2(58), "+", _fonts.Outlined, 42, Color32.White));
        strip.AddChild(open);
        return (strip, count.Require<Label>());
    }

    private (GameObject Root, Label Text) Counter(string name, string labelName, Vector2 centre, Picture? icon, string text)
    {
        var strip = MenuParts.Image(name, centre, new Vector2(300, 64), _assets.Ui("hud-strip"));
        strip.AddChild(MenuParts.Image(name + "/icon", new Vector2(-118, -3), new Vector2(46), icon));
        var label = MenuParts.Text(labelName, new Vector2(20, -4), new Vector2(220, 40), text, _fonts.Outlined, 28, Color32.White, TextAlign.Left);
        strip.AddChild(label);
        return (strip, label.Require<Label>());
    }

    private GameObject PlayButton()
    {
        var size = new Vector2(300, 96);
        var play = MenuParts.Button("PlayButton", new Vector2(ScreenCentre.X, BottomBarY), size, _assets.Ui("button/primary/normal"), _controller.PlayButton);
        var face = MenuParts.FaceCentre(size);
        play.AddChild(MenuParts.Image("PlayButton/icon", face + new Vector2(-62, 0), new Vector2(52), _assets.Ui("icon/play")));
        play.AddChild(MenuParts.Text("PlayButton/text", face + new Vector2(22, -2), new Vector2(140, 56), "Play", _fonts.Outlined, 48, Color32.White));
        return play;
    }

    /// <summary>
    /// The shade behind the coin shop panel. It takes the pointer on its own catch-all button; its
    /// shade sits on a child, so the button's pressed tint never flickers it.
    /// </summary>
    private GameObject Veil()
    {
        var veil = new GameObject("CoinShopVeil") { LocalPosition = new Vector3(ScreenCentre, 0) };
        veil.Add(new Label { Size = ScreenSize });
        veil.Add(new Button());
        veil.AddChild(MenuParts.Image("CoinShopVeil/shade", Vector2.Zero, ScreenSize, null, new Color32(8, 4, 24, 170)));
        veil.Hide();
        return veil;
    }

    private GameObject CoinShopPanel(GameObject veil, Button[] suspended)
    {
        var card = MenuParts.Image("CoinShopPanel", new Vector2(ScreenCentre.X, 380), new Vector2(640, 440), _assets.Ui("panel"));
        var ribbon = MenuParts.Image("CoinShopPanel/title", new Vector2(0, -222), new Vector2(400, 88), _assets.Ui("title-ribbon"));
        ribbon.AddChild(MenuParts.Text("CoinShopPanel/title/text", new Vector2(0, -6), new Vector2(330, 48), "More Coins", _fonts.Outlined, 38, Color32.White));
        card.AddChild(ribbon);

        WaysToEarn(card, 0, "trophy", "Win levels", "Every level you clear pays coins.");
        WaysToEarn(card, 1, "coin", "Pick up coins", "Grab the coins that drop in a level.");
        WaysToEarn(card, 2, "video", "Watch a video", "The shop pays coins for a short video.");

        var close = MenuParts.Button("CloseCoinShopButton", new Vector2(292, -192), new Vector2(76), _assets.Ui("round-button/danger/normal"), _controller.CloseCoinShopPanel, _assets.Ui("icon/close"), 38);
        var closeButton = close.Require<Button>();
        closeButton.AddShortcut(InputKey.Escape);
        closeButton.AddShortcut(InputKey.GamepadB);
        card.AddChild(close);

        card.Add(new FocusScope());
        card.Add(new ModalPanel { Veil = veil, FirstFocus = closeButton, Suspended = suspended });
        card.Hide();
        return card;
    }

    private void WaysToEarn(GameObject card, int index, string glyph, string heading, string detail)
    {
        float y = -100 + index * 110;
        var badge = MenuParts.Image($"CoinShopPanel/way{index}", new Vector2(-220, y), new Vector2(84), _assets.Ui("round-button/secondary/normal"));
        badge.AddChild(MenuParts.Image($"CoinShopPanel/way{index}/icon", MenuParts.FaceCentre(new Vector2(84)), new Vector2(44), _assets.Ui("icon/" + glyph)));
        card.AddChild(badge);
        card.AddChild(MenuParts.Text($"CoinShopPanel/way{index}/heading", new Vector2(60, y - 18), new Vector2(440, 38), heading, _fonts.Regular, 34, Ink, TextAlign.Left));
        card.AddChild(MenuParts.Text($"CoinShopPanel/way{index}/detail", new Vector2(60, y + 18), new Vector2(440, 30), detail, _fonts.Regular, 24, SoftInk, TextAlign.Left));
    }

    private GameObject Add(GameObject root) => _world.Add(root);

    private Button Add(Button button)
    {
        _world.Add(button.Owner);
        return button;
    }

    private Button RoundButton(string name, Vector2 centre, float size, string tone, string glyph, Action action) =>
        MenuParts.Button(name, centre, new Vector2(size), _assets.Ui($"round-button/{tone}/normal"), action, _assets.Ui("icon/" + glyph), size * 0.5f).Require<Button>();
}
