/*
 * Checks that EditedLevel can walk back and forth through its history of designs without losing a
 * byte, and that its check follows the current design. Script plays one long session in which each
 * edit is built from level.Design and handed back through Apply, so the order of its lines
 * matters. Designs are compared by the bytes LevelFileWriter makes of them. The last test sends
 * the shipped levels through the same writer and back through LevelLoader.
 */
using Popshot.Game.Common;
using Popshot.Game.Content.Levels;
using Popshot.Game.Editor;

namespace Popshot.Game.Tests.Editor;

public class EditedLevelTests
{
    /// <summary>A maker's session: things added, moved, sized, turned, removed, and the level's settings changed.</summary>
    private static void Script(EditedLevel level)
    {
        // Palette.Add returns both the new design and a handle to the thing it added. The handles
        // are used again further down, so the ball's index has to stay valid until those edits are
        // done.
        var (withBall, ball) = Palette.Add(level.Design, PaletteItem.Ball, 5, 2, Tags.SmallBall);
        level.Apply(withBall, ball);
        var (withBrick, brick) = Palette.Add(level.Design, PaletteItem.Brick, -3, 1);
        level.Apply(withBrick, brick);

        // A drag over many frames is one step.
        level.BeginGesture();
        // Frame 10 leaves the brick at x = -3 + 1 = -2 and y = 1 + 0.5 = 1.5. The ten previews add
        // one step to the history, not ten.
        for (int frame = 1; frame <= 10; frame++)
            level.Preview(LevelEdits.Move(level.Design, brick, -3 + (frame * 0.1f), 1 + (frame * 0.05f)));
        level.EndGesture();

        level.Apply(LevelEdits.Resize(level.Design, brick, -3, -2, 0, 3));
        level.Apply(LevelEdits.TurnBall(level.Design, ball.Index));
        level.Apply(LevelEdits.NextBallSpeed(level.Design, ball.Index));
        level.Apply(LevelEdits.NextBallClass(level.Design, ball.Index));
        level.Apply(LevelEdits.SetTime(level.Design, 120));
        level.Apply(LevelEdits.SetTheme(level.Design, 3));
        level.Apply(LevelEdits.SetName(level.Design, "Über Level \"quoted\""));
        level.Apply(LevelEdits.SetNotes(level.Design, "Notes, with commas."));
        var (withItem, _) = Palette.Add(level.Design, PaletteItem.SpecialItem, 6, -3.4f);
        level.Apply(withItem);
        var (withWall, _) = Palette.Add(level.Design, PaletteItem.PushingWall, 0, 3.5f);
        level.Apply(withWall);
        // Index 0 is the ball the blank level starts with; the one added above sits at index 1.
        // Removing it last means no earlier line has to allow for shifted indices.
        level.Apply(LevelEdits.Remove(level.Design, new LevelThing(ThingKind.Ball, 0)));
    }

    [Fact]
    public void Undoing_every_edit_gives_back_the_first_file_byte_for_byte_and_redoing_them_the_last()
    {
        var level = new EditedLevel(LevelEdits.Blank());
        byte[] first = LevelFileWriter.Bytes(level.Design);
        Script(level);
        byte[] last = LevelFileWriter.Bytes(level.Design);

        int undone = 0;
        while (level.Undo())
            undone++;
        Assert.Equal(first, LevelFileWriter.Bytes(level.Design));
        // Script makes thirteen Apply calls and one gesture, 14 steps in all. A new edit in Script
        // must be added to this number.
        Assert.Equal(14, undone);

        while (level.Redo())
        {
        }

        Assert.Equal(last, LevelFileWriter.Bytes(level.Design));
    }

    [Fact]
    public void An_edit_after_an_undo_drops_what_was_undone()
    {
        var level = new EditedLevel(LevelEdits.Blank());
        level.Apply(LevelEdits.SetTime(level.Design, 100));
        level.Undo();
        level.Apply(LevelEdits.SetTime(level.Design, 50));

        // The undone 100 must not be reachable after the 50 is applied, and a single undo from 50
        // must land on the blank level's own time.
        Assert.False(level.CanRedo);
        Assert.Equal(50, level.Design.Time);
        level.Undo();
        Assert.Equal(LevelEdits.Blank().Time, level.Design.Time);
    }

    [Fact]
    public void The_check_follows_every_change_undo_included()
    {
        var level = new EditedLevel(LevelEdits.Blank());
        Assert.True(level.Check.IsSound);

        // The allowed time runs from 15 to 300 seconds, so 5 makes the level unsound.
        level.Apply(LevelEdits.SetTime(level.Design, 5));
        Assert.False(level.Check.IsSound);
        level.Undo();
        Assert.True(level.Check.IsSound);
    }

    [Fact]
    public void Every_shipped_level_written_by_the_editor_reads_back_as_the_same_level()
    {
        foreach (var loaded in LevelLoader.LoadAll())
        {
            var design = loaded.Design!;
            string text = LevelFileWriter.Write(design);
            var again = LevelLoader.Parse(loaded.FileName, text);

            Assert.True(again.Succeeded, again.Message);
            // The second writing is compared with the first, not with the shipped file, so the
            // shipped file's own layout does not matter here.
            Assert.Equal(text, LevelFileWriter.Write(again.Design!));
            Assert.Equal(design.Notes, again.Design!.Notes);
        }
    }
}
