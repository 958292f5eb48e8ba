using Popshot.Game.Content.Levels;

namespace Popshot.Game.Editor;

/// <summary>
/// A proof under way in the background: how far it has got, and its outcome once it is over. The
/// editor reads it each frame; the prover's threads only write the progress.
/// </summary>
public sealed class ProofJob : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<LevelProof> _task;
    private double _progress;

    public ProofJob(ILevelProver prover, LevelDesign design, int seeds)
    {
        Design = design;
        var progress = new ProgressSink(this);
        _task = Task.Run(() => prover.Prove(design, seeds, progress, _cancel.Token));
    }

    public LevelDesign Design { get; }

    public double Progress => Volatile.Read(ref _progress);

    public bool IsOver => _task.IsCompleted;

    public bool Cancelled => _task.IsCanceled || _cancel.IsCancellationRequested;

    /// <summary>The proof, once it is over and came through.</summary>
    public LevelProof? Result => _task.IsCompletedSuccessfully ? _task.Result : null;

    /// <summary>Why the proof did not come through, once it is over without one.</summary>
    public string? Failure => _task.IsFaulted ? _task.Exception!.GetBaseException().Message : null;

    public void Cancel() => _cancel.Cancel();

    /// <summary>Lets the cancellation go once the proof is over; a proof under way is cancelled first.</summary>
    public void Dispose()
    {
        if (!_task.IsCompleted)
            _cancel.Cancel();
        else
            _cancel.Dispose();
    }

    private sealed class ProgressSink(ProofJob job) : IProgress<double>
    {
        public void Report(double value) => Volatile.Write(ref job._progress, value);
    }
}
