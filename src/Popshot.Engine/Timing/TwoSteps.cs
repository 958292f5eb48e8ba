namespace Popshot.Engine.Timing;

/// <summary>
/// The steps of a timed sequence that runs one action, waits, and runs another, as an iterator with one
/// <c>yield return</c> between two actions would; set afresh for each run, so a run allocates nothing.
/// </summary>
internal sealed class TwoSteps : IEnumerator<Wait>
{
    private Action? _first;
    private Action? _then;
    private int _step;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public void Set(Action? first, Wait wait, Action then)
    {
        _first = first;
        Current = wait;
        _then = then;
        _step = 0;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                _first?.Invoke();
                return true;
            case 1:
                _then!.Invoke();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Drops the actions, so an idle sequence holds on to no behaviour.</summary>
    public void Dispose()
    {
        _first = null;
        _then = null;
        _step = 2;
    }

    public void Reset() => throw new NotSupportedException();
}
