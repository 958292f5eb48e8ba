/*
 * Runs a headless session in which coins are banked at the map control, ends it in one of three
 * ways, and reads the save file to see that the coins reached it. The way it ends is chosen by the
 * action given to MapLeavingGame, or by the frame limit when there is none.
 */
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Core;
using Popshot.Game.Common;
using Popshot.Game.State;

namespace Popshot.Desktop.Tests;

/// <summary>The game's controllers are class-wide, so the headless sessions here run with nothing else beside them.</summary>
[Collection(DesktopCollection.Name)]
public sealed class SessionEndTests : IDisposable
{
    private const int Coins = 250;
    private const int FrameLimit = 20_000;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("popshot-session-end-test-");

    /// <summary>However the session ends, the coins the map control banked without a save are in the file.</summary>
    [Theory]
    [InlineData("the quit dialog")]
    [InlineData("a stop signal")]
    [InlineData("the frames asked for")]
    public void Coins_banked_by_the_map_control_are_saved_however_the_session_ends(string end)
    {
        using var stop = StopSignal.Manual();
        // Set by WorldReady, so that the frame count can be read once the session is over.
        World? played = null;
        Action<World>? atLevelSelect = end switch
        {
            "the quit dialog" => world => world.RequestQuit(),
            "a stop signal" => _ => stop.Request(),
            _ => null,
        };
        var settings = new SessionSettings(_folder.FullName, Seed: 3, new GameStartOptions(SceneNames.Level(0), Autoplay: false, Headless: true))
        {
            WorldReady = world => played = world,
        };

        // Only the case without an action is meant to run out of frames, so it gets 900; the
        // others get the far higher limit.
        HeadlessSession.Run(settings, new MapLeavingGame(Coins, atLevelSelect), atLevelSelect is null ? 900 : FrameLimit, stop);

        // Staying below the limit proves that the quit or the stop signal ended the session, not
        // the frame count.
        Assert.InRange(played!.Time.Frame, 1, FrameLimit - 1);
        Assert.True(GameDataCodec.TryDecode(File.ReadAllBytes(Path.Combine(_folder.FullName, SaveFile.FileName)), out var saved));
        Assert.Equal(Coins, saved.getCoins());
    }

    public void Dispose()
    {
        _folder.Delete(recursive: true);
    }
}
