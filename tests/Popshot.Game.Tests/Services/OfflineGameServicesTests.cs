/*
 * Runs the game with the offline game-services provider and follows an achievement from the game's
 * call to the provider's file, its screens and its notices. SignedIn builds a host over this
 * test's data folder and steps it until the player is signed in, because the provider ignores
 * unlocks and screens before that. Building a second host over the same folder stands for the next
 * run of the game. Results are read from the file on disk and from labels found by name in the
 * world.
 */
using Popshot.Engine.Input;
using Popshot.Engine.Ui;
using Popshot.Game.Services;
using Popshot.Game.Services.Offline;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Services;

[Collection(ServicesCollection.Name)]
public sealed class OfflineGameServicesTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance keeps files from crossing between tests. The folder is not
    /// created here.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "popshot-services-tests", Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_dataDirectory, "achievements.json");

    public void Dispose()
    {
        // Deleting a missing folder throws, and a test that saves nothing may leave none.
        if (Directory.Exists(_dataDirectory))
            Directory.Delete(_dataDirectory, recursive: true);
    }

    [Fact]
    public void Unlocks_are_kept_in_the_providers_own_file_and_shown_by_the_next_run()
    {
        // The first run is disposed before the next one starts, so what the second shows can only
        // have come from the file.
        using (var first = SignedIn())
        {
            first.Achievements.UnlockLevelAchivements(1);
            first.Achievements.UnlockPlayerAchivement(1);
        }

        Assert.Contains(GPGSIds.achievement_new_player, File.ReadAllText(FilePath), StringComparison.Ordinal);
        using var next = SignedIn();
        next.Achievements.ShowAchivements();

        Assert.Equal("2 of 11 unlocked", next.Host.LabelText("AchievementsCount"));
        // Level 1 and the first character bought land in rows 0 and 6 of the eleven; all others
        // must stay locked.
        Assert.Equal(["Unlocked", "Locked", "Locked", "Locked", "Locked", "Locked", "Unlocked", "Locked", "Locked", "Locked", "Locked"], Statuses(next));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"version\":1}")]
    [InlineData("null")]
    public void A_damaged_file_is_set_aside_and_the_provider_starts_empty(string damaged)
    {
        // The file is written before a game exists, so the folder has to be made by hand.
        Directory.CreateDirectory(_dataDirectory);
        File.WriteAllText(FilePath, damaged);

        using var game = SignedIn();
        game.Achievements.ShowAchivements();

        // The damaged text is kept whole under the new name. Valid JSON without a list of unlocks,
        // or a bare null, counts as damaged just as broken syntax does.
        Assert.Equal(damaged, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal("0 of 11 unlocked", game.Host.LabelText("AchievementsCount"));
        Assert.Equal(1, game.LogLines("achievements file was damaged"));
        game.Achievements.UnlockLevelAchivements(5);
        // Setting the file aside frees its path, so the next unlock starts a new file there.
        Assert.Contains(GPGSIds.achievement_intermediate, File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void Until_the_player_is_signed_in_nothing_unlocks_and_no_screen_opens()
    {
        using var game = new ServicesHost(world => OfflineServices.Install(world, gameServices: new OfflineGameServicesSettings { FailSignIn = true }), _dataDirectory);
        // Tried twice: here before the sign-in has answered, and again below, after two seconds,
        // once it has been refused.
        game.Achievements.UnlockLevelAchivements(1);
        game.Host.StepSeconds(2);
        game.Achievements.UnlockLevelAchivements(1);
        game.Achievements.ShowAchivements();
        game.Achievements.ShowLeaderboard();

        // A dropped unlock must not even create the file, or it could appear in a later run.
        Assert.False(File.Exists(FilePath));
        Assert.Null(game.World.FindByName("AchievementsScreen"));
        Assert.Null(game.World.FindByName("LeaderboardScreen"));
    }

    [Theory]
    [InlineData("AchievementsScreen", "escape")]
    [InlineData("AchievementsScreen", "gamepad B")]
    [InlineData("AchievementsScreen", "close button")]
    [InlineData("LeaderboardScreen", "escape")]
    [InlineData("LeaderboardScreen", "gamepad B")]
    [InlineData("LeaderboardScreen", "close button")]
    public void The_screens_close_with_escape_gamepad_B_or_their_close_button(string screen, string way)
    {
        using var game = SignedIn();
        if (screen == "AchievementsScreen")
            game.Achievements.ShowAchivements();
        else
            game.Achievements.ShowLeaderboard();
        // Without this check, a screen that never opened would pass the final assertion.
        Assert.NotNull(game.World.FindByName(screen));

        switch (way)
        {
            case "escape":
                game.Host.Tap(InputKey.Escape);
                break;
            case "gamepad B":
                game.Host.Tap(InputKey.GamepadB);
                break;
            default:
                // Each screen's close button carries the screen's name with Close added, as in
                // LeaderboardScreenClose.
                game.Host.Click(screen + "Close");
                break;
        }

        Assert.Null(game.World.FindByName(screen));
    }

    [Fact]
    public void The_leaderboard_places_the_players_best_among_the_rivals()
    {
        using var game = SignedIn();
        // Set before the screen opens, since the player's row is made from the game's high score.
        // 30000 places it in LeaderboardRow2, just below the rival in row 1.
        GameController.instance!.highScore = 30000;

        game.Achievements.ShowLeaderboard();

        var row = game.Host.Find("LeaderboardRow2");
        Assert.Equal("You", row.FindChild("Name")!.Require<Label>().Text);
        Assert.Equal("30000", row.FindChild("Score")!.Require<Label>().Text);
        Assert.Equal("Tomas", game.Host.Find("LeaderboardRow1").FindChild("Name")!.Require<Label>().Text);
    }

    [Fact]
    public void A_first_unlock_shows_a_notice_for_a_few_seconds_and_a_repeat_does_not()
    {
        using var game = SignedIn();

        game.Achievements.UnlockLevelAchivements(1);
        Assert.Equal("First Pop", game.Host.LabelText("AchievementToastTitle"));
        // Long enough for the notice to run out, so the check after the repeat cannot find the
        // first one still showing.
        game.Host.StepSeconds(3.2);
        Assert.Null(game.World.FindByName("AchievementToast"));

        // The controller sends the same unlock again, so it is the provider that has to recognise
        // the repeat and stay quiet.
        game.Achievements.UnlockLevelAchivements(1);
        Assert.Null(game.World.FindByName("AchievementToast"));
    }

    /// <summary>
    /// Reads the status labels of rows 0 to 10 in screen order. The achievements screen must be
    /// open, or Find has no rows to return.
    /// </summary>
    private static List<string> Statuses(ServicesHost game) =>
        Enumerable.Range(0, 11).Select(i => game.Host.Find("AchievementRow" + i).FindChild("Status")!.Require<Label>().Text).ToList();

    private ServicesHost SignedIn()
    {
        var game = new ServicesHost(world => OfflineServices.Install(world), _dataDirectory);
        // The sign-in answers only after some frames. The assertion below stops a test here if it
        // has not, rather than letting its unlocks vanish unnoticed.
        game.Host.StepSeconds(1);
        Assert.True(GameServicesPlatform.Of(game.World).Active!.LocalPlayer.IsAuthenticated);
        return game;
    }
}
