using Popshot.Engine.Core;
using Popshot.Engine.Headless;
using Popshot.Game.Services;
using Popshot.Game.State;

namespace Popshot.Game.Tests.Services;

/// <summary>
/// A headless game whose "Start" scene holds the game controller and the service objects, as the
/// game's start-up scene does, started for one frame. "Other" is an empty scene to change to.
/// </summary>
internal sealed class ServicesHost : IDisposable
{
    public ServicesHost(Action<World>? install = null, string? dataDirectory = null)
    {
        Host = new HeadlessHost(
            world =>
            {
                world.Scenes.Register("Start", w =>
                {
                    w.Add(new GameObject("GameController")).Add(new GameController());
                    ServiceControllers.AddTo(w);
                });
                world.Scenes.Register("Other", _ => { });
                install?.Invoke(world);
            },
            dataDirectory: dataDirectory);
        Host.Load("Start");
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ReklamController Ads => World.Registry.Get<ReklamController>();

    public AchivementsController Achievements => World.Registry.Get<AchivementsController>();

    public SocialMediaController Social => World.Registry.Get<SocialMediaController>();

    public int LogLines(string containing) => Host.Log.Lines.Count(l => l.Line.Contains(containing, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
