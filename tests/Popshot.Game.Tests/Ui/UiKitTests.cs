/*
 * Drives buttons and a dialog through a headless host and checks what a player would see and could
 * press. The host's constructor registers the game's art with the world's picture store, which the
 * looks then read. Each test adds controls to the world, changes input, focus or state, and lets
 * the host run before it asserts. xUnit makes a new instance for each test, so hosts are not
 * shared, and Dispose ends each one.
 */
using System.Numerics;
using Popshot.Content;
using Popshot.Content.Art;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Graphics;
using Popshot.Engine.Headless;
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Ui;

namespace Popshot.Game.Tests.Ui;

/// <summary>The UI kit: state looks, the wide button's kept bands, and a dialog holding the screen beneath.</summary>
public sealed class UiKitTests : IDisposable
{
    private readonly HeadlessHost _host = new(w => GameArt.Register(w.Pictures));

    /// <summary>
    /// Each read builds a new look, but all of them draw on the one picture store of this host's
    /// world.
    /// </summary>
    private UiLook Look => new(new GameAssets(_host.World.Pictures));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_candy_button_shows_its_state_pictures_and_a_one_picture_button_is_tinted()
    {
        var wide = UiButtons.Wide(Look, "Go", new Vector2(300, 300), new Vector2(240, 80), ButtonTone.Primary, "Go");
        var tile = UiButtons.Picture("Tile", new Vector2(800, 300), new Vector2(84), Look.Ui("level/unlocked"), Color32.White);
        _host.World.Add(wide.Owner);
        _host.World.Add(tile.Owner);
        var wideImage = wide.Owner.Require<UiImage>();
        var tileImage = tile.Owner.Require<UiImage>();

        (Action Act, string Picture, Color32 TileTint)[] steps =
        [
            (() => { }, "normal", Color32.White),
            (() => _host.World.Ui.Focus(wide), "hover", Color32.White),
            (() => _host.Input.PointerPosition = new Vector2(300, 300), "hover", Color32.White),
            (() => _host.Input.PointerDown = true, "pressed", Color32.White),
            (() => (wide.Interactable, tile.Interactable) = (false, false), "disabled", new Color32(150, 150, 150, 200)),
        ];
        // The steps add up and their order matters: the pointer stays where the third step put it,
        // and is still down when the last step disables both buttons, so disabled must win over
        // pressed. The tile is never focused or pointed at, so it stays white until that last
        // step.
        foreach (var (act, picture, tileTint) in steps)
        {
            act();
            _host.Step();
            Assert.Equal(GameArt.Button(ButtonTone.Primary, Enum.Parse<ButtonState>(picture, ignoreCase: true)), wideImage.Picture!.Name);
            Assert.Equal(Color32.White, wideImage.StateTint);
            Assert.Equal(tileTint, tileImage.StateTint);
        }

        Assert.Equal("Go", _host.LabelText("Go/caption"));
        Assert.Equal(new Insets(54, 48, 54, 60), wideImage.Slices);
    }

    [Fact]
    public void A_dialog_holds_the_screen_beneath_takes_the_focus_and_gives_both_back_when_it_closes()
    {
        var presses = new List<string>();
        var beneath = UiButtons.Wide(Look, "Beneath", new Vector2(640, 650), new Vector2(240, 80), ButtonTone.Secondary, "Beneath", () => presses.Add("beneath"));
        beneath.AddShortcut(InputKey.Escape);
        _host.World.Add(beneath.Owner);
        var dialog = Dialog.Create(Look, "Ask", new Vector2(640, 360), new Vector2(520, 300));
        dialog.Title("Sure?");
        dialog.Message("Really?", new Vector2(0, -30), new Vector2(440, 40));
        var yes = dialog.Button("AskYes", new Vector2(-110, 80), new Vector2(200, 72), ButtonTone.Danger, "Yes", () => presses.Add("yes"));
        dialog.CloseButton("AskClose", dialog.Hide);
        dialog.Modal.FirstFocus = yes;
        _host.World.Add(dialog.Root);
        // Focus is placed beneath before the dialog shows, so that there is a focus to give back
        // later.
        _host.World.Ui.Focus(beneath);

        dialog.Show();
        _host.Step();
        Assert.Same(yes, _host.World.Ui.Focused);
        Assert.False(beneath.CanPress);
        // Both routes to the lower button are tried while the dialog is open: a click on it and
        // its own Escape shortcut. The list staying empty shows that neither got through.
        _host.Click("Beneath");
        _host.Tap(InputKey.Escape);

        Assert.False(dialog.Root.IsShown);
        Assert.Empty(presses);
        Assert.Same(beneath, _host.World.Ui.Focused);
        // Enter presses whatever has the focus, so one "beneath" entry proves the lower button
        // works again.
        _host.Tap(InputKey.Enter);
        Assert.Equal(["beneath"], presses);
    }
}
