/*
 * Checks PlayerLevelStore against a real temporary folder: how levels are named, written, listed
 * and read back, and what is kept beside them. Save turns the level's name into a stem, and that
 * stem is the key for the path, the proof and the best score. List then gives one entry per level,
 * with either a design or the problem that stopped it loading. Proof texts are also read and
 * judged here, because a proof counts only for the design whose hash it carries.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;

namespace Popshot.Game.Tests.Editor;

public sealed class PlayerLevelStoreTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static LevelDesign Made()
    {
        // Starts from a blank level of theme 2 instead of the default 0, so a theme lost on the
        // way to disk would show.
        var (design, _) = Palette.Add(LevelEdits.Blank(2), PaletteItem.BreakableBrick, 3, 0);
        return LevelEdits.SetNotes(LevelEdits.SetName(design, "Ice & Fire"), "Two things at once.");
    }

    [Fact]
    public void A_saved_level_reads_back_as_it_was_edited_in_the_shipped_format()
    {
        var store = new PlayerLevelStore(_folder.Path);
        var made = Made();

        string stem = store.Save(made);

        // The name Ice & Fire becomes ice-fire: lower case, with the ampersand and its spaces
        // reduced to one hyphen.
        Assert.Equal("ice-fire", stem);
        Assert.Equal(LevelFileWriter.Bytes(made), File.ReadAllBytes(store.PathOf(stem)));
        var entry = Assert.Single(store.List());
        Assert.Equal(LevelFileWriter.Write(made), LevelFileWriter.Write(entry.Design!));
        Assert.Equal((made.Name, made.Notes, made.Theme), (entry.Design!.Name, entry.Design.Notes, entry.Design.Theme));
        Assert.Equal(made.Bricks, entry.Design.Bricks);
        Assert.Equal(made.Balls, entry.Design.Balls);
    }

    [Fact]
    public void A_second_level_of_the_same_name_gets_a_file_of_its_own_and_saving_again_keeps_the_file()
    {
        var store = new PlayerLevelStore(_folder.Path);
        string first = store.Save(Made());
        string second = store.Save(Made());
        // Passing the stem says which file the level belongs to, so it is overwritten. Without a
        // stem the same name gets a fresh file, as the second save shows with ice-fire-2.
        string again = store.Save(LevelEdits.SetTime(Made(), 200), first);

        Assert.Equal(("ice-fire", "ice-fire-2", first), (first, second, again));
        Assert.Equal(200, store.List().Single(e => e.Stem == first).Design!.Time);
    }

    [Fact]
    public void A_damaged_file_is_listed_with_the_field_at_fault_and_cannot_be_played()
    {
        var store = new PlayerLevelStore(_folder.Path);
        store.Save(Made());
        // A blank level's time is 90, and the replacement needs the writer's exact spacing to find
        // it. The file stays valid JSON with one field of the wrong type.
        File.WriteAllText(Path.Combine(store.Folder, "broken.json"), LevelFileWriter.Write(Made()).Replace("\"time\": 90", "\"time\": \"soon\"", StringComparison.Ordinal));

        var broken = store.List().Single(e => e.Stem == "broken");

        Assert.Null(broken.Design);
        Assert.Contains("broken.json: time: expected a number", broken.Problem, StringComparison.Ordinal);
        // One bad file must not hide or spoil the sound levels listed with it.
        Assert.NotNull(store.List().Single(e => e.Stem == "ice-fire").Design);
    }

    [Fact]
    public void The_proof_and_the_best_score_are_kept_beside_the_level_and_a_changed_level_outdates_its_proof()
    {
        var store = new PlayerLevelStore(_folder.Path);
        var made = Made();
        string stem = store.Save(made);
        // The built-in model's 5 of 5 is what the proof text below reports; the regular model's 9
        // of 20 is stored but not mentioned there. The final 11 is shown as level 12, so it counts
        // from zero.
        var proof = new LevelProof(LevelProof.HashOf(made), [new ModelRuns(LevelProof.BuiltInModel, 5, 5, 12.5f), new ModelRuns("regular", 9, 20, 20.25f)], 11);
        store.SaveProof(stem, proof);

        Assert.True(store.KeepBest(stem, 300));
        // 200 is below the stored 300, so KeepBest reports no new best and the 300 stays.
        Assert.False(store.KeepBest(stem, 200));

        var entry = store.List().Single();
        // The proofs are compared as written text, which covers the hash, the runs and the level
        // number together.
        Assert.Equal(proof.Write(), entry.Proof!.Write());
        Assert.Equal(300, entry.BestScore);
        Assert.Equal("Winnable: the built-in player won 5 of 5, about as hard as level 12", YourLevelsScene.ProofText(entry));
        // Changing the time from 90 to 95 changes the design's hash, so the stored proof no longer
        // matches.
        Assert.StartsWith("Out of date", YourLevelsScene.ProofText(entry with { Design = LevelEdits.SetTime(made, 95) }), StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases include a word where a number belongs and a header with no model run after it.
    /// Read must answer null for them and not throw.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("level ABC\nmodel built-in five 5 1\n")]
    [InlineData("level ABC\n")]
    [InlineData("nonsense")]
    public void A_damaged_proof_counts_as_none(string text) => Assert.Null(LevelProof.Read(text));

    [Fact]
    public void A_player_level_is_saved_into_the_levels_folder_and_nothing_else_of_the_player_s_is_written()
    {
        var store = new PlayerLevelStore(_folder.Path);
        store.Save(LevelEdits.Blank());

        // Lists the whole data folder, so a stray save file or settings file would fail the test.
        Assert.Equal([PlayerLevelStore.FolderName], Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName));
        Assert.Equal(Tags.MediumBall, store.List().Single().Design!.Balls[0].Class);
    }
}
