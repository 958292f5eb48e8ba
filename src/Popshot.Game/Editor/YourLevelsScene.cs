/*
 * Builds the menu page that lists the player's own levels and leads from it into play or the
 * editor. Build reads the store afresh, cuts out one page of entries and has Row lay out each one,
 * with ProofText supplying the line about its proof. The page number lives in the world's registry
 * rather than in the scene, so Turn can change it and reload, and the next Build picks it up.
 * OpenEditor hands a level over through the EditorBench before it loads the editor scene.
 */
using System.Globalization;
using System.Numerics;
using Popshot.Content.Art.Ui;
using Popshot.Engine.Core;
using Popshot.Engine.Graphics;
using Popshot.Engine.Ui;
using Popshot.Game.Common;
using Popshot.Game.Content.Scenes;
using Popshot.Game.Level;
using Popshot.Game.Menus;
using Popshot.Game.Ui;

namespace Popshot.Game.Editor;

/// <summary>
/// "Your levels": the player's own levels, six to a page, each with its name, what its proof says (or
/// that it has none, or is out of date), its best score, and Play and Edit; New level opens the editor
/// on a blank level. A file that is not a valid level is listed with what is wrong and cannot be played.
/// </summary>
public sealed class YourLevelsScene(World world, GameLook look) : MenuSceneBuilder(world, look.Assets, look.Ui)
{
    public const int PerPage = 6;
    private const float FirstRowY = 150;
    private const float RowPitch = 78;

    public static void Register(World world, GameLook look) =>
        Register(world, SceneNames.YourLevels, w => new YourLevelsScene(w, look));

    protected override void Build()
    {
        AddBackdrop(0, 120);
        var store = new PlayerLevelStore(World.System.DataDirectory);
        var entries = store.List();
        var page = YourLevelsPage.Of(World);
        // The kept number can point past the end once the list has shrunk, so it is clamped and
        // written back. Thirteen entries allow 0 to 2, since 12 / 6 is 2; an empty list gives 0.
        page.Number = Math.Clamp(page.Number, 0, Math.Max(0, (entries.Count - 1) / PerPage));

        AddWayOut("BackButton", new Vector2(70, 52), 88, ButtonTone.Secondary, "back", "<", () => World.Scenes.Load(SceneNames.LevelMenu));
        World.Add(MenuBars.Title(Look, "Your levels", new Vector2(ScreenCentre.X, 56)));
        var create = UiButtons.Wide(Look, "NewLevelButton", new Vector2(1110, 52), new Vector2(260, 76), ButtonTone.Primary, "New level", () => OpenEditor(new EditedLevel(LevelEdits.Blank()), null));
        World.Add(create.Owner);

        Button? first = null;
        var shown = entries.Skip(page.Number * PerPage).Take(PerPage).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var play = Row(i, shown[i], store);
            // Stays null past rows without a Play button, so it ends as the topmost playable level
            // on this page.
            first ??= play;
        }
        if (entries.Count == 0)
            World.Add(UiTexts.Text("EmptyText", new Vector2(ScreenCentre.X, 330), new Vector2(1000, 90), "No levels of your own yet. New level opens the editor.", Look.Text, 34, UiTexts.Light).Owner);

        if (entries.Count > PerPage)
        {
            // Rounds up without an extra page at exact multiples: 12 entries give 11 / 6 + 1 = 2
            // pages, 13 give 3.
            int pages = ((entries.Count - 1) / PerPage) + 1;
            World.Add(UiTexts.Text("PageText", new Vector2(ScreenCentre.X, 660), new Vector2(300, 40), $"Page {page.Number + 1} of {pages}", Look.Text, 26, UiTexts.Light).Owner);
            var previous = UiButtons.Wide(Look, "PreviousPageButton", new Vector2(420, 660), new Vector2(170, 60), ButtonTone.Secondary, "Previous", () => Turn(page, -1));
            previous.Interactable = page.Number > 0;
            var next = UiButtons.Wide(Look, "NextPageButton", new Vector2(860, 660), new Vector2(170, 60), ButtonTone.Secondary, "Next", () => Turn(page, 1));
            next.Interactable = page.Number < pages - 1;
            World.Add(previous.Owner);
            World.Add(next.Owner);
        }

        var screen = new GameObject("YourLevelsScreen");
        screen.Add(new FocusPulse());
        World.Add(screen);
        // With no playable level on the page, focus falls to New level, so something always holds
        // it.
        World.Ui.Focus(first ?? create);
    }

    /// <summary>
    /// Returns the row's Play button, or null for a file without a valid design.
    /// </summary>
    private Button? Row(int row, PlayerLevelEntry entry, PlayerLevelStore store)
    {
        // The pitch leaves 8 units between strips 70 high; the sixth row is centred at 150 + 5 *
        // 78 = 540, above the page buttons at 660.
        var centre = new Vector2(ScreenCentre.X, FirstRowY + (row * RowPitch));
        var strip = UiImages.Image($"LevelRow{row}", centre, new Vector2(1180, 70), Assets.Ui("hud-strip"));
        string name = entry.Design?.Name ?? entry.Stem + ".json";
        UiTexts.Text(UiNames.Part(strip.Name, "name"), new Vector2(-380, -12), new Vector2(380, 32), name, Look.Title, 28, UiTexts.Light, parent: strip, align: TextAlign.Left);
        UiTexts.Text(UiNames.Part(strip.Name, "proof"), new Vector2(-230, 17), new Vector2(680, 24), ProofText(entry), Look.Text, 19, new Color32(255, 255, 255, 210), parent: strip, align: TextAlign.Left);
        World.Add(strip);
        // The strip is already in the world here, so a broken file still shows its file name and
        // problem, but gets no score or buttons.
        if (entry.Design is not { } design)
            return null;

        UiTexts.Text(UiNames.Part(strip.Name, "best"), new Vector2(230, 0), new Vector2(200, 30), $"Best {entry.BestScore.ToString(CultureInfo.InvariantCulture)}", Look.Text, 24, UiTexts.Light, parent: strip);

        var play = UiButtons.Wide(Look, $"PlayLevel{row}", new Vector2(centre.X + 410, centre.Y), new Vector2(140, 56), ButtonTone.Primary, "Play",
            () => LevelLauncher.StartPlayerLevel(World, new PlayerLevelRun(design, entry.Stem, TryingOut: false, SceneNames.YourLevels, store)));
        var edit = UiButtons.Wide(Look, $"EditLevel{row}", new Vector2(centre.X + 530, centre.Y), new Vector2(90, 56), ButtonTone.Secondary, "Edit",
            () => OpenEditor(new EditedLevel(design, entry.Stem), entry.Proof));
        World.Add(play.Owner);
        World.Add(edit.Owner);
        return play;
    }

    /// <summary>What the row says of the level's proof: the verdict, out of date, none yet, or the file's fault.</summary>
    public static string ProofText(PlayerLevelEntry entry)
    {
        if (entry.Design is null)
            return entry.Problem;
        if (entry.Proof is not { } proof)
            return "No proof yet: open it in the editor and press Prove it";
        // The likeness is added only when the proof names a level it is like; otherwise the
        // verdict stands alone.
        string verdict = proof.Verdict + (proof.LikeLevel is null ? string.Empty : $", {proof.Likeness}");
        // The proof is checked against the design as it is now; one that no longer matches keeps
        // its old verdict, in brackets.
        return proof.Proves(entry.Design) ? verdict : $"Out of date ({verdict})";
    }

    private void OpenEditor(EditedLevel level, LevelProof? proof)
    {
        // Load takes only the scene's name, so the level and its proof must be on the bench first.
        // A null proof means there is none to show, as for a new level.
        EditorBench.Of(World).Open(level, proof);
        World.Scenes.Load(SceneNames.Editor);
    }

    private void Turn(YourLevelsPage page, int by)
    {
        // No range check here: the buttons are disabled at either end, and Build clamps the number
        // again.
        page.Number += by;
        World.Scenes.Reload();
    }
}

/// <summary>The page of "Your levels" the player was on, kept while they play a level from it.</summary>
internal sealed class YourLevelsPage
{
    public int Number { get; set; }

    /// <summary>
    /// Creates the page on first request, at number 0, and returns that same object for this world
    /// afterwards.
    /// </summary>
    public static YourLevelsPage Of(World world) => world.Registry.GetOrAdd<YourLevelsPage>();
}
