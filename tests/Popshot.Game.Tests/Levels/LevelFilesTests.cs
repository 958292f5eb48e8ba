/*
 * Runs the real level files through LevelLoader, one test case per index, and checks rules that
 * hold across the whole set, such as distinct names.
 */
using Popshot.Game.Content.Levels;

namespace Popshot.Game.Tests.Levels;

public class LevelFilesTests
{
    public static TheoryData<int> LevelIndices() => [.. Enumerable.Range(0, LevelLoader.LevelCount)];

    [Theory]
    [MemberData(nameof(LevelIndices))]
    public void Every_level_file_loads_and_fits_the_field(int index)
    {
        var result = LevelLoader.Load(index);

        Assert.True(result.Succeeded, result.Message);
        // Themes come in blocks of eight levels: index 7 has theme 0 and index 8 has theme 1.
        Assert.Equal(index / 8, result.Design!.Theme);
    }

    [Fact]
    public void The_levels_have_distinct_names_and_about_one_in_four_a_special_item()
    {
        var designs = LevelLoader.LoadAll().Select(result => result.Design!).ToList();

        Assert.Equal(designs.Count, designs.Select(design => design.Name).Distinct().Count());
        Assert.InRange(designs.Count(design => design.SpecialItem is not null), 8, 12);
    }

    [Fact]
    public void A_level_that_is_not_shipped_is_reported_by_its_file_name()
    {
        var result = LevelLoader.Load(LevelLoader.LevelCount);

        // Indices start at 0, so the count itself, 40, is the first index without a file.
        Assert.False(result.Succeeded);
        Assert.Equal("Level40.json: is not among the game's level files", result.Message);
    }
}
