/*
 * Opens the list of player levels on a folder prepared with three good levels and a damaged one,
 * then checks the rows and where their buttons lead. The host's setup writes the files before the
 * scene is installed, so they are there when the list is first read. Labels and buttons are found
 * by row number, which ties the tests to the order of the list.
 */
using Popshot.Engine.Headless;
using Popshot.Game.Common;
using Popshot.Game.Content;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;

namespace Popshot.Game.Tests.Editor;

public sealed class YourLevelsTests : IDisposable
{
    private readonly HeadlessHost _host = new(w =>
    {
        var store = new PlayerLevelStore(w.System.DataDirectory);
        foreach (string name in new[] { "Alpha", "Beta", "Gamma" })
            store.Save(LevelEdits.SetName(LevelEdits.Blank(), name));
        // A lone brace is not valid JSON, so this file has no design and no name to show.
        File.WriteAllText(Path.Combine(store.Folder, "broken.json"), "{");
        // The best score is filed under the stem beta, not under the name Beta.
        store.KeepBest("beta", 1450);
        GameSetup.Install(w, Array.Empty<LevelDesign>(), SceneNames.YourLevels);
    }, 1);

    public YourLevelsTests() =>
        Assert.True(_host.StepUntil(() => _host.World.Scenes.Current == SceneNames.YourLevels, 600), "your levels never opened");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_level_is_listed_with_its_name_proof_and_best_and_a_damaged_one_with_its_fault_and_no_play()
    {
        // The order is that of the stems alpha, beta, broken, gamma. The damaged level keeps its
        // place and shows its file name, since no name could be read from it.
        Assert.Equal(["Alpha", "Beta", "broken.json", "Gamma"], Enumerable.Range(0, 4).Select(i => _host.LabelText($"LevelRow{i}/name")));
        Assert.Equal("Best 1450", _host.LabelText("LevelRow1/best"));
        Assert.StartsWith("No proof yet", _host.LabelText("LevelRow0/proof"), StringComparison.Ordinal);
        Assert.StartsWith("broken.json: not valid JSON", _host.LabelText("LevelRow2/proof"), StringComparison.Ordinal);
        // Button numbers follow the rows, so the damaged row 2 leaves a gap and Gamma is still
        // PlayLevel3.
        Assert.Null(_host.World.FindByName("PlayLevel2"));

        Assert.True(_host.Press("PlayLevel3"));
        Assert.True(_host.StepUntil(() => _host.World.Scenes.Current == SceneNames.PlayerLevel, 300), "the level never started");
        Assert.Equal("Gamma", PlayerLevelPlay.Of(_host.World).Run!.Design.Name);
    }

    [Fact]
    public void Edit_opens_the_level_in_the_editor_under_its_own_file()
    {
        Assert.True(_host.Press("EditLevel1"));
        Assert.True(_host.StepUntil(() => _host.World.Scenes.Current == SceneNames.Editor, 300), "the editor never opened");

        var level = EditorBench.Of(_host.World).Level!;
        // The stem comes along with the design, so the editor knows which file the level belongs
        // to.
        Assert.Equal(("Beta", "beta"), (level.Design.Name, level.Stem));
    }
}
