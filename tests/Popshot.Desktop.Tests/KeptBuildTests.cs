using Popshot.Content.Art;
using Popshot.Desktop.Hosting;
using Popshot.Desktop.Tests.Support;
using Popshot.Engine.Headless;
using Popshot.Game.Content;

namespace Popshot.Desktop.Tests;

/// <summary>Which builds of the game share the pictures and sounds kept beside it or in the data folder.</summary>
[Collection(DesktopCollection.Name)]
public sealed class KeptBuildTests
{
    [Fact]
    public void A_build_that_paints_differently_keeps_its_own_pictures_though_the_game_library_is_the_same()
    {
        GameInstallation? installed = null;
        using (new HeadlessHost(w => installed = GameInstaller.Install(new PopshotGameModule(), w, new GameStartOptions(null, Autoplay: false, Headless: true))))
        {
        }

        Assert.Contains(typeof(GameArt).Assembly.ManifestModule.ModuleVersionId, installed!.ContentVersions!);
        Assert.Contains(typeof(GameSetup).Assembly.ManifestModule.ModuleVersionId, installed.ContentVersions!);
    }
}
