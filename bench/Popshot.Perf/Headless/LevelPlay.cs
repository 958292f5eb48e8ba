using System.Diagnostics;
using Popshot.Game.Level;
using Popshot.Game.State;

namespace Popshot.Perf.Headless;

/// <summary>
/// Plays attempts at levels in one running game, as fast as the headless host goes: each from the
/// level's start as the level select starts it, through the loading overlay and the countdown, played
/// until the player wins or reaches the prompt to watch a video (three lives lost), every frame also
/// drawn into a draw list. The game's buffers stay warm from one attempt to the next, as in a
/// long session of play.
/// </summary>
internal sealed class LevelPlay(GameSession session)
{
    private const int MaxFrames = 60 * 60 * 10;

    private readonly NullScreen _screen = new();

    /// <summary>Plays the level until it is won or lost.</summary>
    public Attempt Play(int level, FrameAllocations allocations)
    {
        LevelLauncher.Start(session.Host.World, level);
        long frames = 0;
        var clock = Stopwatch.StartNew();

        // The panel of the attempt before stays up until the first frame has loaded the level again.
        do
        {
            Frame(allocations, loading: frames == 0);
            frames++;
        }
        while (frames < MaxFrames && (frames == 1 || !GameSession.IsOver));

        clock.Stop();
        return new Attempt(frames, clock.Elapsed, GameplayController.instance?.levelFinishedPanel.IsShown ?? false);
    }

    /// <summary>Starts the level and plays exactly this many frames of it, whatever happens in them.</summary>
    public void PlayFrames(int level, int frames, FrameAllocations allocations)
    {
        LevelLauncher.Start(session.Host.World, level);
        for (int i = 0; i < frames; i++)
            Frame(allocations, loading: i == 0);
    }

    private static long RulesWork(Engine.Core.World world) =>
        world.SequencesStarted + world.Ui.TextsBuilt + world.MainThread.Posted + (GameController.instance?.SavesWritten ?? 0);

    /// <param name="loading">
    /// The frame loads the attempt's level: it is no frame of play, even when the level before was left in
    /// play (a run of a set number of frames stops wherever it is).
    /// </param>
    private void Frame(FrameAllocations allocations, bool loading)
    {
        var host = session.Host;
        var world = host.World;
        session.BeforeFrame();
        bool inPlay = !loading && GameSession.IsPlaying;
        long joined = world.ObjectsJoined;
        long made = RulesWork(world);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        host.Draw(_screen);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        allocations.Add(bytes, world.ObjectsJoined != joined ? FrameKind.Objects
            : RulesWork(world) != made ? FrameKind.RulesWork
            : FrameKind.Steady, inPlay);
    }
}
