/*
 * Checks the card that tells the player when progress cannot be saved. xUnit makes a new instance
 * of the class for each test, so each runs the game on its own DataFolder and disposes of it
 * afterwards.
 */
using Popshot.Engine.Headless;
using Popshot.Game.Content;
using Popshot.Game.Menus;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Menus;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly DataFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_window_says_once_that_progress_cannot_be_saved_and_why()
    {
        // The link points to itself, so opening the save can never reach a file and fails.
        File.CreateSymbolicLink(_dir.File("GameData.dat"), "GameData.dat");
        using var host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()]), dataDirectory: _dir.Path);
        host.Step();

        var card = host.Find("SaveNoticeCard");
        Assert.True(card.IsShown);
        Assert.Equal("Your progress cannot be saved", host.LabelText("SaveNoticeHeading"));
        Assert.Equal("GameData.dat cannot be opened: too many levels of symbolic links. It is left as it is.", host.LabelText("SaveNoticeText"));

        host.StepSeconds(SaveNotice.ShownSeconds + 0.1);
        Assert.False(card.IsShown);
        // Another save is tried against the same link, and the card must not come back for it.
        GameController.instance!.Save();
        host.Step(30);
        Assert.False(card.IsShown);
    }

    [Fact]
    public void Nothing_is_said_while_saving_works()
    {
        using var host = new HeadlessHost(w => GameSetup.Install(w, [Designs.OneBallAside()]), dataDirectory: _dir.Path);
        host.Step(30);

        Assert.False(host.Find("SaveNoticeCard").IsShown);
        Assert.Null(GameController.instance!.SaveProblem);
    }
}
