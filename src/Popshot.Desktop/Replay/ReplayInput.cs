using Popshot.Engine.Input;

namespace Popshot.Desktop.Replay;

/// <summary>
/// Plays a recording's input back to the world, game frame for game frame, in place of the person's
/// devices. Handing out the last recorded frame calls <see cref="Finished"/>, so the run ends after
/// exactly the frames that were recorded.
/// </summary>
internal sealed class ReplayInput(Recording recording) : IInputSource
{
    private int _run;
    private int _inRun;
    private bool _finished;

    public long Played { get; private set; }

    public bool IsOver => _run >= recording.Runs.Count;

    /// <summary>Called once, in the frame that reads the last recorded input.</summary>
    public Action? Finished { get; set; }

    public void Poll(InputFrame frame)
    {
        if (IsOver)
        {
            // Frames beyond the recording (a host that does not stop at once) see no one at the controls.
            Idle.ApplyTo(frame);
        }
        else
        {
            var run = recording.Runs[_run];
            run.ApplyTo(frame);
            Played++;
            if (++_inRun >= run.Frames)
            {
                _run++;
                _inRun = 0;
            }
        }

        if (IsOver && !_finished)
        {
            _finished = true;
            Finished?.Invoke();
        }
    }

    private static readonly InputRun Idle = InputRun.Of(new InputFrame(), 1);
}
